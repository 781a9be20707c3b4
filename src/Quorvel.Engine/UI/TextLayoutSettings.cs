namespace Quorvel.Engine;

/// <summary>Everything a text layout depends on; a layout is rebuilt only when these change.</summary>
internal readonly record struct TextLayoutSettings(
    string source, Font font, int fontSize, float width, float height, float lineSpacing, TextAnchor alignment,
    HorizontalWrapMode horizontal, VerticalWrapMode vertical, bool rich, bool bestFit, int minSize, int maxSize);
