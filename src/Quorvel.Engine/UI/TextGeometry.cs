namespace Quorvel.Engine;

/// <summary>The character boxes of a text as effects see them; effects change the colours in place.</summary>
public sealed class TextGeometry
{
    private TextQuad[] quads = new TextQuad[32];

    public int count { get; private set; }

    public Span<TextQuad> Quads => quads.AsSpan(0, count);

    public ref TextQuad this[int index]
    {
        get
        {
            if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index));
            return ref quads[index];
        }
    }

    internal void Clear() => count = 0;

    internal void Add(in TextQuad q)
    {
        if (count == quads.Length) Array.Resize(ref quads, quads.Length * 2);
        quads[count++] = q;
    }
}
