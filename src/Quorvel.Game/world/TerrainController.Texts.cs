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
        // The same picture keeps its sprite, so showing a badge again makes none.
        if (avatar != null && avatar.sprite?.texture != picture) avatar.sprite = picture == null ? null : Sprite.Create(picture);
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
        // One copy of the template is kept and shown again, so a beaten score in a run clones nothing.
        if (badgeShown == null || badgeShown.IsDestroyed) badgeShown = KeptBadge();
        badgeShown.SetActive(true);
        SetPanelAvatar(badgeShown, picture);
        SetPanelName(badgeShown, text);
        hideBadge.Schedule(badgeLife);
    }

    [CloneIgnore] private GameObject? badgeShown;

    /// <summary>The badge copy under the holder, made now if the scene did not make it ahead.</summary>
    public GameObject KeptBadge()
    {
        var holder = containEffectAvatar!.transform;
        for (var i = 0; i < holder.childCount; i++)
        {
            var child = holder.GetChild(i).gameObject;
            if (!child.IsDestroyed) return child;
        }
        var badge = GameObject.Instantiate(effectAvatar!, holder);
        badge.transform.localPosition = System.Numerics.Vector3.Zero;
        badge.SetActive(false);
        return badge;
    }
    [CloneIgnore] private TimedCall hideBadge;

    private void HideBadgeWhenDue()
    {
        if (hideBadge.IsDue() && badgeShown != null && !badgeShown.IsDestroyed) badgeShown.SetActive(false);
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
