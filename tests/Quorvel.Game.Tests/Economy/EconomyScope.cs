using System.Numerics;
using Quorvel.Engine;
using Quorvel.Game.Tests.MainScreen;

namespace Quorvel.Game.Tests.Economy;

/// <summary>The real game scene with the player's hands: taps on the real buttons of the shop, the box page and the menu.</summary>
public abstract class EconomyScope : GameSceneScope
{
    protected static PageShopItems shop => Modules.containShopItem!.GetComponentInChildren<PageShopItems>(true)!;
    protected static PageOpenMysteryBox boxPage => Modules.containOpenBox!.GetComponentInChildren<PageOpenMysteryBox>(true)!;
    protected static PageAchievement result => Modules.containAchievement!.GetComponentInChildren<PageAchievement>(true)!;

    protected static bool ShopShown => Modules.containShopItem!.activeSelf;
    protected static bool BoxPageShown => Modules.containOpenBox!.activeSelf;

    /// <summary>Taps the middle of a widget on the 480 × 800 host (canvas y runs down, the screen's up).</summary>
    protected void TapOn(GameObject widget)
    {
        Assert.True(widget.activeInHierarchy, widget.name + " is not on show");
        var r = RectTransform.Of(widget).GetWorldRect();
        host.Tap(new Vector2(r.x + r.width / 2f, host.Loop.ScreenHeight - (r.y + r.height / 2f)));
    }

    protected void TapOn(Component widget) => TapOn(widget.gameObject);

    protected static GameObject Find(GameObject root, string path) =>
        root.transform.Find(path)?.gameObject ?? throw new InvalidOperationException("no " + path + " under " + root.name);

    protected static GameObject ShopCanvas => Find(Modules.containShopItem!, "CanvasShopItems");

    /// <summary>The menu's Shop button.</summary>
    protected void OpenShopFromMenu()
    {
        TapOn(Find(page.containUIMenu!, "ButtonShop"));
        Assert.True(ShopShown, "the shop did not open");
    }

    protected void TapUpgradesTab() => TapOn(Find(ShopCanvas, "ButtonUpgrades"));

    protected static GameObject SingleRow(int code) => Find(ShopCanvas, "PanelBuyItem/Item" + code);

    protected static GameObject UpgradeRow(int code) => Find(ShopCanvas, "PanelUpgrades/Upgrade" + code);

    protected static string TextOf(GameObject row, string name) => Find(row, name).GetComponent<Quorvel.Engine.Text>()!.text;

    protected static string Lang(List<string> key) => AllLanguages.Get(key, Modules.indexLanguage);

    /// <summary>What a fresh process reads from the same data folder.</summary>
    protected void Restart()
    {
        SettingsStore.Current = new SettingsStore(SettingsFile(dataDir));
        StartGame();
    }
}
