using System.Collections;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>Player pictures from the service: only its own addresses, at most a small size; anything else is the placeholder.</summary>
public static class OnlinePictures
{
    public const int side = 128;

    /// <summary>Downloads the picture and hands the sprite (lower-left 128 × 128 at most, pivot 0,0) to <paramref name="show"/>; nothing on a failure.</summary>
    public static IEnumerator Load(string url, Action<Sprite> show)
    {
        if (url.Length == 0 || url == "Null" || !ServiceClient.IsServiceAddress(url)) yield break;
        using var request = WebRequest.GetTexture(url, ServiceClient.maxPictureBytes, Modules.maxTime);
        // Real time: a paused game still shows its pictures.
        yield return request;
        var picture = request.error == null ? request.texture : null;
        if (picture == null) yield break;
        show(Cut(picture));
    }

    public static Sprite Cut(Texture2D picture) =>
        Sprite.Create(picture, new Rect(0, 0, Math.Min(side, picture.width), Math.Min(side, picture.height)), System.Numerics.Vector2.Zero);

    /// <summary>A player's picture as rows show it, or the placeholder without one.</summary>
    public static Sprite? Badge(Texture2D? picture) => picture != null ? Cut(picture) : Placeholder();

    private static Sprite? placeholder;

    /// <summary>The badge shown while a picture loads or when it cannot be had: one sprite, shared, so showing it allocates nothing.</summary>
    public static Sprite? Placeholder()
    {
        var icon = Modules.iconAvatarNull;
        if (icon == null) return null;
        if (placeholder == null || placeholder.texture != icon) placeholder = Sprite.Create(icon);
        return placeholder;
    }
}
