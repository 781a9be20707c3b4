using System.Numerics;

namespace Quorvel.Game;

// Slots: even ones form the left column, odd ones the right; each row is 60 units above the last.
public sealed partial class PanelShowUseItem
{
    public const float leftX = -490f;
    public const float rightX = 250f;
    public const float rowHeight = 60f;

    /// <summary>The local position of a slot in the panel holder.</summary>
    public static Vector3 SlotPosition(int slot) => new((slot & 1) == 0 ? leftX : rightX, rowHeight * (slot / 2), 0f);

    public void PlaceInSlot() => transform.localPosition = SlotPosition(numberSlot);

    private static readonly List<int> usedSlots = new(16);

    /// <summary>
    /// The slot for a new panel: the first free one, skipping the left column while the in-run
    /// buttons stand there.
    /// </summary>
    public static int NextSlot(bool buttons)
    {
        usedSlots.Clear();
        for (var i = 0; i < open.Count; i++)
        {
            if (!open[i].gone) usedSlots.Add(open[i].numberSlot);
        }
        if (usedSlots.Count == 0) return buttons ? 1 : 0;
        // The highest slot in use, found without sorting (whose first use in a session allocates).
        var max = usedSlots[0];
        for (var i = 1; i < usedSlots.Count; i++) max = Math.Max(max, usedSlots[i]);
        for (var s = 0; s <= max + 2; s++)
        {
            if (buttons && (s & 1) == 0) continue;
            if (!usedSlots.Contains(s)) return s;
        }
        return max + 2;
    }
}
