using System.Numerics;
using Quorvel.Engine;
using Quorvel.Game.Tests.Hero;

namespace Quorvel.Game.Tests.Items;

/// <summary>
/// The hero's small street with what the pick-ups need: the pick-up pool with its air pools and
/// effects, the worn-item templates, the icons, and a run screen with the panel and button holders.
/// </summary>
public abstract class ItemWorld : HeroWorld, IDisposable
{
    protected readonly HighItemsController high;
    protected readonly GameObject panels;
    protected readonly GameObject buttons;

    protected ItemWorld()
    {
        ItemScope.Clear();
        HeroRunLinks.handleGameOver = () => gameOvers++;
        HeroRunLinks.setAllowHoverbike = Modules.SetAllowHoverbike;
        var pool = new GameObject("PoolOthers");
        Modules.poolOthers = pool;
        high = AirPools.Build(pool);
        Modules.itemShoeLeft = WornModels.ShoeLeft;
        Modules.itemShoeRight = WornModels.ShoeRight;
        Modules.itemMagnet = WornModels.Magnet;
        Modules.itemRocket = WornModels.Rocket;
        Modules.itemCable = WornModels.Cable;
        hero.mySkis = WornModels.Skis;
        Modules.listIconItem = ItemIcons.Items;
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        RectTransform.Of(canvas).Stretch();
        panels = new GameObject("ContainMesItems", canvas.transform);
        buttons = new GameObject("ContainButtonBuy", canvas.transform);
        Modules.containMesItems = panels;
        Modules.containButtonBuy = buttons;
        Modules.panelShowEatItemsLeft = ItemPanels.PanelTemplate(true);
        Modules.panelShowEatItemsRight = ItemPanels.PanelTemplate(false);
        Modules.totalHeadStart = 0;
        Modules.totalScoreBooster = 0;
    }

    /// <summary>A pick-up standing in the world (not on a chunk), set up as a chunk would.</summary>
    protected static ItemInformation PickUp(TypeItems kind, Vector3 at, bool air = false, int percentShow = 100)
    {
        var go = PickUpModels.Build(null, kind, at, air);
        var info = go.GetComponent<ItemInformation>()!;
        info.percentShow = percentShow;
        return info;
    }

    protected static PanelShowUseItem? Panel(TypeItems code) => PanelShowUseItem.Find(code);

    protected static bool Worn(GameObject owner, string name)
    {
        var t = Modules.GetChildObject(owner.transform, name);
        return t != null && !t.IsDestroyed && !t.gameObject.IsDestroyed;
    }

    public new void Dispose()
    {
        ItemScope.Clear();
        base.Dispose();
    }
}
