using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The splash scene: the game's title on its colours, and the timer that moves on to loading.</summary>
public static class SplashScene
{
    // Long enough to read the title; the whole start to the menu stays well under three seconds.
    public const float showTime = 0.8f;

    public static void Build(Scene scene)
    {
        PlainSceneCamera.Build();
        var canvas = UiKit.Canvas("CanvasSplash", 0).transform;
        UiKit.Panel(canvas, "Stripe", new Vector2(0, 40), new Vector2(480, 180), Palette.Hex("#263a63"), false);
        GameIcons.Place(canvas, "Coin", new Vector2(-190, 118), 50, GameIcon.coin);
        GameIcons.Place(canvas, "Star", new Vector2(190, 118), 44, GameIcon.score);
        UiKit.Label(canvas, "Title", new Vector2(0, 50), new Vector2(460, 100), 76, "QUORVEL", TextAnchor.MiddleCenter, UiKit.gold);
        UiKit.Label(canvas, "Subtitle", new Vector2(0, -20), new Vector2(460, 40), 24, "MULTIPLAYER RUNNER");
        GameIcons.Place(canvas, "Board", new Vector2(0, -110), 90, GameIcon.hoverboard);
        var splash = new GameObject("Splash");
        splash.AddComponent<AutomaticScene>().awaitTime = showTime;
    }
}
