namespace Quorvel.Engine;

/// <summary>
/// A piece of one line drawn with one call: its characters are plain[start..start+length) of the layout,
/// position from the rectangle's top left (y down), unscaled.
/// </summary>
internal readonly record struct TextRun(int start, int length, float x, float y, float width, float size, bool hasColor, Color color, int line);
