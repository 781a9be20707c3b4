using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The hero's part of the game scene: the 35 hero templates of the catalogue, the main camera's
/// follow and authored moves, and the hero's sounds (hero 5 jumps with a voice of its own).
/// </summary>
public static class HeroContent
{
    /// <summary>Adds the hero's builder to the game scene (once).</summary>
    public static void Register()
    {
        if (!MainGameScene.Builders.Contains(Build)) MainGameScene.Builders.Add(Build);
    }

    public static void Build(MainGameContext ctx)
    {
        if (Modules.listHeroUse.Count == 0) Modules.listHeroUse.AddRange(HeroTemplates.All);
        CameraRig.Attach(ctx.mainCamera);
        HeroSounds.Fill();
    }
}
