using Quorvel.Engine;

namespace Quorvel.Game;

// What each item does to the hero (pick-ups, timed items, the balloon and the bonus road) is built
// with the items. The movement and contact code reaches it only through these hooks; a hook that
// has no body yet compiles to nothing, so the hero runs, jumps and dies without any item code.
public sealed partial class HeroController
{
    /// <summary>A pick-up or marker took effect: <c>RunFunctionItem(codeItem, pointXItems, false)</c>.</summary>
    partial void ItemRunFunction(TypeItems codeItem, float pointXItems);

    /// <summary>A pick-up volume was entered in play; set <paramref name="handled"/> when it carried item data.</summary>
    partial void ItemPickUp(Collider other, ref bool handled);

    /// <summary>Set <paramref name="open"/> while an item panel shows the jetpack or the hoverbike.</summary>
    partial void ItemFlightPanelOpen(ref bool open);

    /// <summary>The bonus-road steps at the top of the lift, every frame there.</summary>
    partial void ItemBonusRoadApex();

    /// <summary>The flights end when the hero starts falling.</summary>
    partial void ItemRemoveJumper(bool setAni);
    partial void ItemRemoveRocket(bool setAni);
    partial void ItemRemoveCable(bool setAni);

    /// <summary>The balloon climb, every frame.</summary>
    partial void ItemFlyBalloon();

    /// <summary>Leaving the bonus road (a drop below it or a bonus box).</summary>
    partial void ItemDownBonusRoad(int typeAni);

    /// <summary>Removes every item panel showing the hoverboard, which ends the hoverboard.</summary>
    partial void ItemRemoveSkisPanels();

    /// <summary>The hoverboard clears a pick-up near the hero (not gates or tunnel markers).</summary>
    partial void ItemClearNear(Collider near);

    /// <summary>Sparks of the current hoverboard on the wall side of a wall jump.</summary>
    partial void ItemPlaySparks(bool leftSide);
}
