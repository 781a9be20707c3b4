/*
 * Assembles the advert's canvas and hands its labels and the skip click to a RewardedAdvert
 * component, which the caller receives. The texts start empty, so the component has to fill them
 * through these fields.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The stand-in rewarded video: a dark screen with a countdown and a skip button, above everything.</summary>
public static class AdvertScreen
{
    public static RewardedAdvert Build()
    {
        var root = UiKit.Canvas("RewardedAdvert", 100);
        var advert = root.AddComponent<RewardedAdvert>();
        var t = root.transform;
        UiKit.Backdrop(t, "Screen", new Color(0.02f, 0.02f, 0.05f, 0.97f));
        advert.textTitle = UiKit.Label(t, "TextTitle", new Vector2(0, 220), new Vector2(440, 60), 36, "", TextAnchor.MiddleCenter, UiKit.gold);
        advert.textCount = UiKit.Label(t, "TextCount", new Vector2(0, 40), new Vector2(300, 180), 140, "");
        var skip = UiKit.Button(t, "ButtonSkip", new Vector2(0, -260), new Vector2(200, 62), UiKit.grey, "", 28, advert.ButtonSkipClick);
        // The caption inside the button is kept as well, so the advert can change the skip text
        // while it runs.
        advert.textSkip = UiKit.LabelOf(skip);
        return advert;
    }
}
