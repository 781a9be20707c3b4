using Quorvel.Engine;

namespace Quorvel.Game;

// The pool outlives runs: a new street takes it back to how the first street found it (children in their
// first order, the air-coin line at its start), so what the next run lays does not depend on earlier runs.
public sealed partial class HighItemsController
{
    private readonly List<Transform> firstChildren = new(128);
    [CloneIgnore] private bool lineNoted;
    [CloneIgnore] private bool firstLock;
    [CloneIgnore] private int firstIndexCoins, firstRunCoinLane, firstTotalCoinLane, firstIndexLane, firstOldLane;

    private void NoteFirstState()
    {
        firstChildren.Clear();
        for (var i = 0; i < transform.childCount; i++) firstChildren.Add(transform.GetChild(i));
        firstLock = lockAllItem;
        firstIndexCoins = oldIndexCoins;
        firstRunCoinLane = runCoinLane;
        firstTotalCoinLane = totalCoinLane;
        firstIndexLane = indexLane;
        firstOldLane = oldLane;
        lineNoted = true;
    }

    /// <summary>A street for a new run is laid: air coins and items hidden, the pool in its first order.</summary>
    public void ResetForStreet()
    {
        if (!lineNoted) NoteFirstState();
        ResetAllItems();
        // Copies the pool made since (it grows when a run needs more) keep their place after the first ones.
        for (var i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i);
            if (!firstChildren.Contains(child)) firstChildren.Add(child);
        }
        for (var i = 0; i < firstChildren.Count; i++)
        {
            var t = firstChildren[i];
            if (t.IsDestroyed) continue;
            if (t.parent != transform) t.SetParent(transform, false);
            t.SetSiblingIndex(i);
        }
        lockAllItem = firstLock;
        oldIndexCoins = firstIndexCoins;
        runCoinLane = firstRunCoinLane;
        totalCoinLane = firstTotalCoinLane;
        indexLane = firstIndexLane;
        oldLane = firstOldLane;
    }
}
