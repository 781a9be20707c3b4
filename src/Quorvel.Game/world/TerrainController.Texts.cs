using System.Collections;
using Quorvel.Engine;

namespace Quorvel.Game;

public sealed partial class TerrainController
{
    private const float badgeGap = 0.2f;
    private const float badgeLife = 1.0f;

    // Only when the rounded score changed (see ShowScore); the label formats into its own buffer, no new string.
    private static void WriteScoreText(int rounded)
    {
        if (Modules.textScorePlay != null) Modules.textScorePlay.SetNumber(rounded, " m.");
    }

    private static void WriteHighScoreText(int rounded)
    {
        if (Modules.textHighScore != null) Modules.textHighScore.SetNumber(rounded);
    }

    private static Image? AvatarOf(GameObject panel) => Modules.GetChildObject(panel.transform, "Avatar")?.GetComponent<Image>();

    private static Text? NameOf(GameObject panel) => Modules.GetChildObject(panel.transform, "TextHighScore")?.GetComponent<Text>();

    private static Texture2D? PanelAvatar(GameObject panel) => AvatarOf(panel)?.sprite?.texture;

    private static string PanelName(GameObject panel) => NameOf(panel)?.text ?? "";

    private static void SetPanelAvatar(GameObject panel, Texture2D? picture)
    {
        var avatar = AvatarOf(panel);
        if (avatar != null) avatar.sprite = picture == null ? null : Sprite.Create(picture);
    }

    private static void SetPanelName(GameObject panel, string name)
    {
        var label = NameOf(panel);
        if (label != null) label.text = name;
    }

    /// <summary>The badge for a beaten score: the picture and the name, for one second; at most one per 0.2 s.</summary>
    public void CreateEffectAvatar(Texture2D? picture, string text)
    {
        if (effectAvatar == null || containEffectAvatar == null) return;
        if (Time.time - oldTimeEffect < badgeGap) return;
        oldTimeEffect = Time.time;
        var badge = GameObject.Instantiate(effectAvatar, containEffectAvatar.transform);
        badge.transform.localPosition = System.Numerics.Vector3.Zero;
        SetPanelAvatar(badge, picture);
        SetPanelName(badge, text);
        GameObject.Destroy(badge, badgeLife);
    }

    /// <summary>Starts the download of the next opponent's picture; at most one per 0.2 s.</summary>
    public void LoadImage(string url)
    {
        if (Time.time - oldTimeLoad < badgeGap) return;
        oldTimeLoad = Time.time;
        StartCoroutine(LoadImageRoutine(url));
    }

    // Only the service's own pictures, of a bounded size; the badge keeps the placeholder otherwise.
    private static IEnumerator LoadImageRoutine(string url) => OnlinePictures.Load(url, sprite =>
    {
        var panel = Modules.panelHighScoreNow;
        var avatar = panel != null ? AvatarOf(panel) : null;
        if (avatar != null) avatar.sprite = sprite;
    });
}
