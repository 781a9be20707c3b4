using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The back key (Escape) acts once per press: the first box that handles it takes it, so closing the
/// topmost box does not also close (or reopen) the one below it in the same frame.
/// </summary>
public static class BackKey
{
    private static int takenFrame = -1;
    // Frame numbers start again with every game loop (tests boot many); a press taken in another loop is not this one.
    private static GameLoop? takenLoop;

    /// <summary>Pressed this frame and not yet taken by a box.</summary>
    public static bool Pressed => Input.GetKeyDown(KeyCode.Escape) && (takenFrame != Time.frameCount || takenLoop != GameLoop.Current);

    /// <summary>Takes this frame's press; false when there was none or another box took it.</summary>
    public static bool Take()
    {
        if (!Pressed) return false;
        takenFrame = Time.frameCount;
        takenLoop = GameLoop.Current;
        return true;
    }
}
