using System.Globalization;
using System.Numerics;
using Quorvel.Engine;
using Quorvel.Game;

namespace Quorvel;

/// <summary>
/// Scripted input for end-to-end runs (--script FILE): one step per line, applied frame by frame
/// on top of the real input. Steps:
///   wait S                 let S seconds of real time pass
///   until STATE [S]        wait until menu, play, saveme, notenoughkeys, bonus, result, shop or box shows (fails after S s, default 30);
///                          for matches also search, found (the countdown runs), opponentpicture and matchresult
///   tap X Y                press and release at canvas point X Y (480 x 800, top left origin)
///   swipe left|right|up|down   drag across the middle of the screen
///   key NAME               press a key (a KeyCode name: Escape, LeftArrow, W …)
///   screenshot PATH        write a PNG of the current frame (window mode)
///   click NAME             press the active button of that object name
///   quickclick X Y         press and release at canvas point X Y within one frame; in a window through
///                          the display server, as a touchpad tap arrives
///   until pause [S]        (also a state for until: the pause box shows)
///   type TEXT              type the text (the rest of the line) as a keyboard would
///   await STATE [S]        wait in real time (answers of the game service come in real time, even when frames
///                          run faster) until signedin, ownpicture (the signed-in player's picture is in), synced (no
///                          profile upload or fetch running or waiting), tops (the result page's world top is built),
///                          opponentavatar (a match opponent's own picture is shown) or any state of until; fails
///                          after S s, default 30
/// Blank lines and lines starting with # are skipped. The run stops when the script ends.
/// </summary>
public sealed class InputScript
{
    private readonly List<string[]> steps;
    private int index;
    private int stepFrame;
    private double stepStart;
    private Vector2 pointer;
    private bool pressed;
    private KeyCode? heldKey;

    public string? Failure { get; private set; }
    public bool Done => index >= steps.Count || Failure != null;
    /// <summary>A screenshot the host should write after this frame's drawing.</summary>
    public string? PendingScreenshot { get; set; }
    /// <summary>The window's device-level quick click at a canvas point; null headless.</summary>
    public Func<float, float, bool>? DeviceQuickClick { get; set; }

    private InputScript(List<string[]> steps) => this.steps = steps;

