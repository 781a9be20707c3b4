/*
 * Builds the screens of an online match in code and wires them to one MatchClient and to the page.
 * Build makes the client and its sender first, sets up the filming camera, and then has the
 * private builders create the search and room boxes, the opponent's view, the banner and the
 * result box. The panels start inactive, and the page and the client keep the references through
 * which they can be shown and filled. The order of calls matters, because some builders read what
 * an earlier step has stored.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The match screens: the search and room boxes, the opponent's corner view, the win/lose banner, the
/// result box, the menu's match button and the match service's scene object.</summary>
public static class MatchScreens
{
    /// <summary>
    /// Expects page.containUIMenu and page.containUIPlay to be set already: the match button and
    /// the opponent's view are parented to them, and the "!" only quiets the compiler, so a missing
    /// layer ends in a null reference here.
    /// </summary>
    public static void Build(Transform mainCanvas, PageMainGame page)
    {
        // Above the result page, which opens at the end of a lost run underneath the match result.
        var canvas = UiKit.Canvas("CanvasMatch", 8).transform;
        // One object carries both the client and the sender. Modules.networkManager and the room
        // buttons point to this same object, so replacing it means updating them too.
        var manager = new GameObject("NetworkManager");
        var client = manager.AddComponent<MatchClient>();
        client.sender = manager.AddComponent<SendViewEnemyNew>();
        // Must come before BuildView, which copies sender.myRender into the receiver; in the other
        // order the receiver would not get the texture made here.
        Film(page, client.sender);
        Modules.networkManager = manager;

        BuildSearch(canvas, page, client);
        BuildView(page, client);
        // Stored before BuildResult runs, because that method reaches the banner through this page
        // field to move it in the drawing order.
        page.panelTextEffectWinLose = Banner(canvas);
        BuildResult(canvas, page);

        // Level with the hero button, on the other side of the best score: the right column above holds the online buttons.
        var button = UiKit.Button(page.containUIMenu!.transform, "ButtonMatch", new Vector2(186, -165), new Vector2(100, 46), UiKit.red,
            "", 20, client.QuickMatch);
        UiKit.OneLine(UiKit.FromTable(UiKit.LabelOf(button), AllLanguages.menuOnline), 12);
    }

    // The camera that films the run for the opponent rides on the screen camera; it is kept off and draws only when
    // the sender asks, ten times a second during a match.
    private static void Film(PageMainGame page, SendViewEnemyNew sender)
    {
        var film = new GameObject("CameraViewOnline", page.transform);
        var camera = film.AddComponent<Camera>();
        camera.enabled = false;
        // Takes its size from the sender's fields at this moment, so a later change to them does
        // not resize it. The same texture becomes the camera's target and sender.myRender, which
        // is how the filmed picture reaches the sender without a copy here.
        var picture = new RenderTexture(sender.widthImage, sender.heighImage, "MatchFilm") { readBack = true };
        camera.targetTexture = picture;
        sender.myRender = picture;
        sender.filmCamera = camera;
    }

    /// <summary>
    /// Makes two separate layers and hands each over twice: the layer object goes to the page and
    /// its component to the client. Each component is added before its buttons, because the close
    /// and kick buttons bind to its methods.
    /// </summary>
    private static void BuildSearch(Transform canvas, PageMainGame page, MatchClient client)
    {
        var box = UiKit.Layer(canvas, "FindOpponentsBox");
        var find = box.AddComponent<MessageFindOpponent>();
        UiKit.Backdrop(box.transform, "Shade", UiKit.shade);
        var card = UiKit.Card(box.transform, "Card", new Vector2(0, 70), new Vector2(400, 330), UiKit.red);
        var c = card.transform;
        client.textSearch = UiKit.Label(c, "TextSearch", new Vector2(0, 128), new Vector2(380, 50), 28, "", TextAnchor.MiddleCenter, Color.white);
        find.myAvatar = Avatar(c, "MyAvatar", new Vector2(-110, 20));
        find.enemyAvatar = Avatar(c, "EnemyAvatar", new Vector2(110, 20));
        UiKit.Label(c, "Versus", new Vector2(0, 20), new Vector2(80, 60), 40, "VS", TextAnchor.MiddleCenter, UiKit.gold);
        var loading = UiKit.Label(c, "IconLoading", new Vector2(0, -80), new Vector2(200, 50), 34, "• • •", TextAnchor.MiddleCenter, UiKit.gold);
        find.iconLoading = loading.gameObject;
        // Shares the position of the dots, (0, -80), so the two would overlap if both were active.
        // The component gets a reference to each and can switch them separately.
        var count = UiKit.Group(c, "NumLoading", new Vector2(0, -80), new Vector2(200, 60));
        UiKit.Label(count.transform, "Count", Vector2.Zero, new Vector2(200, 60), 52, "3", TextAnchor.MiddleCenter, UiKit.gold);
        find.numLoading = count;
        UiKit.Button(c, "ButtonClose", new Vector2(170, 135), new Vector2(48, 48), UiKit.grey, "X", 24, find.ButtonCloseBox);
        box.SetActive(false);
        page.findOpponentsBox = box;
        client.findBox = find;

        var roomLayer = UiKit.Layer(canvas, "RoomBox");
        var room = roomLayer.AddComponent<MessageRoom>();
        // The strip's top edge is at -190 + 75 = -115 and the search card's bottom edge at 70 -
        // 165 = -95, so both can be open with a gap of 20 between them.
        var strip = UiKit.Card(roomLayer.transform, "Card", new Vector2(0, -190), new Vector2(400, 150), UiKit.blue);
        var s = strip.transform;
        room.textTitleMessage = UiKit.Label(s, "TextTitle", new Vector2(0, 45), new Vector2(380, 40), 22, "ROOM", TextAnchor.MiddleCenter, UiKit.gold);
        var competitor = new GameObject("AvatarCompetitor", s);
        UiKit.Place(competitor, new Vector2(-160, -15), new Vector2(46, 46));
        room.avatarCompetitor = competitor.AddComponent<Image>();
        room.nameCompetitor = UiKit.Label(s, "NameCompetitor", new Vector2(-30, -15), new Vector2(200, 50), 28, MessageRoom.noCompetitor, TextAnchor.MiddleCenter);
        var kick = UiKit.Button(s, "ButtonKick", new Vector2(140, -15), new Vector2(90, 50), UiKit.red, "KICK", 20, room.ButtonKick);
        UiKit.SwitchLook(kick, UiKit.red);
        room.butKick = kick.gameObject;
        roomLayer.SetActive(false);
        page.roomBox = roomLayer;
        client.roomBox = room;

        // The named rooms: the default one is "Room1".
        var rooms = UiKit.Group(s, "Rooms", new Vector2(0, -60), new Vector2(380, 30));
        // Gives Room1 at x -120, Room2 at 0 and Room3 at 120; buttons 110 wide leave gaps of 10.
        for (var i = 0; i < 3; i++)
        {
            var name = "Room" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            // ButtonRoom sits on the button's own object, so the button has to exist before its
            // real handler does. It starts with an empty one, which is cleared below before
            // ClickButton is added.
            var entry = UiKit.Button(rooms.transform, name, new Vector2(-120 + i * 120, 0), new Vector2(110, 28), UiKit.Darker(UiKit.blue, 0.8f), name, 16, () => { });
            var roomButton = entry.gameObject.AddComponent<ButtonRoom>();
            roomButton.nameRoom = name;
            roomButton.networkManagerBox = client.gameObject;
            entry.onClick.RemoveAllListeners();
            entry.onClick.AddListener(roomButton.ClickButton);
        }
    }

    /// <summary>
    /// Draws the frame of 118 first and the picture of 108 over it at the same centre, which leaves
    /// a border of 5 on each side. The two are siblings, so moving or hiding the returned image
    /// leaves the frame as it is.
    /// </summary>
    private static Image Avatar(Transform parent, string name, Vector2 position)
    {
        UiKit.Panel(parent, name + "Frame", position, new Vector2(118, 118), new Color(1, 1, 1, 0.2f), false);
        var avatar = new GameObject(name, parent);
        UiKit.Place(avatar, position, new Vector2(108, 108));
        var image = avatar.AddComponent<Image>();
        image.color = Color.white;
        return image;
    }

    private static void BuildView(PageMainGame page, MatchClient client)
    {
        var play = page.containUIPlay!.transform;
        var panel = UiKit.Panel(play, "PanelViewEnemy", new Vector2(-182, -40), new Vector2(100, 150), new Color(0, 0, 0, 0.55f), false);
        var view = panel.gameObject.AddComponent<RunEffectViewEnemy>();
        var p = panel.transform;
        var picture = new GameObject("ImageCheck", p);
        UiKit.Place(picture, new Vector2(0, 8), new Vector2(84, 112));
        var raw = picture.AddComponent<RawImage>();
        raw.color = Color.white;
        view.imageCheck = raw;
        view.imageLoading = UiKit.Label(p, "ImageLoading", new Vector2(0, 8), new Vector2(84, 40), 22, "• • •", TextAnchor.MiddleCenter, UiKit.gold).gameObject;
        var avatar = new GameObject("AvatarEnemy", p);
        UiKit.Place(avatar, new Vector2(-32, -60), new Vector2(26, 26));
        view.avatarEnemy = avatar.AddComponent<Image>();
        // Starts where the avatar ends: the avatar's right edge is -32 + 13 = -19 and the name's
        // left edge is 14 - 33 = -19.
        var name = UiKit.Label(p, "NameEnemy", new Vector2(14, -60), new Vector2(66, 26), 14, "", TextAnchor.MiddleLeft);
        view.textMessage = UiKit.Label(p, "TextMessage", new Vector2(0, 8), new Vector2(96, 112), 30, "", TextAnchor.MiddleCenter, Color.white);
        view.audioEffect = Modules.audioButton;
        // Works on the same RawImage and the same loading label as the view component, so
        // replacing either widget means updating both components.
        var receiver = panel.gameObject.AddComponent<SendViewEnemy>();
        receiver.myImage = raw;
        receiver.myRender = client.sender?.myRender;
        receiver.imageLoading = view.imageLoading;
        // Sits on the panel itself so that its OnEnable runs each time the panel is shown. The
        // label is assigned only after the component is added; if OnEnable ran during the add, it
        // would find null and write nothing, and the next showing fills the name.
        panel.gameObject.AddComponent<MatchNameLabel>().label = name;
        panel.gameObject.SetActive(false);
        page.panelViewEnemy = panel.gameObject;
        client.view = view;
        client.receiver = receiver;
    }

    /// <summary>
    /// Returns only the root. The three texts are kept in no field here, so code that fills them
    /// has to reach them through this hierarchy, and renaming or reordering them can break it.
    /// </summary>
    private static GameObject Banner(Transform canvas)
    {
        var banner = UiKit.Group(canvas, "PanelTextEffectWinLose", new Vector2(0, 200), new Vector2(480, 220));
        UiKit.Panel(banner.transform, "Background", Vector2.Zero, new Vector2(480, 210), new Color(0, 0, 0, 0.5f), false);
        var texts = UiKit.Group(banner.transform, "Texts", Vector2.Zero, new Vector2(480, 210));
        UiKit.Label(texts.transform, "TextWinLose", new Vector2(0, 50), new Vector2(470, 80), 64, "", TextAnchor.MiddleCenter, Color.white, false).gameObject.AddComponent<Gradient>();
        UiKit.Label(texts.transform, "TextTitle", new Vector2(0, -20), new Vector2(470, 50), 34, "", TextAnchor.MiddleCenter, UiKit.gold, false);
        UiKit.Label(texts.transform, "TextCoins", new Vector2(0, -70), new Vector2(470, 50), 34, "", TextAnchor.MiddleCenter, Color.white, false);
        banner.SetActive(false);
        return banner;
    }

    /// <summary>
    /// Needs the banner to be in the page already. The canvas ends up with the background first,
    /// then the banner, then the result box, which is created after the banner was moved last, so
    /// its avatar and button lie on top.
    /// </summary>
    private static void BuildResult(Transform canvas, PageMainGame page)
    {
        var back = UiKit.Backdrop(canvas, "ParentResultOnline", new Color(0.2f, 0.7f, 0.3f, 0.85f));
        // The colour covers the screen, so it must not catch clicks that are meant for the page
        // beneath.
        back.raycastTarget = false;
        var colours = back.gameObject.AddComponent<ColorBGWinLose>();
        colours.imageBackground = back;
        colours.imageGlow = UiKit.Panel(back.transform, "Glow", new Vector2(0, -40), new Vector2(300, 300), new Color(0.6f, 1, 0.6f, 0.35f), false);
        back.gameObject.SetActive(false);
        page.parentResultOnline = back.gameObject;
        // The banner is drawn over the background.
        page.panelTextEffectWinLose!.transform.SetAsLastSibling();

        var box = UiKit.Layer(canvas, "ResultOnlineBox");
        var result = box.AddComponent<MessageResultOnline>();
        // Who the match was against, in the glow under the banner.
        result.avatarEnemy = Avatar(box.transform, "AvatarEnemy", new Vector2(0, -30));
        result.nameEnemy = UiKit.Label(box.transform, "NameEnemy", new Vector2(0, -130), new Vector2(300, 50), 30, "", TextAnchor.MiddleCenter, Color.white);
        var ok = UiKit.Button(box.transform, "ButtonOkay", new Vector2(0, -250), new Vector2(220, 70), UiKit.green, "OKAY", 30, result.ButtonOkayClick);
        result.textButton = UiKit.LabelOf(ok);
        box.SetActive(false);
        page.resultOnlineBox = box;
    }
}
