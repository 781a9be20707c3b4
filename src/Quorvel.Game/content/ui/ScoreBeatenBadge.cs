using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The badge that flashes when the run passes a score to beat: the beaten player's picture and name
/// on a gold card, under the score-to-beat panel. The terrain stream clones it for one second.
/// </summary>
public static class ScoreBeatenBadge
{
    public static void Build(Transform playLayer, TerrainController terrain)
    {
        var holder = UiKit.Group(playLayer, "ContainEffectAvatar", new Vector2(-140, 225), new Vector2(210, 64));
        terrain.containEffectAvatar = holder;
        terrain.effectAvatar = Template();
        // Made with the scene, so the first beaten score of a run clones nothing.
        var kept = terrain.KeptBadge();
        // Its labels are laid out once with a long name, so the first badge of a run allocates nothing either.
        // Without friends' pictures the badge shows the placeholder; its sprite is made now, not at the first beaten score.
        var avatar = kept.transform.Find("Avatar")?.GetComponent<Image>();
        if (avatar != null) avatar.sprite = Sprite.Create(PlaceholderAvatar.Picture);
        foreach (var label in kept.GetComponentsInChildren<Text>(true))
        {
            label.text = longName;
            label.PrepareLayout();
            label.text = "";
        }
    }

    private const string longName = "WWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWW";

    private static GameObject Template()
    {
        var badge = GameObject.CreateTemplate("EffectAvatar");
        UiKit.Place(badge, Vector2.Zero, new Vector2(210, 64));
        UiKit.Panel(badge.transform, "Border", Vector2.Zero, new Vector2(210, 64), UiKit.gold, false);
        UiKit.Panel(badge.transform, "Back", Vector2.Zero, new Vector2(202, 56), UiKit.panel, false);
        var avatar = new GameObject("Avatar", badge.transform);
        UiKit.Place(avatar, new Vector2(-74, 0), new Vector2(46, 46));
        avatar.AddComponent<Image>().raycastTarget = false;
        GameIcons.Place(badge.transform, "Star", new Vector2(-54, 18), 26, GameIcon.score);
        UiKit.Label(badge.transform, "TextHighScore", new Vector2(26, 0), new Vector2(140, 50), 18, "", TextAnchor.MiddleLeft, UiKit.gold);
        return badge;
    }
}
