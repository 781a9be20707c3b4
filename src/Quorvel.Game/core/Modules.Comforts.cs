using Quorvel.Engine;

namespace Quorvel.Game;

// Settings of the desktop player beyond the switches of the settings dialog's first rows.
public static partial class Modules
{
    // Loudness of the music and of the one-shot sounds, 0 to 100, on top of their on/off switches.
    public static int musicLevel = 100;
    public static int soundLevel = 100;
    // 1 while the window fills the screen.
    public static int fullScreen;
    // The windowed size as "WxH", empty until the window has been resized once.
    public static string windowSize = "";
    // 1: results and notes carry a sign and a shape as well as their red or green.
    public static int colourSafe;
    // 1: no camera shake, motion blur or speed lines.
    public static int reducedMotion;
    // 1: the player allows the reminder notification (off until asked for).
    public static int remindersOn;
    // The player's own keys for the four moves; the arrow keys work as well, always.
    public static KeyCode keyLeft = KeyCode.A;
    public static KeyCode keyRight = KeyCode.D;
    public static KeyCode keyJump = KeyCode.W;
    public static KeyCode keyRoll = KeyCode.S;
}
