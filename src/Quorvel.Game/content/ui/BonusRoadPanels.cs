using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The pop-ups of the run above the play layer: the curtain that hides the switch to and from the
/// bonus road, the banner that names it, and the panel that announces a reward paid during the run.
/// </summary>
public static class BonusRoadPanels
{
    public const string stateHide = "BGEffectBonusRoadHide";
    public const string stateOpen = "BGEffectBonusRoadOpen";
    public const string stateClose = "BGEffectBonusRoadClose";
    public const string stateBannerRun = "TextEffectBonusRoadRun";
    private const string stateBannerIdle = "Empty";

    private const float curtainFade = 0.45f;
    private const float bannerLength = 2.4f;
    private static readonly Color curtainColour = Palette.Hex("#2a1650");

    private static readonly AnimationClip curtainHidden = new(stateHide, 1f, static (t, _) => CurtainHidden(t), WrapMode.Loop);
    private static readonly AnimationClip curtainOpen = new(stateOpen, curtainFade, static (t, s) => CurtainAlpha(t, s / curtainFade), WrapMode.Once);
    private static readonly AnimationClip curtainShown = new(HeroController.stateBonusShow, 1f, static (t, _) => CurtainAlpha(t, 1f), WrapMode.Loop);
    private static readonly AnimationClip curtainClose = new(stateClose, curtainFade, static (t, s) => CurtainClosing(t, s), WrapMode.Once);
    private static readonly AnimationClip bannerRun = new(stateBannerRun, bannerLength, static (t, s) => BannerPose(t, s), WrapMode.Once);

    private static AnimatorController? curtainController, bannerController;

    public static void Build(Transform canvas, PageMainGame page)
    {
        page.panelBGEffectBonus = Curtain(canvas);
        page.panelTextEffectBonus = Banner(canvas);
        page.panelBonus = RewardPanel(canvas);
    }

    private static GameObject Curtain(Transform canvas)
    {
        var curtain = UiKit.Backdrop(canvas, "PanelBGEffectBonus", curtainColour with { a = 0f });
        curtain.raycastTarget = false;
        // Stars on the curtain, so the switch reads as a trip somewhere and not as a blank screen.
        for (var i = 0; i < 12; i++)
        {
            var x = -200 + (i * 137) % 400;
            var y = -340 + (i * 211) % 680;
            var star = GameIcons.Place(curtain.transform, "Star", new Vector2(x, y), 22 + (i % 3) * 10, GameIcon.score);
            star.color = new Color(1, 1, 1, 0f);
        }
        var animator = curtain.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = curtainController ??= CurtainController();
        curtain.gameObject.SetActive(false);
        return curtain.gameObject;
    }

    private static AnimatorController CurtainController()
    {
        var c = new AnimatorController("BGEffectBonusRoad");
        c.AddTrigger(DialogAnimation.triOpen);
        c.AddTrigger(DialogAnimation.triClose);
        var layer = c.AddLayer("Base Layer");
        var hidden = layer.AddState(stateHide, curtainHidden);
        hidden.loop = true;
        var open = layer.AddState(stateOpen, curtainOpen);
        var shown = layer.AddState(HeroController.stateBonusShow, curtainShown);
        shown.loop = true;
        var close = layer.AddState(stateClose, curtainClose);
        hidden.AddTransition(open).OnTrigger(DialogAnimation.triOpen);
        close.AddTransition(open).OnTrigger(DialogAnimation.triOpen);
        open.AddTransition(shown).AfterExitTime(1f);
        shown.AddTransition(close).OnTrigger(DialogAnimation.triClose);
        open.AddTransition(close).OnTrigger(DialogAnimation.triClose);
        close.AddTransition(hidden).AfterExitTime(1f);
        return c;
    }

