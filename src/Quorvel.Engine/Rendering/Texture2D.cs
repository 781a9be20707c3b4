using StbImageSharp;

namespace Quorvel.Engine;

/// <summary>An RGBA picture held in managed memory; the backend uploads it when <see cref="version"/> changes.</summary>
public sealed class Texture2D
{
    public Texture2D(int width, int height, string name = "")
    {
        pixels = NewPixels(width, height);
        this.width = width;
        this.height = height;
        this.name = name;
    }

    /// <summary>RGBA bytes for a picture of that size; sizes of nothing or of more than 4096 × 4096 are refused.</summary>
    internal static byte[] NewPixels(int width, int height)
    {
        if (width <= 0 || height <= 0 || (long)width * height > 16_777_216) throw new ArgumentOutOfRangeException(nameof(width));
        return new byte[width * height * 4];
    }

    public string name;
    public int width { get; private set; }
    public int height { get; private set; }
    /// <summary>RGBA bytes, rows from the top.</summary>
    public byte[] pixels { get; private set; }
    /// <summary>Bumped by <see cref="Apply"/> so the backend knows to upload again.</summary>
    public int version { get; private set; }
    /// <summary>The backend's uploaded copy; engine code never reads it.</summary>
    public object? backendHandle;
    public int backendVersion = -1;

    public Color GetPixel(int x, int y)
    {
        var i = (y * width + x) * 4;
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height) return;
        var i = (y * width + x) * 4;
        pixels[i] = c.R8;
        pixels[i + 1] = c.G8;
        pixels[i + 2] = c.B8;
        pixels[i + 3] = c.A8;
    }

    public void Fill(Color c)
    {
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++) SetPixel(x, y, c);
    }

    public void Apply() => version++;

    /// <summary>
    /// Copies the <paramref name="source"/> pixels inside <paramref name="rect"/> (pixels, origin at its lower left) into
    /// this texture with their lower left at (<paramref name="destX"/>, <paramref name="destY"/>), counted from this
    /// texture's lower left; what falls outside either is left out. False, and nothing copied, while the target holds no
    /// drawing (always so without a window). Call <see cref="Apply"/> to upload the change.
    /// </summary>
    public bool ReadPixels(RenderTexture source, Rect rect, int destX, int destY)
    {
        if (source.pixelsVersion == 0) return false;
        var x0 = Math.Max(0, (int)rect.x);
        var y0 = Math.Max(0, (int)rect.y);
        var x1 = Math.Min(source.width, (int)(rect.x + rect.width));
        var y1 = Math.Min(source.height, (int)(rect.y + rect.height));
        // The part of the rectangle that lands inside this texture.
        var dx = destX + x0 - (int)rect.x;
        var dy = destY + y0 - (int)rect.y;
        if (dx < 0) { x0 -= dx; dx = 0; }
        if (dy < 0) { y0 -= dy; dy = 0; }
        x1 = Math.Min(x1, x0 + width - dx);
        y1 = Math.Min(y1, y0 + height - dy);
        if (x1 <= x0 || y1 <= y0) return true;
        var rowBytes = (x1 - x0) * 4;
        for (var y = y0; y < y1; y++)
        {
            var from = (y * source.width + x0) * 4;
            // This texture keeps its rows from the top.
            var to = ((height - 1 - (dy + y - y0)) * width + dx) * 4;
            Buffer.BlockCopy(source.pixels, from, pixels, to, rowBytes);
        }
        return true;
    }

    /// <summary>Decodes a PNG or JPEG into a texture; null (and one log line) for data that is not a picture.</summary>
    public static Texture2D? Decode(byte[] data, string name = "")
    {
        try
        {
            var img = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
            if (img.Width <= 0 || img.Height <= 0 || (long)img.Width * img.Height > 16_777_216) return null;
            var t = new Texture2D(img.Width, img.Height, name) { pixels = img.Data };
            t.Apply();
            return t;
        }
        catch (Exception ex)
        {
            Log.Info($"Picture {name} could not be decoded: {ex.Message}");
            return null;
        }
    }

    /// <summary>The width and height a PNG or JPEG says it has, read from its header without decoding it; (0, 0) when
    /// the data is not a picture.</summary>
    public static (int Width, int Height) PictureSize(byte[] data)
    {
        try
        {
            using var stream = new MemoryStream(data, false);
            var info = ImageInfo.FromStream(stream);
            return info is { } i ? (i.Width, i.Height) : (0, 0);
        }
        catch (Exception)
        {
            return (0, 0);
        }
    }

    // One writer per thread: a new one per picture costs about a kilobyte of garbage.
    [ThreadStatic] private static StbImageWriteSharp.ImageWriter? jpegWriter;

    /// <summary>The picture as a JPEG (RGB, the alpha dropped), written into <paramref name="output"/> from its start.</summary>
    public void EncodeToJPG(MemoryStream output, int quality = 75)
    {
        output.SetLength(0);
        jpegWriter ??= new StbImageWriteSharp.ImageWriter();
        jpegWriter.WriteJpg(pixels, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, output, quality);
    }

    public static Texture2D Solid(Color c, int size = 4)
    {
        var t = new Texture2D(size, size, "solid");
        t.Fill(c);
        t.Apply();
        return t;
    }
}
