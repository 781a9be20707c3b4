using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>Shows the opponent's picture. What arrives is checked before it is decoded: at most
/// <see cref="maxBytes"/> bytes and exactly 60 × 80 pixels; anything else shows the placeholder.</summary>
public sealed class SendViewEnemy : Component
{
    /// <summary>The film of the player's own run (drawn for the sender); copied into <see cref="sendImage"/>.</summary>
    public RenderTexture? myRender;
    public RawImage? myImage;
    public int widthImage = 60;
    public int heighImage = 80;
    public int maxPing = 500;
    public int maxBytes = 8 * 1024;
    public Texture2D? sendImage;
    public Texture2D? receiveImage;
    public GameObject? imageLoading;
    // Pictures shown and refused since the view was made.
    public int picturesShown;
    public int picturesRefused;

    // Made when the view is first used: the view is built switched off, and wakes only when shown.
    protected override void Awake()
    {
        MakeImages();
        InvokeRepeating(nameof(UpdateSendImage), 0.1f, 0.1f);
    }

    /// <summary>The player's own picture, kept as the opponent gets it (without the encoding), while a match runs.</summary>
    public void UpdateSendImage()
    {
        if (!Modules.startViewOnline || myRender == null) return;
        MakeImages();
        if (sendImage!.ReadPixels(myRender, new Rect(0, 0, widthImage, heighImage), 0, 0)) sendImage.Apply();
    }

    private void MakeImages()
    {
        sendImage ??= new Texture2D(widthImage, heighImage, "MatchSend");
        receiveImage ??= new Texture2D(widthImage, heighImage, "MatchReceive");
    }

    public void SendImage(byte[]? imageCode)
    {
        MakeImages();
        var picture = Accept(imageCode) ? Texture2D.Decode(imageCode!, "MatchOpponent") : null;
        if (picture == null || receiveImage == null || picture.width != receiveImage.width || picture.height != receiveImage.height)
        {
            picturesRefused++;
            if (myImage != null) myImage.texture = Modules.iconAvatarNull;
            return;
        }
        Array.Copy(picture.pixels, receiveImage.pixels, receiveImage.pixels.Length);
        receiveImage.Apply();
        picturesShown++;
        imageLoading?.SetActive(false);
        if (myImage != null) myImage.texture = receiveImage;
    }

    private bool Accept(byte[]? code)
    {
        if (code == null || code.Length < 4 || code.Length > maxBytes) return false;
        var (w, h) = Texture2D.PictureSize(code);
        return w == widthImage && h == heighImage;
    }
}
