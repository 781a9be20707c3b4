namespace Quorvel.Engine;

/// <summary>Where the portrait game viewport sits in a window: scaled uniformly, centred, bars around it.</summary>
public readonly record struct CanvasFit(int x, int y, int width, int height, float scale)
{
    public const int ReferenceWidth = 480;
    public const int ReferenceHeight = 800;

    public static CanvasFit For(int windowWidth, int windowHeight, int referenceWidth = ReferenceWidth, int referenceHeight = ReferenceHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return new CanvasFit(0, 0, 1, 1, 1f / referenceHeight);
        var scale = MathF.Min((float)windowWidth / referenceWidth, (float)windowHeight / referenceHeight);
        var w = Math.Clamp((int)MathF.Round(referenceWidth * scale), 1, windowWidth);
        var h = Math.Clamp((int)MathF.Round(referenceHeight * scale), 1, windowHeight);
        return new CanvasFit((windowWidth - w) / 2, (windowHeight - h) / 2, w, h, scale);
    }

    /// <summary>A window pixel (top-left origin) as a game screen point (viewport pixels, bottom-left origin, y up).</summary>
    public System.Numerics.Vector2 WindowToScreen(float windowX, float windowY) => new(windowX - x, height - (windowY - y));
}