    private static void CurtainAlpha(Transform t, float u)
    {
        var k = Math.Clamp(u, 0f, 1f);
        var image = t.GetComponent<Image>();
        if (image != null) image.color = curtainColour with { a = k };
        for (var i = 0; i < t.childCount; i++)
        {
            var star = t.GetChild(i).GetComponent<Image>();
            if (star != null) star.color = new Color(1, 1, 1, 0.8f * k);
        }
    }

    private static void CurtainClosing(Transform t, float s) => CurtainAlpha(t, 1f - s / curtainFade);

    // Clear again: the curtain switches itself off, so the street moves again under it (unless it is
    // being opened this very frame).
    private static void CurtainHidden(Transform t)
    {
        CurtainAlpha(t, 0f);
        var animator = t.GetComponent<Animator>();
        if (animator == null || !animator.GetBool(DialogAnimation.triOpen)) t.gameObject.SetActive(false);
    }

    // Background (child 0) and the two lines (children of child 1), as the banner code expects.
    private static GameObject Banner(Transform canvas)
    {
        var banner = UiKit.Group(canvas, "PanelTextEffectBonus", new Vector2(0, 150), new Vector2(480, 150));
        UiKit.Panel(banner.transform, "Background", Vector2.Zero, new Vector2(480, 140), new Color(0, 0, 0, 0.5f), false);
        var texts = UiKit.Group(banner.transform, "Texts", Vector2.Zero, new Vector2(480, 140));
        for (var i = 0; i < 2; i++)
        {
            var line = UiKit.Label(texts.transform, i == 0 ? "TextTop" : "TextDown", new Vector2(0, 32 - i * 64), new Vector2(470, 64), 54, "", TextAnchor.MiddleCenter, Color.white, false);
            line.gameObject.AddComponent<Gradient>();
        }
        var animator = banner.AddComponent<Animator>();
        animator.runtimeAnimatorController = bannerController ??= BannerController();
        banner.SetActive(false);
        return banner;
    }

    private static AnimatorController BannerController()
    {
        var c = new AnimatorController("TextEffectBonusRoad");
        var layer = c.AddLayer("Base Layer");
        layer.AddState(stateBannerIdle);
        // No way out: the clip's last frame switches the banner off, and the next banner plays it again.
        layer.AddState(stateBannerRun, bannerRun);
        return c;
    }

    // Swings in from the left, holds, leaves to the right and switches itself off.
    private static void BannerPose(Transform t, float s)
    {
        var rect = t.GetComponent<RectTransform>();
        if (rect == null) return;
        var inEnd = 0.3f;
        var outStart = bannerLength - 0.3f;
        float x;
        if (s < inEnd) x = -480f * (1f - Ease(s / inEnd));
        else if (s < outStart) x = 0f;
        else x = 480f * Ease((s - outStart) / 0.3f);
        rect.anchoredPosition = new Vector2(x, 150);
        if (s >= bannerLength) t.gameObject.SetActive(false);
    }

    private static float Ease(float u) => u <= 0f ? 0f : u >= 1f ? 1f : u * u * (3f - 2f * u);

    // The message (first text) and the title of what was completed (second text), shown for a few seconds.
    private static GameObject RewardPanel(Transform canvas)
    {
        var panel = UiKit.Group(canvas, "PanelBonus", new Vector2(0, 200), new Vector2(400, 170));
        var card = UiKit.Card(panel.transform, "Card", Vector2.Zero, new Vector2(400, 170), UiKit.green);
        var c = card.transform;
        UiKit.Label(c, "TextBonus", new Vector2(0, -18), new Vector2(380, 96), 26, "", TextAnchor.MiddleCenter, UiKit.gold, false);
        UiKit.Label(c, "TextTitle", new Vector2(20, 53), new Vector2(340, 56), 26, "", TextAnchor.MiddleCenter, Color.white, false);
        GameIcons.Place(c, "IconCoin", new Vector2(-170, 53), 40, GameIcon.coin);
        panel.AddComponent<HideAfter>().seconds = 3f;
        panel.SetActive(false);
        return panel;
    }
}
