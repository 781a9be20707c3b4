using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The pick-ups' part of the game: coins and items in the chunk templates, the air pools and effects
/// on the pick-up pool (loading scene), and in the game scene the worn models, the item icons, the
/// panel and button templates, the hoverboard control and the links the run lifecycle calls.
/// </summary>
public static class ItemContent
{
    /// <summary>Adds the builders to both scenes (once).</summary>
    public static void Register()
    {
        if (!LoadingScene.Builders.Contains(BuildLoading)) LoadingScene.Builders.Add(BuildLoading);
        if (!MainGameScene.Builders.Contains(BuildGame)) MainGameScene.Builders.Add(BuildGame);
    }

    /// <summary>Takes the builders out again (tests that boot the game without pick-ups).</summary>
    public static void Unregister()
    {
        LoadingScene.Builders.Remove(BuildLoading);
        MainGameScene.Builders.Remove(BuildGame);
    }

    public static void BuildLoading(LoadingContext ctx)
    {
        // The pool clones chunk templates of its own, with the pick-ups in them.
        var pool = ctx.poolTerrains.GetComponent<CreatePoolTerrains>();
        if (pool != null) pool.listTypeTerrain = ChunkItems.Templates;
        if (ctx.poolOthers.GetComponent<HighItemsController>() == null) AirPools.Build(ctx.poolOthers);
    }

    public static void BuildGame(MainGameContext ctx)
    {
        var page = ctx.mainCamera.GetComponent<PageMainGame>();
        Modules.itemShoeLeft = WornModels.ShoeLeft;
        Modules.itemShoeRight = WornModels.ShoeRight;
        Modules.itemMagnet = WornModels.Magnet;
        Modules.itemRocket = WornModels.Rocket;
        Modules.itemCable = WornModels.Cable;
        Modules.panelShowEatItemsLeft = Left;
        Modules.panelShowEatItemsRight = Right;
        if (Modules.listIconItem.Count == 0) Modules.listIconItem = ItemIcons.Items;
        Modules.iconHeadStart ??= ItemIcons.HeadStart;
        Modules.iconScoreBooster ??= ItemIcons.ScoreBooster;
        Modules.iconAvatarNull ??= PlaceholderAvatar.Picture;
        if (Modules.listChallenge.Count == 0) Modules.listChallenge = GoalModels.Letters;
        if (Modules.listMissions.Count == 0) Modules.listMissions = GoalModels.Missions;
        Modules.audioUpSkis ??= ItemSounds.UpSkis();
        Modules.audioRocket ??= ItemSounds.Rocket();
        Modules.audioCable ??= ItemSounds.Cable();
        Modules.audioTrapoline ??= ItemSounds.Trampoline();
        Modules.audioEatBonusBox ??= ItemSounds.EatBonusBox();
        Modules.audioRoadBonus ??= ItemSounds.RoadBonus();
        Modules.audioInGame ??= Modules.audioMusic;
        foreach (var t in Modules.listHeroUse)
        {
            var hero = t != null ? t.GetComponent<HeroController>() : null;
            if (hero != null && hero.mySkis == null) hero.mySkis = WornModels.Skis;
        }
        if (page != null)
        {
            page.itemShoeLeft = Modules.itemShoeLeft;
            page.itemShoeRight = Modules.itemShoeRight;
            page.itemMagnet = Modules.itemMagnet;
            page.itemRocket = Modules.itemRocket;
            page.itemCable = Modules.itemCable;
            page.panelShowEatItemsLeft = Modules.panelShowEatItemsLeft;
            page.panelShowEatItemsRight = Modules.panelShowEatItemsRight;
            page.panelShowBuyItems ??= Button;
            if (page.containUIPlay != null) ItemPanels.SkisButton(page.containUIPlay.transform, new Vector2(-180, -330));
            MainScreenLinks.createButtonItemBuys = page.CreateButtonItemBuys;
        }
        MainScreenLinks.resetAllItems = ResetAllItems;
        HeroRunLinks.setAllowHoverbike = Modules.SetAllowHoverbike;
        PanelShowUseItem.ClearAll();
        // Three timed items can share a column; worn models one each.
        Modules.PrewarmItemPanels(3);
        Modules.PrewarmWornModels([Modules.itemShoeLeft, Modules.itemShoeRight, Modules.itemMagnet, Modules.itemRocket, Modules.itemCable, .. HoverboardTemplates.All]);
    }

    private static GameObject? left, right, button;
    private static GameObject Left => left ??= ItemPanels.PanelTemplate(true);
    private static GameObject Right => right ??= ItemPanels.PanelTemplate(false);
    private static GameObject Button => button ??= ItemPanels.ButtonTemplate();

    private static void ResetAllItems() => HighItemsController.Current?.ResetAllItems();
}
