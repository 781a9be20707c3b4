using StbImageSharp;
using StbImageWriteSharp;

namespace Quorvel.EndToEnd.Tests;

/// <summary>
/// Compares a captured frame with its reference picture: a pixel differs when one of its colour
/// channels is off by more than <see cref="channelTolerance"/>, and the frames match while at most
/// <see cref="differingShare"/> of the pixels differ. The software renderer's rounding stays far
/// inside both; a moved or missing widget does not.
/// </summary>
public sealed record FrameComparison(int Width, int Height, int DifferingPixels, double Share, string? Problem)
{
    public const int channelTolerance = 40;
    public const double differingShare = 0.003;

    public bool Matches => Problem == null && Share <= differingShare;

    public static FrameComparison Compare(string capturedPath, string referencePath, string diffPath)
    {
        var captured = Read(capturedPath);
        var reference = Read(referencePath);
        if (captured.Width != reference.Width || captured.Height != reference.Height)
        {
            return new FrameComparison(captured.Width, captured.Height, 0, 1,
                $"size {captured.Width}x{captured.Height}, reference {reference.Width}x{reference.Height}");
        }
        var a = captured.Data;
        var b = reference.Data;
        var diff = new byte[a.Length];
        var differing = 0;
        for (var i = 0; i < a.Length; i += 3)
        {
            var d = Math.Max(Math.Abs(a[i] - b[i]), Math.Max(Math.Abs(a[i + 1] - b[i + 1]), Math.Abs(a[i + 2] - b[i + 2])));
            if (d > channelTolerance)
            {
                differing++;
                // Differences in red over a dimmed copy of the reference, so one can see where they are.
                diff[i] = 255;
                diff[i + 1] = 0;
                diff[i + 2] = 0;
            }
            else
            {
                diff[i] = (byte)(b[i] / 3);
                diff[i + 1] = (byte)(b[i + 1] / 3);
                diff[i + 2] = (byte)(b[i + 2] / 3);
            }
        }
        var result = new FrameComparison(captured.Width, captured.Height, differing, differing / (double)(captured.Width * captured.Height), null);
        if (!result.Matches) WritePng(diffPath, diff, captured.Width, captured.Height);
        return result;
    }

    private static ImageResult Read(string path) => ImageResult.FromMemory(File.ReadAllBytes(path), StbImageSharp.ColorComponents.RedGreenBlue);

    private static void WritePng(string path, byte[] rgb, int width, int height)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var file = File.Create(path);
        new ImageWriter().WritePng(rgb, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlue, file);
    }

    public override string ToString() => Problem ?? $"{DifferingPixels} pixels ({Share:P2}) differ by more than {channelTolerance}";
}
