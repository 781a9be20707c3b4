using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The back key (Escape) acts once per press: the first box that handles it takes it, so closing the
/// topmost box does not also close (or reopen) the one below it in the same frame.
/// </summary>
public static class BackKey
{
    private static int takenFrame = -1;
    // Frame numbers start again with each game loop (tests run many), so the loop is part of the mark.
    private static readonly WeakReference<GameLoop?> takenLoop = new(null);

    /// <summary>Pressed this frame and not yet taken by a box.</summary>
    public static bool Pressed => Input.GetKeyDown(KeyCode.Escape) && !TakenNow();

    /// <summary>Takes this frame's press; false when there was none or another box took it.</summary>
    public static bool Take()
    {
        if (!Pressed) return false;
        takenFrame = Time.frameCount;
        takenLoop.SetTarget(GameLoop.Current);
        return true;
    }

    private static bool TakenNow() =>
        takenFrame == Time.frameCount && takenLoop.TryGetTarget(out var loop) && ReferenceEquals(loop, GameLoop.Current);
}
