namespace Quorvel.Engine;

/// <summary>
/// The box of one visible character of a text, in the text's own space (units from the rectangle's
/// bottom-left corner, x right, y up, unscaled), with the colours of its top and bottom edges.
/// </summary>
public struct TextQuad
{
    public float xMin, yMin, xMax, yMax;
    public Color top, bottom;
}
