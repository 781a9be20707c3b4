/*
 * Checks that a window size survives a restart as text such as "720x960". Remember stores it
 * scrambled, TryParse reads such text, and Apply hands the size to the current loop as a request.
 * The static flag sizeFromCommandLine suppresses that request.
 */
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Core;

// The remembered window: kept when the window closes, asked for at the next start unless --size chose one.
public class WindowSettingsTests : SharedStateScope
{
    /// <summary>
    /// "100x900" is well formed but refused for its width, since a height of 900 passes in the
    /// first row.
    /// </summary>
    [Theory]
    [InlineData("800x900", true, 800, 900)]
    [InlineData("100x900", false, 0, 0)]
    [InlineData("800x", false, 0, 0)]
    [InlineData("-800x900", false, 0, 0)]
    [InlineData("800X900", false, 0, 0)]
    [InlineData("", false, 0, 0)]
    public void Reads_a_stored_size(string text, bool ok, int width, int height)
    {
        Assert.Equal(ok, WindowSettings.TryParse(text, out var w, out var h));
        if (ok) Assert.Equal((width, height), (w, h));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_size_of_the_last_window_comes_back_unless_the_command_line_set_one(bool fromCommandLine, bool asked)
    {
        StartGame();
        using (var first = new HeadlessHost())
        {
            first.Loop.WindowWidth = 720;
            first.Loop.WindowHeight = 960;
            WindowSettings.Remember(first.Loop);
        }
        Assert.Equal("720x960", SaveLoadData.LoadData("SaveWindowSize", true));

        // Resetting and loading again makes the size come from storage, not from fields left by
        // the first window.
        StartGame();
        using var next = new HeadlessHost();
        WindowSettings.sizeFromCommandLine = fromCommandLine;
        try
        {
            WindowSettings.Apply();
            Assert.Equal(asked ? (720, 960) : null, next.Loop.RequestedWindowSize);
        }
        finally
        {
            // The flag is static and would otherwise reach later tests.
            WindowSettings.sizeFromCommandLine = false;
        }
    }
}
