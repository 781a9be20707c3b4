using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The main camera's authored moves: the menu view of the waiting hero, and the swing round into
/// the run view ("TriPlay") that ends in "CameraMenuRun", where the follow takes over; "TriReset"
/// goes back to the menu view.
/// </summary>
public static class CameraRig
{
    public const string stateMenu = "CameraMenu";
    public const string stateToRun = "CameraMenuToRun";
    public const string triggerPlay = "TriPlay";
    public const string triggerReset = "TriReset";
    public const float transitionLength = 1.2f;

    // In front of the hero, a little to its side, looking back at its face.
    public static readonly Vector3 menuPoint = new(1.6f, 2.2f, 9.5f);
    public static readonly Vector3 menuAngle = new(4f, 195f, 0f);

    private static AnimatorController? controller;

    public static readonly AnimationClip Menu = new(stateMenu, 4f, static (t, time) => MenuPose(t, time / 4f), WrapMode.Loop);

    public static readonly AnimationClip ToRun = new(stateToRun, transitionLength, static (t, time) => ToRunPose(t, time / transitionLength),
        WrapMode.Once);

    public static readonly AnimationClip Run = new(CameraController.stateMenuRun, 1f,
        static (t, _) => Place(t, MainGameScene.cameraPosition, MainGameScene.cameraAngles + new Vector3(0, 360f, 0)), WrapMode.Loop);

    /// <summary>Gives the main camera its follow component and its authored moves.</summary>
    public static void Attach(GameObject camera)
    {
        var follow = camera.GetComponent<CameraController>() ?? camera.AddComponent<CameraController>();
        follow.originPoint = MainGameScene.cameraPosition;
        follow.originAngle = MainGameScene.cameraAngles;
        follow.timeFollow = 0.25f;
        var animator = camera.GetComponent<Animator>() ?? camera.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller ??= Build();
    }

    public static AnimatorController Build()
    {
        var c = new AnimatorController("Camera");
        c.AddTrigger(triggerPlay);
        c.AddTrigger(triggerReset);
        var layer = c.AddLayer("Base Layer");
        var menu = layer.AddState(stateMenu, Menu);
        menu.loop = true;
        var toRun = layer.AddState(stateToRun, ToRun);
        var run = layer.AddState(CameraController.stateMenuRun, Run);
        menu.AddTransition(toRun).OnTrigger(triggerPlay);
        toRun.AddTransition(run).AfterExitTime(1f);
        // Also from the menu view itself, so that a reset there is used up rather than left pending.
        var reset = layer.AddAnyStateTransition(menu).OnTrigger(triggerReset);
        reset.canTransitionToSelf = true;
        return c;
    }

    private static void MenuPose(Transform t, float u)
    {
        // A slow breathing drift, so the menu never looks frozen.
        var s = MathF.Sin(u * MathF.Tau);
        Place(t, menuPoint + new Vector3(0.25f * s, 0.1f * MathF.Cos(u * MathF.Tau), 0), menuAngle + new Vector3(0, 2f * s, 0));
    }

    private static void ToRunPose(Transform t, float u)
    {
        var k = u <= 0f ? 0f : u >= 1f ? 1f : u * u * (3f - 2f * u);
        // Swing round the hero's right side rather than through it.
        var from = menuPoint;
        var to = MainGameScene.cameraPosition;
        var p = Vector3.Lerp(from, to, k) + new Vector3(5f * MathF.Sin(k * MathF.PI), 0, 0);
        var angles = Vector3.Lerp(menuAngle, MainGameScene.cameraAngles + new Vector3(0, 360f, 0), k);
        Place(t, p, angles);
    }

    private static void Place(Transform t, Vector3 point, Vector3 angles)
    {
        t.position = point;
        t.eulerAngles = angles;
    }
}
