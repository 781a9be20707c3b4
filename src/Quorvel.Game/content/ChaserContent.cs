using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The chaser: a police officer built from primitives (navy uniform, hi-vis vest and peaked cap, so
/// he reads at a glance from behind the hero), his clips and his "Run"/"Arrest" state machine; the
/// decorative police car at the run start; the sirens. Handed to the run screen in the game scene.
/// </summary>
public static partial class ChaserContent
{
    // Near: just behind and to the left of the hero, in the camera's view. Far: behind the camera.
    public const float pointX = -1.2f;
    public const float pointZNear = -1.8f;
    public const float pointZFar = -16f;

    // Where the chaser waits in the menu and where the car is parked, relative to the track height.
    public static readonly Vector3 pointStartEnemyLeft = new(-1.2f, 0f, -6f);
    public static readonly Vector3 pointPoliceCar = new(-4.2f, 0f, -6.5f);

    /// <summary>Adds the chaser and the police car to the game scene; safe to call more than once.</summary>
    public static void Register()
    {
        if (!MainGameScene.Builders.Contains(Build)) MainGameScene.Builders.Add(Build);
    }

    public static void Build(MainGameContext ctx)
    {
        CreateSounds();
        var page = ctx.mainCamera.GetComponent<PageMainGame>();
        if (page == null)
        {
            Log.Once("chaser-no-page", "ChaserContent: no run screen on the main camera; the chaser is not placed");
            return;
        }
        page.enemyLeft = BuildEnemy();
        page.pointStartEnemyLeft = pointStartEnemyLeft;
        page.policeCar = BuildPoliceCar();
        page.pointPoliceCar = pointPoliceCar;
    }

    /// <summary>The chaser template: the model under one child (shown and hidden as a whole), clips and controller on the root.</summary>
    public static GameObject BuildEnemy()
    {
        var root = GameObject.CreateTemplate("EnemyLeft");
        BuildOfficer(root.transform);

        var enemy = root.AddComponent<EnemyController>();
        enemy.pointX = pointX;
        enemy.pointZNear = pointZNear;
        enemy.pointZFar = pointZFar;

        var player = root.AddComponent<Animation>();
        player.playAutomatically = false;
        enemy.aniEnemy = player;
        enemy.aniIdleStart = Add(player, idleClip);
        enemy.aniRun = Add(player, runClip);
        enemy.aniJump = Add(player, jumpClip);
        enemy.aniFall = Add(player, fallClip);
        enemy.aniStan = Add(player, stunClip);
        enemy.aniAttack = Add(player, attackClip);

        root.AddComponent<Animator>().runtimeAnimatorController = BuildController();
        return root;
    }

    private static AnimationClip Add(Animation player, AnimationClip clip)
    {
        player.AddClip(clip, clip.name);
        return clip;
    }

    /// <summary>"Idle" in the menu, "Run" while "Run" is set, "Arrest" from anywhere once "Arrest" is set.</summary>
    public static AnimatorController BuildController()
    {
        var c = new AnimatorController("Chaser");
        c.AddBool("Run");
        c.AddBool("Arrest");
        var layer = c.AddLayer("Base Layer");
        var idle = layer.AddState("Idle", beaconIdleClip);
        var run = layer.AddState("Run", beaconRunClip);
        var arrest = layer.AddState("Arrest", beaconArrestClip);
        idle.AddTransition(run).When("Run", true);
        run.AddTransition(idle).When("Run", false);
        layer.AddAnyStateTransition(arrest).When("Arrest", true);
        arrest.AddTransition(idle).When("Arrest", false);
        return c;
    }
}
