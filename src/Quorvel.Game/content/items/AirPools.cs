/*
 * Fills the HighItemsController on poolOthers with its tuning and with ready-made, inactive
 * pick-ups and effects, so they exist before they are needed. Pick-ups go under one group and
 * effects under another, while the controller's lists hold the references.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The air pick-ups and the effect pools on poolOthers, with the air spawner's tuning.</summary>
public static class AirPools
{
    public const int coinCount = 40;
    public const int sparkleCount = 10;
    public const int coinBurstCount = 10;
    public const int itemBurstCount = 4;

    // Two of each air item, so a trampoline line can always place its pair.
    public static readonly TypeItems[] airItems =
    [
        TypeItems.magnet, TypeItems.sneaker, TypeItems.xpoint, TypeItems.hoverboard, TypeItems.key, TypeItems.mysteryBox,
        TypeItems.jetpack, TypeItems.hoverbike,
    ];

    public static HighItemsController Build(GameObject poolOthers)
    {
        // An existing controller is reused, but its lists are added to, not cleared, so a second
        // call on the same object would double the pools.
        var high = poolOthers.GetComponent<HighItemsController>() ?? poolOthers.AddComponent<HighItemsController>();
        high.heighItems = 20f;
        high.farMaxItems = 50f;
        high.rangeChange = new Vector2(15, 30);
        high.percentItems = 5;
        high.distance = 5f;
        var t = poolOthers.transform;
        var air = Shapes.Group(t, "AirItems", Vector3.Zero).transform;
        for (var i = 0; i < coinCount; i++) high.listCoins.Add(Hidden(PickUpModels.Build(air, TypeItems.coin, Vector3.Zero, air: true)));
        foreach (var kind in airItems)
        {
            // The two copies of a kind sit side by side: starting from an empty list, magnets take
            // 0 and 1, sneakers 2 and 3, and the eight kinds make 16 entries.
            for (var k = 0; k < 2; k++) high.listItems.Add(Hidden(PickUpModels.Build(air, kind, Vector3.Zero, air: true)));
        }
        var fx = Shapes.Group(t, "Effects", Vector3.Zero).transform;
        for (var i = 0; i < sparkleCount; i++) high.listParCoins.Add(Hidden(ItemEffects.Sparkle(fx)));
        for (var i = 0; i < coinBurstCount; i++) high.listParEatCoins.Add(Hidden(ItemEffects.CoinBurst(fx)));
        for (var i = 0; i < itemBurstCount; i++) high.listParEatItems.Add(Hidden(ItemEffects.ItemBurst(fx)));
        return high;
    }

    /// <summary>
    /// Returns its argument so that building, hiding and listing fit in one expression.
    /// </summary>
    private static GameObject Hidden(GameObject go)
    {
        go.SetActive(false);
        return go;
    }
}
