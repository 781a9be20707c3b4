using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>Films the player's run ten times a second into a 60 × 80 picture and encodes it as JPEG for the
/// opponent. In the window <see cref="filmCamera"/>, riding on the screen camera, draws the run into
/// <see cref="myRender"/> when asked; without a window nothing is drawn, so the picture is made from the run itself: the
/// three lanes ahead with their barriers and coins, and the hero in its lane.</summary>
public sealed class SendViewEnemyNew : Component
{
    public RenderTexture? myRender;
    public Camera? filmCamera;
    public int widthImage = 60;
    public int heighImage = 80;
    public bool isWriting = true;
    public int maxPing = 500;
    public Texture2D? sendImage;
    public Texture2D? receiveImage;
    public byte[] byteImage = [];
    public bool statusSend;
    public Rect rectImage;
    // How far ahead the schematic picture reaches, in world units, and the JPEG quality.
    public float viewDepth = 80f;
    public int quality = 60;

    private static readonly Color road = Color.FromBytes(70, 74, 86);
    private static readonly Color line = Color.FromBytes(200, 200, 210);
    private static readonly Color barrier = Color.FromBytes(224, 72, 62);
    private static readonly Color coin = Color.FromBytes(255, 194, 26);
    private static readonly Color hero = Color.FromBytes(47, 128, 237);
    private readonly RaycastHit[] hits = new RaycastHit[32];
    private readonly MemoryStream encoded = new(8192);
    // The film's version when the last drawing was asked for; a picture older than that is not sent.
    private int askedAfter = -1;

    public void CallStart()
    {
        statusSend = false;
        askedAfter = -1;
        rectImage = new Rect(0, 0, widthImage, heighImage);
        CancelInvoke(nameof(UpdateSendImage));
        if (isWriting)
        {
            sendImage = Reused(sendImage, "MatchPicture");
            InvokeRepeating(nameof(UpdateSendImage), 0.1f, 0.1f);
        }
        else
        {
            receiveImage = Reused(receiveImage, "MatchPicture");
        }
    }

    private Texture2D Reused(Texture2D? t, string name) =>
        t != null && t.width == widthImage && t.height == heighImage ? t : new Texture2D(widthImage, heighImage, name);

    public void UpdateSendImage()
    {
        if (!Modules.startViewOnline || sendImage == null) return;
        if (!Capture(sendImage)) return;
        sendImage.Apply();
        sendImage.EncodeToJPG(encoded, quality);
        // A new array each time: the one sent last may still be on its way.
        byteImage = encoded.ToArray();
        statusSend = true;
    }

    /// <summary>Puts the run into the picture: the film's newest drawing, asking for the next one, or where nothing is
    /// drawn the schematic. False while the first drawing has not come yet.</summary>
    public bool Capture(Texture2D picture)
    {
        var loop = GameLoop.Current;
        if (myRender == null || filmCamera == null || loop == null || !loop.TryGetService<RenderWorld>(out var world) || !world.drawsRenderTargets)
        {
            Film(picture);
            return true;
        }
        var fresh = askedAfter >= 0 && myRender.pixelsVersion > askedAfter && picture.ReadPixels(myRender, rectImage, 0, 0);
        Aim(world.MainCamera);
        askedAfter = myRender.pixelsVersion;
        filmCamera.Render();
        return fresh;
    }

    // The film sees what the player sees: the screen camera's lens, from its place.
    private void Aim(Camera? screen)
    {
        if (screen == null || filmCamera == null || screen == filmCamera) return;
        filmCamera.fieldOfView = screen.fieldOfView;
        filmCamera.nearClipPlane = screen.nearClipPlane;
        filmCamera.farClipPlane = screen.farClipPlane;
        filmCamera.cullingMask = screen.cullingMask;
        filmCamera.clearFlags = screen.clearFlags;
        filmCamera.backgroundColor = screen.backgroundColor;
    }

    /// <summary>Draws the lanes ahead of the hero into the picture, the hero at the bottom.</summary>
    public void Film(Texture2D picture)
    {
        picture.Fill(road);
        var w = picture.width;
        var h = picture.height;
        var laneWidth = w / 3;
        for (var y = 0; y < h; y += 6)
        for (var k = 1; k < 3; k++)
        for (var dy = 0; dy < 3; dy++) picture.SetPixel(k * laneWidth, y + dy, line);

        var heroObject = Modules.mainCharacter;
        var controller = heroObject?.GetComponent<HeroController>();
        if (heroObject == null || controller == null) return;
        var step = controller.moveLeftRight;
        var baseY = Modules.pointHeroTerrain;
        for (var k = 0; k < 3; k++)
        {
            var x = step * (k - 1);
            Cast(picture, k, laneWidth, new Vector3(x, baseY + 0.5f, 0f), 1 << GameLayers.barrierLayer, QueryTriggerInteraction.Ignore, barrier, true);
            Cast(picture, k, laneWidth, new Vector3(x, baseY + 0.8f, 0f), ItemInformation.ItemMask, QueryTriggerInteraction.Collide, coin, false);
        }
        // The hero, where it is between the lanes.
        var lanePos = Math.Clamp(heroObject.transform.position.X / step + 1f, 0f, 2f);
        var cx = (int)(lanePos * laneWidth + laneWidth / 2f);
        Block(picture, cx - 5, h - 12, 10, 10, hero);
    }

    private void Cast(Texture2D picture, int lane, int laneWidth, Vector3 origin, int mask, QueryTriggerInteraction triggers, Color colour, bool whole)
    {
        var count = Physics.RaycastNonAlloc(origin, Vector3.UnitZ, hits, viewDepth, mask, triggers);
        var h = picture.height;
        for (var i = 0; i < count; i++)
        {
            var c = hits[i].collider;
            hits[i] = default;
            if (c == null || !c.gameObject.activeInHierarchy) continue;
            var b = c.bounds;
            var top = h - 1 - (int)(MathF.Min(b.max.Z, viewDepth) / viewDepth * h);
            var bottom = h - 1 - (int)(MathF.Max(b.min.Z, 0f) / viewDepth * h);
            if (whole) Block(picture, lane * laneWidth + 3, top, laneWidth - 6, Math.Max(2, bottom - top), colour);
            else Block(picture, lane * laneWidth + laneWidth / 2 - 2, bottom - 2, 4, 4, colour);
        }
    }

    private static void Block(Texture2D picture, int x, int y, int w, int h, Color colour)
    {
        for (var j = 0; j < h; j++)
        for (var i = 0; i < w; i++) picture.SetPixel(x + i, y + j, colour);
    }

    protected override void OnDestroy() => encoded.Dispose();
}
