/*
 * SetColor picks one win or lose colour for the background and one for the glow, then puts them on
 * the materials and the flat pictures.
 */
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>Switches the background and glow materials between the win and the lose colours.</summary>
public sealed class ColorBGWinLose : Component
{
    public Material? matBackground;
    public Material? matGlow;
    // The desktop result is drawn flat: the same colours on two pictures.
    public Image? imageBackground;
    public Image? imageGlow;
    public Color winBackground = new(0.2f, 0.7f, 0.3f, 1);
    public Color loseBackground = new(0.7f, 0.2f, 0.2f, 1);
    public Color winGlow = new(0.6f, 1, 0.6f, 1);
    public Color loseGlow = new(1, 0.6f, 0.5f, 1);

    public void SetColor(int value)
    {
        // Only 1 means a win; every other value gives the lose colours.
        var win = value == 1;
        var safe = Modules.colourSafe == 1;
        if (matBackground != null) matBackground.color = safe ? (win ? Modules.colourSafeWin : Modules.colourSafeLose) : win ? winBackground : loseBackground;
        if (matGlow != null) matGlow.color = safe ? (win ? Modules.colourSafeWin : Modules.colourSafeLose) : win ? winGlow : loseGlow;
        // Reads back the material's colour set just above, so the materials must come first;
        // without a material the same choice is made here.
        if (imageBackground != null) imageBackground.color = matBackground?.color ?? (safe ? (win ? Modules.colourSafeWin : Modules.colourSafeLose) : win ? winBackground : loseBackground);
        // The picture keeps its own alpha, so its transparency survives the colour change.
        if (imageGlow != null) imageGlow.color = (matGlow?.color ?? (safe ? (win ? Modules.colourSafeWin : Modules.colourSafeLose) : win ? winGlow : loseGlow)) with { a = imageGlow.color.a };
    }
}
