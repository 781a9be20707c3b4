namespace Quorvel.Game;

/// <summary>What the player (or the autopilot) can do that changes a run; the input log holds these.</summary>
public enum RunCommand : byte
{
    left,
    right,
    jump,
    roll,
    hoverboard,
    headStart,
    scoreBooster,
    revive,
    declineRevive,
    cancelBuyKeys,
    pause,
    resume,
    buyKeys,
    closeFirstGift,
    wings,
    shield,
    armageddon,
    fireballs,
    superPunch,
    curveBall,
    superKick,
    savior,
}
