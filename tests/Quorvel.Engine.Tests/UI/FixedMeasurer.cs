using System.Numerics;

namespace Quorvel.Engine.Tests.UI;

/// <summary>Every character half the size wide; installed for one test and counted.</summary>
internal sealed class FixedMeasurer : ITextMeasurer, IDisposable
{
    private readonly ITextMeasurer previous;

    public FixedMeasurer()
    {
        previous = TextMeasure.Current;
        TextMeasure.Current = this;
    }

    public int Calls { get; set; }

    public Vector2 Measure(Font? font, string text, float size)
    {
        Calls++;
        return new Vector2(text.Length * size * 0.5f, size);
    }

    public void Dispose() => TextMeasure.Current = previous;
}
