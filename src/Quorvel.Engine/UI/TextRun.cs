namespace Quorvel.Engine;

/// <summary>A piece of one line drawn with one call: position from the rectangle's top left (y down), unscaled.</summary>
internal readonly record struct TextRun(string text, float x, float y, float width, float size, bool hasColor, Color color, int line);
