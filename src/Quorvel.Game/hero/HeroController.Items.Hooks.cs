/*
 * Connects the hero's movement and contact code to the item code. ItemPickUp finds the item on a
 * touched collider and passes it to TouchItem, which positions the hero, plays the effect, puts
 * the item away and hands its type to RunFunctionItem. Gates and tunnel markers go to TouchMarker
 * instead. The other hooks mostly forward to the item methods that end or continue a flight.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

// The item side of the hero's movement and contact hooks.
public sealed partial class HeroController
{
    partial void ItemRunFunction(TypeItems codeItem, float pointXItems) => RunFunctionItem(codeItem, pointXItems, false);

    /// <summary>
    /// handled is left untouched for a collider without ItemInformation, so the caller can tell
    /// that it was no item.
    /// </summary>
    partial void ItemPickUp(Collider other, ref bool handled)
    {
        var info = other.GetComponent<ItemInformation>();
        if (info == null) return;
        handled = true;
        TouchItem(info);
    }

    /// <summary>
    /// SetFallJumpHero keeps the hero at the apex while this is true, so these two flights last as
    /// long as their panels.
    /// </summary>
    partial void ItemFlightPanelOpen(ref bool open) =>
        open = PanelShowUseItem.IsShowing(TypeItems.jetpack) || PanelShowUseItem.IsShowing(TypeItems.hoverbike);

    partial void ItemBonusRoadApex() => BonusRoadApex();

    partial void ItemRemoveJumper(bool setAni) => RemoveJumperItem(setAni);

    partial void ItemRemoveRocket(bool setAni) => RemoveRocketItem(setAni);

    partial void ItemRemoveCable(bool setAni) => RemoveCableItem(setAni);

    partial void ItemFlyBalloon() => RunFlyBalloon();

    partial void ItemDownBonusRoad(int typeAni) => SetDownBonusRoad(typeAni);

    partial void ItemRemoveSkisPanels() => RemoveProgress(TypeItems.hoverboard);

    partial void ItemClearNear(Collider near)
    {
        var info = near.GetComponent<ItemInformation>();
        // Gates and tunnel markers stay in place when nearby objects are cleared.
        if (info == null || info.typeItem is TypeItems.nextGate or TypeItems.startTunner or TypeItems.endTunner) return;
        info.ResetItem();
        info.gameObject.SetActive(false);
    }

    partial void ItemPlaySparks(bool leftSide)
    {
        if (skisNow != null && !skisNow.IsDestroyed) skisNow.GetComponentInChildren<PlaySparksSkis>()?.PlayParticle(leftSide);
    }

    /// <summary>A pick-up volume entered in play.</summary>
    public void TouchItem(ItemInformation info)
    {
        var item = info.gameObject;
        var at = item.transform.position;
        switch (info.typeItem)
        {
            case TypeItems.trampoline:
            case TypeItems.roadBonus:
                transform.position = new Vector3(at.X, at.Y, 0f);
                break;
            case TypeItems.balloon:
                transform.position = new Vector3(at.X, at.Y, 0f);
                // The copy has to be made before the original is reset and switched off.
                CarryBalloon(item);
                info.ResetItem();
                item.SetActive(false);
                RunFunctionItem(TypeItems.balloon, at.X, false);
                return;
            case TypeItems.challenge:
                // RunFunctionItem receives only the item type, so the letter and its index travel
                // in these fields.
                valueChallenge = info.valueText;
                indexChallenge = info.indexText;
                break;
            case TypeItems.nextGate:
            case TypeItems.startTunner:
            case TypeItems.endTunner:
                TouchMarker(info.typeItem, item, info.pointFllow);
                // Markers return before the reset below and are not switched off here.
                return;
        }
        var effects = HighItemsController.Current;
        if (info.typeItem == TypeItems.coin)
        {
            // The magnet collects a coin in flight; an unrevealed coin cannot be taken.
            if (MoveToMagnet.IsPulled(item) || !info.IsRevealed) return;
            effects?.PlayEffectEatCoins(at);
        }
        else
        {
            effects?.PlayEffectEatItems(at);
        }
        info.ResetItem();
        // Trampolines and bonus road entries stay visible after use.
        if (info.typeItem is not (TypeItems.trampoline or TypeItems.roadBonus)) item.SetActive(false);
        RunFunctionItem(info.typeItem, at.X, false);
    }

    // The balloon goes with the hero: a copy of it, its volume switched off.
    private void CarryBalloon(GameObject item)
    {
        if (myHotAirBalloon != null) GameObject.Destroy(myHotAirBalloon);
        var copy = GameObject.Instantiate(item, item.transform.position, item.transform.rotation);
        copy.transform.SetParent(transform, true);
        var c = copy.GetComponent<Collider>();
        // With its collider on, the carried copy could be touched as an item again.
        if (c != null) c.enabled = false;
        var copyInfo = copy.GetComponent<ItemInformation>();
        if (copyInfo != null)
        {
            copyInfo.ResetItem();
            copyInfo.enabled = false;
        }
        copy.SetActive(true);
        myHotAirBalloon = copy;
    }
}
