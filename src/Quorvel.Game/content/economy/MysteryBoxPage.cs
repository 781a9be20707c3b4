/*
 * Builds the mystery-box page in code and wires it to PageOpenMysteryBox, which gets the labels,
 * the two holders, the templates and the tap handler. The box, glow, burst and prizes are made
 * once under a templates layer, apart from the holders in the middle of the page. Prize kinds are
 * plain indexes: the same number selects the icon, the range from EconomyData and the place in the
 * page's prize list. Build returns the container inactive, so the page stays hidden until it is
 * activated.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The mystery-box page: the totals, a bobbing box over a glow, the prize with its name and note, and the prompt; a tap anywhere goes on.</summary>
public static class MysteryBoxPage
{
    private static readonly Color backdrop = Palette.Hex("#2a1648");
    /// <summary>
    /// Icon by prize kind. There must be at least MysteryPrize.countKinds entries, or the loop in
    /// Build throws, and their order must match the prizes in the economy data.
    /// </summary>
    private static readonly EconomyIcons.Kind[] prizeIcons =
        [EconomyIcons.Kind.coin, EconomyIcons.Kind.key, EconomyIcons.Kind.hoverboard, EconomyIcons.Kind.headStart, EconomyIcons.Kind.scoreBooster];

    public static GameObject Build()
    {
        var data = EconomyLibrary.Data;
        var container = new GameObject("ContainOpenBox");
        var holder = new GameObject("MainCamera", container.transform);
        var page = holder.AddComponent<PageOpenMysteryBox>();
        page.timeCreateItem = data.timeCreateItem;
        var canvas = UiKit.Canvas("CanvasOpenBox", 6, container.transform).transform;

        // The whole page is the tap area.
        var tap = UiKit.Backdrop(canvas, "TapArea", backdrop).gameObject.AddComponent<Button>();
        // The button covers the whole backdrop, so a press tint would flash the entire page.
        tap.transition = Selectable.Transition.None;
        tap.onClick.AddListener(page.TapScene);

        var bar = UiKit.Panel(canvas, "TopBar", new Vector2(0, 368), new Vector2(480, 64), new Color(0, 0, 0, 0.35f), false);
        page.textCoin = UiKit.Counter(bar.transform, "Coins", new Vector2(-160, 0), GameIcon.coin);
        page.textKey = UiKit.Counter(bar.transform, "Keys", new Vector2(0, 0), GameIcon.key);
        page.textBox = BoxCounter(bar.transform);
        page.textTitlePage = UiKit.FromTable(UiKit.OneLine(UiKit.Label(canvas, "Title", new Vector2(0, 280), new Vector2(460, 60), 40, "", TextAnchor.MiddleCenter, UiKit.gold), 20), AllLanguages.shopChestBox);

        // Both holders have the same centre and size, so a prize appears just where the box stood.
        page.containBox = UiKit.Group(canvas, "ContainBox", new Vector2(0, 60), new Vector2(300, 300));
        page.containItemBonus = UiKit.Group(canvas, "ContainItemBonus", new Vector2(0, 60), new Vector2(300, 300));
        var templates = UiKit.Layer(canvas, "Templates", false).transform;

        var box = EconomyIcons.Build(templates, "MysteryBox", EconomyIcons.Kind.mysteryBox, Vector2.Zero, 240);
        box.AddComponent<BoxOpenMotion>();
        page.mysteryBox = box;

        // The glow behind the prize: a faint light and two rings of sparkles.
        var aura = UiKit.Panel(templates, "EffectAura", Vector2.Zero, new Vector2(230, 230), new Color(1f, 0.95f, 0.7f, 0.1f), false);
        // Twelve sparkles a ring, 30 degrees apart. The inner ring is turned by half a step, 15
        // degrees, so its sparkles sit in the gaps: the first outer one is at (140, 0), the first
        // inner one at about (114, 31).
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI * 2f / 12f;
            var b = a + MathF.PI / 12f;
            UiKit.Panel(aura.transform, "SparkOut" + i, new Vector2(MathF.Cos(a) * 140f, MathF.Sin(a) * 140f), new Vector2(14, 14), UiKit.gold.WithAlpha(0.9f), false);
            UiKit.Panel(aura.transform, "SparkIn" + i, new Vector2(MathF.Cos(b) * 118f, MathF.Sin(b) * 118f), new Vector2(8, 8), Color.white.WithAlpha(0.8f), false);
        }
        // The glow uses the same motion component as the box, with its own bob value.
        aura.gameObject.AddComponent<BoxOpenMotion>().bob = 0.08f;
        page.effectAura = aura.gameObject;

        // The burst: sparks flung out from the box.
        var burst = UiKit.Group(templates, "EffectExplosion", Vector2.Zero, new Vector2(300, 300));
        // Ten sparks, 36 degrees apart. The count is even, so gold and white keep alternating
        // where the circle closes.
        for (var i = 0; i < 10; i++)
        {
            var a = i * MathF.PI * 2f / 10f;
            UiKit.Panel(burst.transform, "Spark" + i, new Vector2(MathF.Cos(a) * 110f, MathF.Sin(a) * 110f), new Vector2(18, 18), i % 2 == 0 ? UiKit.gold : Color.white, false);
        }
        // Unlike the box, glow and prizes, the burst has Open called on its motion as soon as it
        // is built.
        burst.AddComponent<BoxOpenMotion>().Open();
        page.effectExplosion = burst;

        for (var kind = 0; kind < MysteryPrize.countKinds; kind++)
        {
            var prize = EconomyIcons.Build(templates, "ItemBonus" + kind, prizeIcons[kind], Vector2.Zero, 180);
            var info = prize.AddComponent<ItemBonusInformation>();
            // A kind the data does not list still gets a prize, with its own index as text index
            // and a fixed amount of one. With three listed prizes, kinds 3 and 4 take this path.
            var range = kind < data.prizes.Count ? data.prizes[kind] : new PrizeData { indexInfo = kind, min = 1, max = 1 };
            info.indexInfo = range.indexInfo;
            // The vector is a range, not a position: X holds the least amount and Y the greatest.
            info.valueItem = new Vector2(range.min, range.max);
            prize.AddComponent<BoxOpenMotion>();
            // Added in kind order, so the list index is the prize kind.
            page.listItemBonus.Add(prize);
        }

        page.textTitleItem = UiKit.Label(canvas, "TextTitleItem", new Vector2(0, -138), new Vector2(460, 56), 36, "", TextAnchor.MiddleCenter, UiKit.gold);
        page.textNoteItem = UiKit.Label(canvas, "TextNoteItem", new Vector2(0, -192), new Vector2(420, 56), 20, "");
        page.textStatus = UiKit.Label(canvas, "TextStatus", new Vector2(0, -300), new Vector2(440, 50), 30, "");
        // The pulse sits on the container but scales only the prompt.
        container.AddComponent<PulseScale>().target = page.textStatus.transform;

        container.SetActive(false);
        return container;
    }

    // The boxes still to open, laid out as the other counters.
    private static Text BoxCounter(Transform parent)
    {
        var group = UiKit.Group(parent, "Boxes", new Vector2(160, 0), new Vector2(130, 40));
        UiKit.Panel(group.transform, "Back", Vector2.Zero, new Vector2(130, 40), new Color(0, 0, 0, 0.45f), false);
        EconomyIcons.Build(group.transform, "Icon", EconomyIcons.Kind.mysteryBox, new Vector2(-46, 0), 36);
        // The count starts as "0" and is returned for the page to keep as textBox; the label
        // stands to the right of the box icon.
        return UiKit.Label(group.transform, "Value", new Vector2(18, 0), new Vector2(86, 36), 22, "0", TextAnchor.MiddleLeft);
    }
}
