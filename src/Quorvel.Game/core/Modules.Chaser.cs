namespace Quorvel.Game;

public static partial class Modules
{
    // The friend-challenge screen connects these when it exists; the chaser's end-of-run step calls
    // them once per run. Unconnected, a challenge run simply ends without sending a result.
    public static Action? onRetarAction;
    public static Action? onActionFinishChallengePlay;
}
