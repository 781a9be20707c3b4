namespace Quorvel.Engine;

/// <summary>A stretch of plain text with one style from the mark-up; size 0 means the text's own size.</summary>
public readonly record struct TextSpan(int start, int length, bool hasColor, Color color, float size, bool bold, bool italic)
{
    public int end => start + length;
}
