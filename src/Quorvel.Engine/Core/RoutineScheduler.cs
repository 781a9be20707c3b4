/*
 * Drives each Coroutine as a stack of iterators whose top one runs until it yields something to
 * wait for. Start runs the first step at once; later steps come from Resume, which picks the
 * routines whose recorded wait is over in the given phase. Step records that wait in wait, until
 * or condition. Stopping only sets isDone, and finished entries stay in the list until the sweep
 * that ends Resume.
 */
using System.Collections;

namespace Quorvel.Engine;

/// <summary>Runs timed routines: iterators that wait for seconds, frames, fixed steps or conditions.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Coroutine> running = new();
    private readonly GameLoop loop;

    public RoutineScheduler(GameLoop loop) => this.loop = loop;

    public int Count => running.Count;

    public Coroutine Start(Component owner, IEnumerator routine)
    {
        var co = new Coroutine { owner = owner };
        co.stack.Push(routine);
        // An inactive or destroyed owner gets a handle that is already done, so the caller still
        // receives an object and no code of the routine runs.
        if (!owner.gameObject.activeInHierarchy || owner.IsDestroyed)
        {
            Log.Info($"Routine not started: {owner} is inactive");
            co.isDone = true;
            return co;
        }
        // Listed before its first step, so a StopAll made from inside that step finds it.
        running.Add(co);
        Step(co);
        return co;
    }

    public void Stop(Coroutine? co)
    {
        if (co != null) co.isDone = true;
    }

    public void StopAll(Component owner)
    {
        foreach (var co in running)
        {
            if (co.owner == owner) co.isDone = true;
        }
    }

    public void StopAllOf(GameObject go)
    {
        foreach (var co in running)
        {
            if (co.owner.gameObject == go) co.isDone = true;
        }
    }

    /// <summary>Moves the routines' waits with a clock moved by <paramref name="scaled"/> (game time) and <paramref name="unscaled"/> seconds.</summary>
    public void Shift(double scaled, double unscaled)
    {
        // Only clock waits hold an absolute time: with until at 12 and game time moved by -10, the
        // wait ends at 2 and the remaining time is unchanged.
        foreach (var co in running)
        {
            if (co.wait == RoutineWait.Seconds) co.until += scaled;
            else if (co.wait == RoutineWait.Realtime) co.until += unscaled;
        }
    }

    /// <summary>Resumes routines whose wait is over; <paramref name="fixedPhase"/> resumes those waiting for a fixed step.</summary>
    public void Resume(bool fixedPhase)
    {
        // The count is fixed up front: routines started during this pass have had their first step
        // in Start and wait for a later pass. Removal is left to the sweep below, so the indices
        // hold.
        var count = running.Count;
        var state = loop.TimeState;
        for (var i = 0; i < count; i++)
        {
            var co = running[i];
            if (co.isDone) continue;
            bool ready;
            if (fixedPhase) ready = co.wait == RoutineWait.FixedStep;
            else
            {
                ready = co.wait switch
                {
                    RoutineWait.NextFrame => true,
                    RoutineWait.Seconds => state.time >= co.until - 1e-9,
                    RoutineWait.Realtime => state.unscaledTime >= co.until - 1e-9,
                    RoutineWait.Condition => !(co.condition?.KeepWaiting ?? false),
                    _ => false,
                };
            }
            if (ready) Step(co);
        }
        running.RemoveAll(static c => c.isDone);
    }

    private void Step(Coroutine co)
    {
        while (true)
        {
            if (co.isDone || co.stack.Count == 0)
            {
                co.isDone = true;
                return;
            }
            var top = co.stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception ex)
            {
                co.isDone = true;
                loop.ReportError(co.owner, ex);
                return;
            }
            // The routine may have been stopped from within its own MoveNext; what it yielded is
            // then ignored.
            if (co.isDone) return;
            if (!more)
            {
                // A finished inner iterator hands back to the one that yielded it in the same
                // pass, without losing a frame.
                co.stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    co.wait = RoutineWait.NextFrame;
                    return;
                case WaitForSeconds w:
                    co.wait = RoutineWait.Seconds;
                    co.until = loop.TimeState.time + w.seconds;
                    return;
                case WaitForSecondsRealtime r:
                    co.wait = RoutineWait.Realtime;
                    co.until = loop.TimeState.unscaledTime + r.seconds;
                    return;
                case WaitForFixedUpdate:
                    co.wait = RoutineWait.FixedStep;
                    return;
                case IEnumerator nested:
                    co.stack.Push(nested);
                    continue;
                case IWaitCondition c:
                    co.wait = RoutineWait.Condition;
                    co.condition = c;
                    // A condition already met costs no frame; the iterator moves on at once.
                    if (!c.KeepWaiting) continue;
                    return;
                default:
                    co.wait = RoutineWait.NextFrame;
                    return;
            }
        }
    }
}
