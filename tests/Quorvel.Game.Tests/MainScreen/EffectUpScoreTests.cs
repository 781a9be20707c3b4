/*
 * Runs the score count-up on a bare text object and records its text and font size after each
 * frame. Count does the work for all three tests, each of which compares the recorded sequence or
 * its end.
 */
using Quorvel.Engine;

namespace Quorvel.Game.Tests.MainScreen;

public class EffectUpScoreTests
{
    /// <summary>
    /// The optional midway action runs after the fourth frame. The step count has to cover the
    /// whole effect, since mesEffect must be false at the end.
    /// </summary>
    private static (List<string> texts, Quorvel.Engine.Text text, List<int> sizes) Count(float score, int steps, Action<EffectUpScore>? midway = null)
    {
        using var host = new HeadlessHost(1, Time.DefaultFixedDeltaTime);
        var go = new GameObject("Score");
        var text = go.AddComponent<Quorvel.Engine.Text>();
        text.color = Color.white;
        text.fontSize = 20;
        var effect = go.AddComponent<EffectUpScore>();
        host.RunFrame();
        effect.StartEffect(score);
        var texts = new List<string>();
        var sizes = new List<int>();
        for (var i = 0; i < steps; i++)
        {
            host.RunFrame();
            texts.Add(text.text);
            sizes.Add(text.fontSize);
            if (i == 3) midway?.Invoke(effect);
        }
        Assert.False(effect.mesEffect);
        return (texts, text, sizes);
    }

    [Fact]
    public void CountsToOneThousandInTwelveStepsAndComesBackToRest()
    {
        var (texts, text, _) = Count(1000, 12);
        // Each step adds a tenth of the score; the eleventh overshoots to 1100 and the twelfth
        // settles on exactly 1000.
        Assert.Equal(["100", "200", "300", "400", "500", "600", "700", "800", "900", "1000", "1100", "1000"], texts);
        Assert.Equal(Color.white, text.color);
        Assert.Equal(20, text.fontSize);
    }

    [Fact]
    public void ZeroStaysZeroWhileItPulses()
    {
        var (texts, _, sizes) = Count(0, 12);
        Assert.All(texts, t => Assert.Equal("0", t));
        // From 20 the size grows by one a frame to 25, holds for one frame and shrinks back to 20.
        Assert.Equal([21, 22, 23, 24, 25, 25, 24, 23, 22, 21, 20, 20], sizes);
    }

    [Fact]
    public void StartingAgainWhileItRunsCountsFromZero()
    {
        // The restart comes after four frames, so texts[4] is the first step of the new count, 500
        // / 10 = 50, and 4 + 12 frames make the 16.
        var (texts, text, _) = Count(1000, 16, e => e.StartEffect(500));
        Assert.Equal("50", texts[4]);
        Assert.Equal("500", texts[^1]);
        Assert.Equal(20, text.fontSize);
    }
}
