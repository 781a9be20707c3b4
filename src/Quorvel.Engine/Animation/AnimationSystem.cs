/*
 * Keeps the enabled animators and animation players in two lists and ticks them from one
 * PostUpdate handler. Each component stores its own place as a one-based slot, with 0 meaning not
 * listed, so adding twice is harmless and removal needs no search. Removal only blanks the entry,
 * because components may leave while a pass is walking the list. The holes are closed at the end
 * of the tick, when no index is in use.
 */
namespace Quorvel.Engine;

/// <summary>
/// Advances every enabled <see cref="Animator"/> and <see cref="Animation"/> once per frame, after
/// Update and the delayed calls, so parameters set this frame take effect before LateUpdate.
/// </summary>
public sealed class AnimationSystem : IEngineService
{
    private readonly List<Animator?> animators = new();
    private readonly List<Animation?> players = new();
    private bool holes;

    public int animatorCount { get; private set; }
    public int playerCount { get; private set; }

    public void Attach(GameLoop loop) => loop.AddPhaseHandler(EnginePhase.PostUpdate, Tick);

    internal void Add(Animator a)
    {
        if (a.systemSlot != 0) return;
        animators.Add(a);
        a.systemSlot = animators.Count;
        animatorCount++;
    }

    internal void Remove(Animator a)
    {
        if (a.systemSlot == 0) return;
        animators[a.systemSlot - 1] = null;
        a.systemSlot = 0;
        animatorCount--;
        holes = true;
    }

    internal void Add(Animation a)
    {
        if (a.systemSlot != 0) return;
        players.Add(a);
        a.systemSlot = players.Count;
        playerCount++;
    }

    internal void Remove(Animation a)
    {
        if (a.systemSlot == 0) return;
        players[a.systemSlot - 1] = null;
        a.systemSlot = 0;
        playerCount--;
        holes = true;
    }

    private void Tick()
    {
        var loop = GameLoop.Current!;
        // Components enabled by an event during this pass wait for the next frame.
        var n = animators.Count;
        // Entries are read afresh at each step, so a component removed earlier in this pass is
        // found as null and skipped.
        for (var i = 0; i < n; i++)
        {
            var a = animators[i];
            if (a != null && a.isActiveAndEnabled) loop.Guard(a, static c => ((Animator)c).Tick());
        }
        n = players.Count;
        for (var i = 0; i < n; i++)
        {
            var p = players[i];
            if (p != null && p.isActiveAndEnabled) loop.Guard(p, static c => ((Animation)c).Tick());
        }
        if (holes) Compact();
    }

    private void Compact()
    {
        holes = false;
        var w = 0;
        for (var r = 0; r < animators.Count; r++)
        {
            var a = animators[r];
            if (a == null) continue;
            animators[w++] = a;
            // The slot is taken after w has moved on, which keeps it one-based: in [A, null, C], C
            // moves to index 1 and gets slot 2.
            a.systemSlot = w;
        }
        animators.RemoveRange(w, animators.Count - w);
        w = 0;
        for (var r = 0; r < players.Count; r++)
        {
            var p = players[r];
            if (p == null) continue;
            players[w++] = p;
            p.systemSlot = w;
        }
        players.RemoveRange(w, players.Count - w);
    }
}
