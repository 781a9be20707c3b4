/*
 * Adds combat to the main game scene through a builder callback. Register puts BuildGame on the
 * scene's builder list, and BuildGame then sets the collision rules, fills the pool, puts
 * PowerUpsScript on the main camera, builds the bar and connects the static links. The script must
 * exist before the bar, because the bar binds its buttons to that instance and stores the count
 * labels in it.
 */
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// Combat's part of the game scene: the power-up bar and its script on the main camera, the pool of
/// projectiles and explosions, the shield and wings, the links the run and the hero call.
/// </summary>
public static class CombatContent
{
    public const float lifeTimeShield = 8f;
    public const float lifeTimeWings = 6f;

    public static void Register()
    {
        // Delegates made from the same static method compare equal, so Contains finds an earlier
        // entry and a second Register adds nothing. Unregister relies on the same equality.
        if (!MainGameScene.Builders.Contains(BuildGame)) MainGameScene.Builders.Add(BuildGame);
    }

    public static void Unregister() => MainGameScene.Builders.Remove(BuildGame);

    public static void BuildGame(MainGameContext ctx)
    {
        GameLayers.Register();
        // Projectiles pass through the hero and each other.
        var arrows = ArrowModels.ArrowLayer;
        Physics.IgnoreLayerCollision(arrows, LayerMask.RegisterLayer(GameLayers.hero));
        Physics.IgnoreLayerCollision(arrows, arrows);

        var poolObject = new GameObject("CombatPool");
        var pool = poolObject.AddComponent<CombatPool>();
        // Asking for a template here also builds it, so this work is done before the run. Six
        // grades with 4 each make 24 arrows.
        for (var g = 1; g <= 6; g++) pool.Prewarm(ArrowModels.Grade(g), 4);
        pool.Prewarm(ArrowModels.Armageddon, 3);
        pool.Prewarm(ArrowModels.Fireball, 18);
        pool.Prewarm(ArrowModels.SuperPunch, 6);
        pool.Prewarm(ArrowModels.CurveBall, 3);
        pool.Prewarm(ArrowModels.SuperKick, 3);
        pool.Prewarm(ArrowModels.Savior, 3);
        pool.Prewarm(PowerUpModels.Shield, 1);
        pool.Prewarm(CombatEffects.BarrierExplosion, 16);
        pool.Prewarm(CombatEffects.MonsterExplosion, 16);
        pool.Prewarm(CombatEffects.KickExplosion, 12);
        for (var k = 0; k < MonsterModels.kinds.Length; k++) pool.Prewarm(CombatEffects.Burst(MonsterModels.Skin(k)), 4);
        // Must follow the Prewarm calls, since it searches what is under the pool object by then;
        // inactive objects are included.
        PrepareParticles(poolObject.transform);

        CombatContentLinks.barrierExplosion = CombatEffects.BarrierExplosion;
        CombatContentLinks.monsterExplosion = CombatEffects.MonsterExplosion;
        // Synthesised only while the link is empty, so a later scene build keeps the clip.
        CombatContentLinks.shieldBurst ??= CombatSounds.ShieldBurst();

        var powers = ctx.mainCamera.AddComponent<PowerUpsScript>();
        powers.lifeTimeShield = lifeTimeShield;
        powers.lifeTimeWings = lifeTimeWings;
        powers.ShieldPowerupTemplate = PowerUpModels.Shield;
        powers.WingsPowerupTemplate = PowerUpModels.Wings;
        powers.arrowArmageddon = ArrowModels.Armageddon;
        powers.arrowFireballs = ArrowModels.Fireball;
        powers.arrowSuperPunch = ArrowModels.SuperPunch;
        powers.arrowCurveBall = ArrowModels.CurveBall;
        powers.arrowSuperKick = ArrowModels.SuperKick;
        powers.arrowSavior = ArrowModels.Savior;
        var blur = ctx.mainCamera.AddComponent<MotionBlur>();
        blur.enabled = false;
        powers.motionBlur = blur;

        var page = ctx.mainCamera.GetComponent<PageMainGame>();
        // Without the page or its play container, the bar and wings button are left out, and the
        // script's label and button fields stay unset; the links below are still made.
        if (page?.containUIPlay != null)
        {
            PowerUpBarScreen.Build(page.containUIPlay.transform, powers);
            // The wings' flight button: never shown, pressed by the wings.
            var wingsButton = new GameObject("ButtonItemWings", page.containUIPlay.transform);
            wingsButton.SetActive(false);
            var item = wingsButton.AddComponent<ButtonItemBuy>();
            item.codeItem = ButtonItemBuy.wings;
            powers.buttonItemBuy = item;
        }

        // Removing before adding leaves one subscription however often the scene is built;
        // otherwise a second build would call StartRun twice per run.
        MainScreenLinks.startRun -= PowerUpsScript.StartRun;
        MainScreenLinks.startRun += PowerUpsScript.StartRun;
        // Assigned rather than added, so the newest scene's script replaces the one from an
        // earlier build.
        HeroRunLinks.shieldTakesCrash = powers.TakeCrash;
    }

    // Particle buffers sized before the first shot, so a run's first explosion allocates nothing.
    private static void PrepareParticles(Transform root)
    {
        foreach (var ps in root.gameObject.GetComponentsInChildren<ParticleSystem>(true)) ps.Prepare();
    }
}