    public static InputScript Load(string path)
    {
        var steps = new List<string[]>();
        foreach (var raw in File.ReadAllLines(path))
        {
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            steps.Add(line.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        }
        return new InputScript(steps);
    }

    /// <summary>Applies this frame's scripted input after the backend read the real one.</summary>
    public void BeforeFrame(GameLoop loop)
    {
        if (Done) return;
        var now = loop.TimeState.unscaledTime;
        if (stepFrame == 0) stepStart = now;
        var step = steps[index];
        var finished = Run(step, loop, now - stepStart, stepFrame);
        Apply(loop);
        stepFrame++;
        if (!finished) return;
        Log.Info("Script step done: " + string.Join(' ', step));
        index++;
        stepFrame = 0;
    }

    private bool Run(string[] step, GameLoop loop, double elapsed, int frame)
    {
        switch (step[0])
        {
            case "wait":
                return elapsed >= Number(step, 1, 1);
            case "until":
                if (Shows(step.Length > 1 ? step[1] : "")) return true;
                if (elapsed > Number(step, 2, 30)) Failure = $"'{string.Join(' ', step)}' timed out";
                return false;
            case "tap":
                var at = CanvasToScreen(loop, (float)Number(step, 1, 240), (float)Number(step, 2, 400));
                pointer = at;
                pressed = frame == 0;
                return frame >= 1;
            case "quickclick":
                var cx = (float)Number(step, 1, 240);
                var cy = (float)Number(step, 2, 400);
                pointer = CanvasToScreen(loop, cx, cy);
                pressed = false;
                if (DeviceQuickClick != null)
                {
                    if (!DeviceQuickClick(cx, cy)) Failure = "the display server took no test click";
                    return true;
                }
                loop.Input.SetPointer(pointer, true);
                loop.Input.SetPointer(pointer, false);
                return true;
            case "swipe":
                return Swipe(loop, step.Length > 1 ? step[1] : "", frame);
            case "key":
                if (frame == 0)
                {
                    if (step.Length < 2 || !Enum.TryParse<KeyCode>(step[1], true, out var key))
                    {
                        Failure = $"unknown key in '{string.Join(' ', step)}'";
                        return false;
                    }
                    heldKey = key;
                    return false;
                }
                heldKey = null;
                return true;
            case "click":
                var target = step.Length > 1 ? GameObject.Find(step[1])?.GetComponent<Button>() : null;
                if (target == null || !target.isActiveAndEnabled)
                {
                    if (elapsed > 10) Failure = $"no active button {string.Join(' ', step.Skip(1))}";
                    return false;
                }
                target.Press();
                return true;
            case "await":
                if (frame == 0) awaitStart = System.Diagnostics.Stopwatch.GetTimestamp();
                if (OnlineShows(step.Length > 1 ? step[1] : "") || Shows(step.Length > 1 ? step[1] : "")) return true;
                if (System.Diagnostics.Stopwatch.GetElapsedTime(awaitStart).TotalSeconds > Number(step, 2, 30)) Failure = $"'{string.Join(' ', step)}' timed out";
                // Real time passes between the frames of a fast headless run only if the run lets it.
                Thread.Sleep(2);
                return false;
            case "type":
                foreach (var c in string.Join(' ', step.Skip(1))) loop.Input.AddTyped(c);
                return true;
            case "screenshot":
                if (frame == 0)
                {
                    PendingScreenshot = step.Length > 1 ? step[1] : "shot.png";
                    return false;
                }
                return PendingScreenshot == null;
            default:
                Failure = $"unknown step '{string.Join(' ', step)}'";
                return false;
        }
    }

    private bool Swipe(GameLoop loop, string direction, int frame)
    {
        const int frames = 6;
        var from = new Vector2(240, 460);
        var delta = direction switch
        {
            "left" => new Vector2(-200, 0),
            "right" => new Vector2(200, 0),
            "up" => new Vector2(0, -200),
            _ => new Vector2(0, 200),
        };
        var t = Math.Min(frame, frames) / (float)frames;
        var canvas = from + delta * t;
        pointer = CanvasToScreen(loop, canvas.X, canvas.Y);
        pressed = frame < frames;
        return frame >= frames;
    }

    private void Apply(GameLoop loop)
    {
        loop.Input.SetPointer(pointer, pressed);
        if (heldKey is { } k) loop.Input.SetKey(k, true);
    }

    private static Vector2 CanvasToScreen(GameLoop loop, float x, float y)
    {
        var sx = loop.ScreenWidth / (float)CanvasFit.ReferenceWidth;
        var sy = loop.ScreenHeight / (float)CanvasFit.ReferenceHeight;
        return new Vector2(x * sx, (CanvasFit.ReferenceHeight - y) * sy);
    }

    private long awaitStart;

    private static bool OnlineShows(string state) => state switch
    {
        "signedin" => Modules.faceId.Length > 0 && Modules.userId.Length > 0,
        "ownpicture" => Modules.fbMyAvatar != null && Modules.userPhoto.Length > 0,
        "synced" => ConnectionScript.Live is { uploading: false, fetching: false, HasPending: false },
        "opponentavatar" => MatchClient.Current?.avatarShown == true,
        "tops" => Modules.containAchievement?.GetComponentInChildren<PageAchievement>()?.panelTopWorld != null,
        _ => false,
    };

    private static bool Shows(string state) => state switch
    {
        "menu" => Modules.statusGame == StatusGame.menu && Modules.MainPage()?.containUIMenu?.activeInHierarchy == true,
        "play" => Modules.statusGame == StatusGame.play,
        "saveme" => Modules.mesSaveMeBox?.activeInHierarchy == true,
        "notenoughkeys" => Modules.mesNotEnoughKey?.activeInHierarchy == true,
        "bonus" => Modules.bonusFirstBox?.activeInHierarchy == true,
        "result" => Modules.containAchievement?.activeInHierarchy == true,
        "pause" => Modules.MainPage()?.mesPauseGame?.activeInHierarchy == true,
        "shop" => Modules.containShopItem?.activeInHierarchy == true,
        "box" => Modules.containOpenBox?.activeInHierarchy == true,
        "search" => Modules.MainPage()?.findOpponentsBox?.activeInHierarchy == true,
        "found" => MatchClient.Current?.phase == MatchPhase.countdown,
        "opponentpicture" => Modules.panelViewEnemy?.activeInHierarchy == true && Modules.panelViewEnemy.GetComponent<SendViewEnemy>()?.picturesShown > 0,
        "matchresult" => Modules.resultOnlineBox?.activeInHierarchy == true,
        _ => false,
    };

    private static double Number(string[] step, int i, double fallback) =>
        i < step.Length && double.TryParse(step[i], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : fallback;
}
