using System.Numerics;

namespace Quorvel.Engine;

/// <summary>
/// Turns a device read once per frame (is the button held now, and how many presses happened since
/// the last read) into the loop's pointer: a press that came and went between two reads still reaches
/// the game as one press and release, so every click counts. A quick click right after another waits
/// one frame, so the game sees the release in between.
/// </summary>
public sealed class PointerReader
{
    private bool lastHeld;
    private bool quickShown;
    private int waiting;

    public void Read(InputState input, Vector2 position, bool held, int pressesSince)
    {
        var presses = pressesSince + waiting;
        waiting = 0;
        if (quickShown)
        {
            // This frame shows the release of the last quick click.
            quickShown = false;
            if (!held) waiting = Math.Min(presses, 1);
            input.SetPointer(position, held);
        }
        else if (!held && !lastHeld && presses > 0)
        {
            input.SetPointer(position, true);
            input.SetPointer(position, false);
            quickShown = true;
        }
        else
        {
            input.SetPointer(position, held);
        }
        lastHeld = held;
    }

    /// <summary>Focus lost: whatever was held is let go.</summary>
    public void Release()
    {
        lastHeld = false;
        quickShown = false;
        waiting = 0;
    }
}
