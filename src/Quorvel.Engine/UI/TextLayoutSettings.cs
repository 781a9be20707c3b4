namespace Quorvel.Engine;

/// <summary>
/// Everything a text layout depends on; a layout is rebuilt only when these change. The characters
/// themselves are given apart; <paramref name="version"/> changes whenever they do.
/// </summary>
internal readonly record struct TextLayoutSettings(
    int version, Font font, int fontSize, float width, float height, float lineSpacing, TextAnchor alignment,
    HorizontalWrapMode horizontal, VerticalWrapMode vertical, bool rich, bool bestFit, int minSize, int maxSize);
