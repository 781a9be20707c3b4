using Quorvel.Engine;

namespace Quorvel.Game;

// Flags and fonts per language, replaced by the scene's own lists each time the game scene starts.
public static partial class AllLanguages
{
    public static List<Texture2D> listIconLang = [];

    // Titles, buttons and short labels.
    public static List<Font> listFontLangA = [];

    // Longer body texts: descriptions and notes.
    public static List<Font> listFontLangB = [];

    // Until the game scene has supplied its fonts (or when it supplies fewer than the languages),
    // texts are drawn in the engine's default font instead of failing.
    public static Font GetFontA(int index) => FontAt(listFontLangA, index);

    public static Font GetFontB(int index) => FontAt(listFontLangB, index);

    public static Texture2D? GetIconLang(int index) =>
        index >= 0 && index < listIconLang.Count ? listIconLang[index] : null;

    private static Font FontAt(List<Font> fonts, int index) =>
        index >= 0 && index < fonts.Count && fonts[index] is { } font ? font : Font.Default;
}
