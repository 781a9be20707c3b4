/*
 * Checks the command-line parser by its two outcomes: options with a null error, or null with a
 * message. The tests go from an empty command line through a full one to refused ones, and end
 * with the addresses for which plain http is accepted.
 */
namespace Quorvel.EndToEnd.Tests;

public class OptionsParserTests
{
    [Fact]
    public void DefaultsAreAPortraitWindowWithoutLimits()
    {
        // If the parser refused the line, the error check below fails first and shows the message,
        // before the options are touched.
        var o = OptionsParser.Parse([], out var error)!;
        Assert.Null(error);
        Assert.False(o.Headless);
        Assert.Equal((480, 800), (o.Width, o.Height));
        Assert.False(o.HasLimit);
    }

    [Fact]
    public void EveryOptionIsRead()
    {
        // The "-3" after --seed has to be taken as its value although it starts with a dash.
        var o = OptionsParser.Parse(
            ["--headless", "--frames", "120", "--seconds", "2.5", "--screenshot", "a/b.png", "--autoplay", "--seed", "-3",
             "--size", "600x900", "--service", "https://runner.example.org", "--data", "/tmp/q", "--verbose", "--autoplay-revives"], out var error)!;
        Assert.Null(error);
        Assert.True(o.Headless && o.Autoplay && o.Verbose && o.AutoplayRevives);
        Assert.Equal(120, o.Frames);
        Assert.Equal(2.5f, o.Seconds);
        Assert.Equal("a/b.png", o.ScreenshotPath);
        Assert.Equal(-3, o.Seed);
        Assert.Equal((600, 900), (o.Width, o.Height));
        Assert.Equal("https://runner.example.org", o.ServiceUrl);
        Assert.Equal("/tmp/q", o.DataDirectory);
    }

    /// <summary>
    /// Each row is a whole command line. "10x10" is well formed but refused for its size,
    /// "--frames" alone lacks its value, and the last row joins two options that contradict each
    /// other.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-5")]
    [InlineData("--frames", "1e3")]
    [InlineData("--seconds", "NaN")]
    [InlineData("--seconds", "0")]
    [InlineData("--seed", "seven")]
    [InlineData("--size", "480")]
    [InlineData("--size", "10x10")]
    [InlineData("--size", "-480x800")]
    [InlineData("--screenshot", "shot.jpg")]
    [InlineData("--service", "ftp://example.org")]
    [InlineData("--service", "http://runner.example.org")]
    [InlineData("--data", "")]
    [InlineData("--frames")]
    [InlineData("--fullscreen")]
    [InlineData("--offline", "--service", "https://runner.example.org")]
    public void BadValuesAreRefusedWithAMessage(params string[] args)
    {
        Assert.Null(OptionsParser.Parse(args, out var error));
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    [Fact]
    public void PlainHttpIsAllowedOnlyOnThisMachine()
    {
        // The same scheme is refused above for another host; here the loopback address and the
        // name localhost both pass, each with a port.
        Assert.NotNull(OptionsParser.Parse(["--service", "http://127.0.0.1:5000"], out _));
        Assert.NotNull(OptionsParser.Parse(["--service", "http://localhost:5000"], out _));
    }
}
