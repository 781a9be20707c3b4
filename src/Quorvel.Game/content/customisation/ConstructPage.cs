using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// Builds the construction page: its container with its own camera (which looks at the stage where
/// the preview stands, far above the street), the totals bar, the three tabs and their panels.
/// </summary>
public static partial class ConstructPage
{
    // The stage: above everything else in the scene, so only the preview is in the page camera's view.
    public static readonly Vector3 stage = new(0, 300, 0);
    public static readonly Vector3 cameraPoint = new(0, 300.1f, -7.4f);
    public const float cameraFieldOfView = 40f;

    public static GameObject Build()
    {
        GameLayers.Register();
        var container = new GameObject("ContainHeroConstruct");
        var holder = new GameObject("MainCamera", container.transform);
        holder.tag = GameLayers.tagMainCamera;
        holder.transform.position = cameraPoint;
        var camera = holder.AddComponent<Camera>();
        // Below the run camera, so it is the one drawn while the page is up.
        camera.depth = -1;
        camera.fieldOfView = cameraFieldOfView;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Palette.Hex("#24345c");
        camera.cullingMask = 1 << LayerMask.RegisterLayer(GameLayers.hero);
        holder.AddComponent<AudioSource>().playOnAwake = false;
        var page = holder.AddComponent<PageConstructHero>();
        page.pointShowHero = stage;
        page.pointShowSkis = stage + new Vector3(0, 0.25f, 0);

        var canvas = UiKit.Canvas("CanvasHeroConstruct", 6, container.transform).transform;
        TopBar(canvas, page);
        Tabs(canvas, page);
        page.panelAvatar = Avatar(canvas, page);
        page.panelArmor = Armour(canvas, page);
        page.panelPowerups = PowerUps(canvas, page);
        var play = UiKit.Button(canvas, "ButtonPlay", new Vector2(0, -372), new Vector2(200, 46), UiKit.green, "", 26, page.ButtonPlayClick);
        page.textPlay = UiKit.LabelOf(play);

        container.SetActive(false);
        return container;
    }

    private static void TopBar(Transform canvas, PageConstructHero page)
    {
        var bar = UiKit.Panel(canvas, "TopBar", new Vector2(0, 368), new Vector2(480, 64), new Color(0, 0, 0, 0.35f), false).transform;
        UiKit.Button(bar, "ButtonGoHome", new Vector2(-200, 0), new Vector2(70, 48), UiKit.grey, "<", 30, page.ButtonGoHomeClick);
        page.textCoin = UiKit.Counter(bar, "Coins", new Vector2(-90, 0), GameIcon.coin);
        page.textKey = UiKit.Counter(bar, "Keys", new Vector2(45, 0), GameIcon.key);
        page.textHighScore = UiKit.Counter(bar, "Best", new Vector2(178, 0), GameIcon.score);
        page.textHighScore.gameObject.AddComponent<EffectUpScore>();
    }

    private static void Tabs(Transform canvas, PageConstructHero page)
    {
        var avatar = UiKit.Button(canvas, "ButtonSubAvatar", new Vector2(-155, 300), new Vector2(148, 50), page.buttonOn, "", 24, page.ButtonSubAvatar);
        var armour = UiKit.Button(canvas, "ButtonSubArmor", new Vector2(0, 300), new Vector2(148, 50), page.buttonOff, "", 24, page.ButtonSubArmor);
        var powers = UiKit.Button(canvas, "ButtonSubPowerups", new Vector2(155, 300), new Vector2(148, 50), page.buttonOff, "", 24, page.ButtonSubPowerups);
        // The page colours the tabs itself.
        avatar.transition = armour.transition = powers.transition = Selectable.Transition.None;
        page.imageButtonAvatar = avatar.GetComponent<Image>();
        page.imageButtonArmor = armour.GetComponent<Image>();
        page.imageButtonPowerUps = powers.GetComponent<Image>();
        page.textSubAvatar = UiKit.LabelOf(avatar);
        page.textSubArmor = UiKit.LabelOf(armour);
        page.textSubPowers = UiKit.LabelOf(powers);
    }

    // The price or status button under the preview: a coin badge and the label the page writes.
    private static Text PriceButton(Transform parent, string name, Action onClick)
    {
        var button = UiKit.Button(parent, name, new Vector2(0, -88), new Vector2(250, 54), UiKit.green, "", 26, onClick);
        GameIcons.Place(button.transform, "Coin", new Vector2(-98, 0), 34, GameIcon.coin);
        var label = UiKit.LabelOf(button);
        // Clear of the badge, and small enough for the not-enough texts.
        label.fontSize = 21;
        var rect = RectTransform.Of(label.gameObject);
        rect.anchoredPosition = new Vector2(20, 0);
        rect.sizeDelta = new Vector2(196, 50);
        return label;
    }

    private static void Arrows(Transform parent, Action left, Action right)
    {
        UiKit.Button(parent, "ButtonLeft", new Vector2(-202, 60), new Vector2(58, 84), UiKit.blue, "<", 40, left);
        UiKit.Button(parent, "ButtonRight", new Vector2(202, 60), new Vector2(58, 84), UiKit.blue, ">", 40, right);
    }

    private static Image SaleBadge(Transform parent, string name)
    {
        var badge = UiKit.Panel(parent, name, new Vector2(160, 190), new Vector2(60, 60), new Color(1, 1, 1, 0), false);
        return badge;
    }
}
