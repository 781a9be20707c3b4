/*
 * Checks that a mesh effect can recolour a label's character quads before they are drawn, and how
 * the colours decide the number of draw calls. TwoColourGradient rewrites the quads' colours,
 * Label builds the text it is attached to, and the tests read the recorded text calls.
 * FixedMeasurer makes widths predictable: at size 20 a character is 10 wide.
 */
namespace Quorvel.Engine.Tests.UI;

public class TextEffectTests
{
    /// <summary>A two-colour gradient over the text's extent along one axis, as a game effect would write it.</summary>
    private sealed class TwoColourGradient : BaseMeshEffect
    {
        public bool horizontal;
        public Color start = Color.white;
        public Color end = Color.black;

        public override void ModifyMesh(TextGeometry geometry)
        {
            var quads = geometry.Quads;
            if (quads.Length == 0) return;
            float lo = float.MaxValue, hi = float.MinValue;
            // The extent is taken over all quads first, so the gradient runs across the whole
            // block and does not restart on each line.
            foreach (var q in quads)
            {
                lo = MathF.Min(lo, horizontal ? q.xMin : q.yMin);
                hi = MathF.Max(hi, horizontal ? q.xMax : q.yMax);
            }
            var range = hi - lo;
            for (var i = 0; i < quads.Length; i++)
            {
                // A reference is needed here, since colours written to a copy would not reach the
                // geometry.
                ref var q = ref quads[i];
                if (horizontal)
                {
                    // One colour per character, taken at its centre. The left side tends to the
                    // end colour and the right side to the start colour.
                    var c = Color.Lerp(end, start, ((q.xMin + q.xMax) / 2f - lo) / range);
                    q.top = q.bottom = c;
                }
                else
                {
                    // Quad y points up, so yMax is the upper edge and the top of the block gets a
                    // fraction of 1, the start colour.
                    q.top = Color.Lerp(end, start, (q.yMax - lo) / range);
                    q.bottom = Color.Lerp(end, start, (q.yMin - lo) / range);
                }
            }
        }
    }

    private static Text Label(string content)
    {
        var canvas = UiScene.Canvas();
        var t = UiScene.At(canvas.transform, "Banner", 0, 0, 200, 100).gameObject.AddComponent<Text>();
        t.text = content;
        t.fontSize = 20;
        return t;
    }

    [Fact]
    public void VerticalGradientShadesTheWholeBlockOneCallPerLine()
    {
        // Installed before the label is laid out; using variables are disposed in reverse order,
        // so the previous measurer returns after the host is gone.
        using var measurer = new FixedMeasurer();
        using var host = new HeadlessHost();
        var t = Label("BONUS\nROAD");
        t.gameObject.AddComponent<TwoColourGradient>().end = new Color(1, 0.59f, 0);

        var texts = UiScene.Draw(host).Texts;
        Assert.Equal(["BONUS", "ROAD"], texts.Select(x => x.text).ToArray());
        // Top of the block is the start colour, bottom the end colour, and the lines meet half-way.
        Assert.Equal(Color.white, texts[0].top);
        Assert.Equal(new Color(1, 0.59f, 0), texts[1].bottom);
        Assert.Equal(texts[0].bottom, texts[1].top);
        Assert.Equal(Color.Lerp(new Color(1, 0.59f, 0), Color.white, 0.5f), texts[0].bottom);
    }

    [Fact]
    public void HorizontalGradientColoursEachCharacterAndDisabledEffectsDoNothing()
    {
        using var measurer = new FixedMeasurer();
        using var host = new HeadlessHost();
        var t = Label("AB CD");
        t.color = Color.red;
        var effect = t.gameObject.AddComponent<TwoColourGradient>();
        effect.horizontal = true;

        var texts = UiScene.Draw(host).Texts;
        // Neighbours differ in colour, so each character gets its own call. The space draws
        // nothing but still takes 10 units, which puts C at 30.
        Assert.Equal(["A", "B", "C", "D"], texts.Select(x => x.text).ToArray());
        Assert.Equal([0f, 10f, 30f, 40f], texts.Select(x => x.topLeft.X).ToArray());
        // The default end colour is black and lies on the left, so red rises towards the right.
        Assert.True(texts[0].top.r < texts[1].top.r && texts[1].top.r < texts[3].top.r);

        effect.enabled = false;
        // Without the effect the characters share one colour again and go out in a single call, in
        // the label's own red.
        var plain = Assert.Single(UiScene.Draw(host).Texts);
        Assert.Equal(Color.red, plain.top);
    }
}
