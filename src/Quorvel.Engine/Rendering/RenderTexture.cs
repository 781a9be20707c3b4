namespace Quorvel.Engine;

/// <summary>
/// A picture a camera draws into instead of the screen (<see cref="Camera.targetTexture"/>). The window backend
/// keeps it on the GPU; with <see cref="readBack"/> set it copies each drawing back into <see cref="pixels"/>, where
/// <see cref="Texture2D.ReadPixels"/> takes it from. A run without a window draws nothing, so its targets never get
/// a picture (<see cref="pixelsVersion"/> stays 0) and callers fall back to something of their own.
/// </summary>
public sealed class RenderTexture
{
    public RenderTexture(int width, int height, string name = "")
    {
        pixels = Texture2D.NewPixels(width, height);
        this.width = width;
        this.height = height;
        this.name = name;
    }

    public string name;
    public int width { get; }
    public int height { get; }
    /// <summary>The backend copies every drawing back into <see cref="pixels"/> (a GPU read, so only where wanted).</summary>
    public bool readBack;
    /// <summary>RGBA bytes of the last drawing read back, rows from the bottom as the GPU keeps them.</summary>
    public byte[] pixels { get; }
    /// <summary>Bumped each time the backend stores a new drawing; 0 while there is none.</summary>
    public int pixelsVersion { get; private set; }
    /// <summary>The backend's GPU copy; engine code never reads it.</summary>
    public object? backendHandle;

    /// <summary>For a backend: the drawing just read back, RGBA, rows from the bottom.</summary>
    public void StorePixels(ReadOnlySpan<byte> bottomUp)
    {
        bottomUp[..Math.Min(bottomUp.Length, pixels.Length)].CopyTo(pixels);
        pixelsVersion++;
    }
}
