using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// What combat did to a target (obstacle or monster) since its chunk last placed it: which children
/// it hid, whether it switched the box collider off, and whether the target was broken or wiped
/// already, so a lingering blast counts it once.
/// </summary>
public sealed class Breakable : Component
{
    public bool broken;
    public bool wiped;
    public bool colliderOff;
    // Bit i: direct child i was hidden by combat (the first 64 children).
    public ulong hiddenChildren;
    // A burst of the target's own (a monster's colours) shown when it is broken or wiped.
    public GameObject? deathEffect;
    // The effects of a wipe, hung beside the target; taken back when the target is set up again.
    [CloneIgnore] public GameObject? wipeEffect, wipeBurst;

    public bool Done => broken || wiped;
}
