using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The construction page's part of the game scene: the hoverboard catalogue and the page itself, handed to the main screen.</summary>
public static class CustomisationContent
{
    public static void Register()
    {
        if (!MainGameScene.Builders.Contains(Build)) MainGameScene.Builders.Add(Build);
    }

    public static void Unregister() => MainGameScene.Builders.Remove(Build);

    public static void Build(MainGameContext ctx)
    {
        if (Modules.listSkisUse.Count == 0) Modules.listSkisUse.AddRange(HoverboardTemplates.All);
        var container = ConstructPage.Build();
        Modules.containHeroConstruct = container;
        var page = ctx.mainCamera.GetComponent<PageMainGame>();
        if (page != null) page.containHeroConstruct = container;
    }
}
