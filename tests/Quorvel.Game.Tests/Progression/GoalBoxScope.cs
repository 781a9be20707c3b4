using System.Diagnostics;
using System.Numerics;
using Quorvel.Game.Tests.MainScreen;

namespace Quorvel.Game.Tests.Progression;

/// <summary>The real game booted to the menu, with the goal boxes and a stand-in score service on loopback.</summary>
public abstract class GoalBoxScope : GameSceneScope
{
    protected readonly MissionServer server = new();

    protected MissionsController missions => page.GetComponent<MissionsController>()!;
    protected ChallengeController challenge => page.GetComponent<ChallengeController>()!;

    // Canvas points (480 x 800, top left origin) of the menu buttons and the box's buttons.
    protected static readonly Vector2 missionsButton = At(68, 447);
    protected static readonly Vector2 challengeButton = At(68, 496);
    protected static readonly Vector2 applyCancelButton = At(240, 580);
    protected static readonly Vector2 closeButton = At(412, 172);

    protected static Vector2 At(float x, float y) => new(x, 800 - y);

    protected void Boot()
    {
        BootToMenu();
        Modules.SetServiceAddress(server.BaseAddress);
    }

    /// <summary>Frames until the condition holds; the answer of the service comes in real time.</summary>
    protected bool WaitFor(Func<bool> condition, float realSeconds = 10f)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < realSeconds)
        {
            host.RunFrame();
            if (condition()) return true;
            Thread.Sleep(1);
        }
        return false;
    }

    /// <summary>The mission box fills itself again (as at every return to the menu) and its fetch ends.</summary>
    protected void RefillMissions()
    {
        missions.StartShowMessage(false);
        Assert.True(WaitFor(() => !missions.Fetching), "the mission fetch never ended");
    }

    protected static string Label(GoalBox box) => box.textApplyCancel!.text;

    public new void Dispose()
    {
        MissionFetch.Reset();
        server.Dispose();
        base.Dispose();
    }
}
