/*
 * Holds the shared colours that the item models, icons, effects and hoverboards read, so that a
 * pick-up and its picture match. They are fixed when the class is first used, and textures already
 * painted keep the colour they were given.
 */
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The colours of the pick-ups: each kind reads at a glance from the run camera.</summary>
public static class ItemPalette
{
    /// <summary>
    /// Also tints the sparkle and the coin burst.
    /// </summary>
    public static readonly Color coin = Palette.Hex("#ffc928");
    public static readonly Color coinRim = Palette.Hex("#d99a0b");
    /// <summary>
    /// Used beyond keys: the item burst and the glow of the street board take it too.
    /// </summary>
    public static readonly Color key = Palette.Hex("#3fd0ff");
    public static readonly Color sneaker = Palette.Hex("#3ad15a");
    public static readonly Color sole = Palette.Hex("#f4f4f4");
    public static readonly Color magnet = Palette.Hex("#e8322f");
    public static readonly Color metal = Palette.Hex("#d6dde4");
    public static readonly Color jetpack = Palette.Hex("#8a96a8");
    /// <summary>
    /// Shared by the jetpack icon, the flame board and the sparks of all boards, so a change here
    /// shows in each.
    /// </summary>
    public static readonly Color flame = Palette.Hex("#ff8a1f");
    public static readonly Color trampoline = Palette.Hex("#2c6cf0");
    public static readonly Color trampolineMat = Palette.Hex("#1d1f2a");
    public static readonly Color xpoint = Palette.Hex("#a93cf0");
    public static readonly Color hoverboard = Palette.Hex("#ff4fb0");
    public static readonly Color hoverbike = Palette.Hex("#f2e230");
    public static readonly Color balloon = Palette.Hex("#ff5a3c");
    public static readonly Color balloonStripe = Palette.Hex("#ffe14a");
    public static readonly Color basket = Palette.Hex("#8b5a2b");
    public static readonly Color mystery = Palette.Hex("#6b2fd6");
    public static readonly Color question = Palette.Hex("#ffe14a");
    public static readonly Color bonusRoad = Palette.Hex("#ffb000");
    public static readonly Color chest = Palette.Hex("#9a5a22");
    public static readonly Color chestGold = Palette.Hex("#ffd24a");
    public static readonly Color boosterBlue = Palette.Hex("#2a8cff");
    public static readonly Color headStart = Palette.Hex("#ff6a00");
    /// <summary>
    /// The alpha of 0.78 lets the scene show faintly through.
    /// </summary>
    public static readonly Color panelBack = new(0.05f, 0.08f, 0.16f, 0.78f);
    public static readonly Color barBack = new(1f, 1f, 1f, 0.18f);
    public static readonly Color bar = Palette.Hex("#5de26b");
}
