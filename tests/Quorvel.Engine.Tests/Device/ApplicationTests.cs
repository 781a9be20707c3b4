/*
 * Checks which addresses Application.OpenURL passes on, how the launcher command is built and how
 * Quit reaches the loop. The constructor puts a recording function in the static UrlOpener, so no
 * browser starts, and Dispose removes it. xUnit makes a new instance for each test case, so every
 * case starts with an empty list.
 */
namespace Quorvel.Engine.Tests.Device;

public sealed class ApplicationTests : IDisposable
{
    private readonly List<string> opened = new();

    public ApplicationTests() => Application.UrlOpener = url =>
    {
        opened.Add(url);
        return true;
    };

    public void Dispose() => Application.UrlOpener = null;

    /// <summary>
    /// Surrounding spaces are trimmed and a space inside is written as %20. What reaches the opener
    /// is this cleaned address, not the caller's text.
    /// </summary>
    [Theory]
    [InlineData("https://quorvel.example/Others/ChangeLink.php", "https://quorvel.example/Others/ChangeLink.php")]
    [InlineData("http://127.0.0.1:5000/share?text=a b&x=1", "http://127.0.0.1:5000/share?text=a%20b&x=1")]
    [InlineData("  https://www.facebook.com/dialog/feed?app_id=1  ", "https://www.facebook.com/dialog/feed?app_id=1")]
    [InlineData("mailto:help@quorvel.example", "mailto:help@quorvel.example")]
    public void WebAndMailAddressesAreOpened(string url, string expected)
    {
        Assert.True(Application.OpenURL(url));
        Assert.Equal(expected, Assert.Single(opened));
    }

    /// <summary>
    /// Only the web and mail schemes pass. An accepted scheme is not enough by itself: a line break
    /// inside the address or a missing host also leads to refusal.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("data:text/html,<b>hi</b>")]
    [InlineData("ftp://example.com/x")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("--help")]
    [InlineData("https://example.com/\nrm -rf ~")]
    [InlineData("https://")]
    [InlineData("")]
    [InlineData(null)]
    public void OtherAddressesAreRefusedAndNothingIsOpened(string? url)
    {
        Assert.False(Application.OpenURL(url));
        Assert.Empty(opened);
    }

    [Fact]
    public void TheLauncherGetsTheAddressAsOneArgumentWithoutAShell()
    {
        const string url = "https://example.com/a%20b?x=1&y=$(touch%20pwned);";
        var psi = Application.OpenCommand(url);

        Assert.NotNull(psi);
        if (OperatingSystem.IsWindows())
        {
            Assert.Equal(url, psi.FileName);
            return;
        }
        Assert.False(psi.UseShellExecute);
        Assert.Equal(OperatingSystem.IsMacOS() ? "open" : "xdg-open", psi.FileName);
        // As a single ArgumentList entry without a shell, characters such as $, ; and & stay plain
        // text.
        Assert.Equal([url], psi.ArgumentList);
        Assert.Equal("", psi.Arguments);
    }

    [Fact]
    public void QuitAsksTheRunningLoopToStop()
    {
        using var host = new HeadlessHost();
        Assert.False(host.Loop.QuitRequested);
        Application.Quit();
        Assert.True(host.Loop.QuitRequested);
    }
}
