/*
 * Pins down DebugController.LastLines: it returns the last count lines, or the whole text when
 * there are no more than that.
 */
namespace Quorvel.Game.Tests.MainScreen;

public class DebugTextTests
{
    [Theory]
    [InlineData("a\nb\nc", 2, "b\nc")]
    [InlineData("a\nb\nc", 3, "a\nb\nc")]
    [InlineData("a\nb\nc", 5, "a\nb\nc")]
    [InlineData("\nFPS:60\nFPS:59", 1, "FPS:59")]
    public void KeepsTheLastLines(string text, int count, string expected) =>
        Assert.Equal(expected, DebugController.LastLines(text, count));
}
