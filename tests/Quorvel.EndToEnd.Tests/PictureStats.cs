using StbImageSharp;

namespace Quorvel.EndToEnd.Tests;

/// <summary>How varied a picture is: a blank or single-colour frame has few colours and one dominant colour.</summary>
public sealed record PictureStats(int Width, int Height, int DistinctColours, double DominantShare)
{
    public static PictureStats Of(string pngPath)
    {
        var img = ImageResult.FromMemory(File.ReadAllBytes(pngPath), ColorComponents.RedGreenBlue);
        var counts = new Dictionary<int, int>();
        for (var i = 0; i + 2 < img.Data.Length; i += 3)
        {
            var key = (img.Data[i] << 16) | (img.Data[i + 1] << 8) | img.Data[i + 2];
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        var total = img.Width * img.Height;
        return new PictureStats(img.Width, img.Height, counts.Count, counts.Values.Max() / (double)total);
    }
}
