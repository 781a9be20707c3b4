using System.Numerics;

namespace Quorvel.Engine;

/// <summary>A part of a texture shown by an image. <see cref="rect"/> is in texture pixels counted from the bottom-left corner.</summary>
public sealed class Sprite
{
    private Sprite(Texture2D texture, Rect rect, Vector2 pivot)
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
    }

    public string name = "";
    public Texture2D texture { get; }
    public Rect rect { get; }
    /// <summary>Pivot as a fraction of the rectangle (0,0 bottom left).</summary>
    public Vector2 pivot { get; }

    /// <summary>Cuts a sprite from <paramref name="texture"/>; the rectangle is clamped to the texture.</summary>
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var x = Math.Clamp(rect.x, 0f, texture.width);
        var y = Math.Clamp(rect.y, 0f, texture.height);
        var w = Math.Clamp(rect.width, 0f, texture.width - x);
        var h = Math.Clamp(rect.height, 0f, texture.height - y);
        return new Sprite(texture, new Rect(x, y, w, h), pivot) { name = texture.name };
    }

    public static Sprite Create(Texture2D texture) => Create(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f));

    /// <summary>The same area in the painter's terms: texture pixels with rows from the top.</summary>
    public Rect textureSource => new(rect.x, texture.height - rect.y - rect.height, rect.width, rect.height);
}
