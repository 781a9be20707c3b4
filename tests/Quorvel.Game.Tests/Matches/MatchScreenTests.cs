using Quorvel.Engine;
using Quorvel.Game.Tests.MainScreen;

namespace Quorvel.Game.Tests.Matches;

// The match screens on the real main scene, driven as the match client drives them.
public class MatchScreenTests : GameSceneScope
{
    private static RunEffectViewEnemy View => Modules.panelViewEnemy!.GetComponent<RunEffectViewEnemy>()!;

    private static Engine.Text BannerLabel(int index) => Modules.panelTextEffectWinLose!.transform.GetChild(1).GetChild(index).GetComponent<Engine.Text>()!;

    private static string SavedWins() => SaveLoadData.LoadData(SaveKeys.bonusWinFirst, true);

    // totalWin and stage before the win → coins paid, stage and totalWin after, title shown.
    [Theory]
    [InlineData(0, 0, 0, 0, 1, "")]
    [InlineData(2, 0, 1000, 1, 3, "WIN 3 TIMES")]
    [InlineData(5, 1, 0, 1, 6, "")]
    [InlineData(12, 0, 6000, 2, 13, "WIN 10 TIMES")]
    [InlineData(9, 1, 5000, 2, 10, "WIN 10 TIMES")]
    [InlineData(29, 2, 10000, 3, 30, "WIN 30 TIMES")]
    [InlineData(30, 3, 0, 3, 31, "")]
    [InlineData(40, 0, 16000, 3, 41, "WIN 30 TIMES")]
    [InlineData(100, 1, 0, 1, 100, "")]
    public void A_win_climbs_the_bonus_ladder_pays_once_and_saves_stage_and_count_together(int before, int stage, int coins, int stageAfter, int after, string title)
    {
        BootToMenu();
        Modules.indexLanguage = 0;
        Modules.totalWin = before;
        Modules.bonusWin = stage;
        var coinsBefore = Modules.totalCoin;
        var savedBefore = SavedWins();
        View.ResetView();

        View.StartView(true);
        View.StartView(true); // told twice: counted once
        Assert.Equal((1, after), (Modules.winNow, Modules.totalWin));
        host.RunFrames(120); // the effect plays, then the result

        Assert.Equal(coinsBefore + coins, Modules.totalCoin);
        Assert.Equal(stageAfter, Modules.bonusWin);
        // Past 100 wins nothing more is counted or saved.
        Assert.Equal(before < 100 ? $"{Modules.bonusFirst};{stageAfter};{after}" : savedBefore, SavedWins());
        Assert.Equal(AllLanguages.playYouWin[0], BannerLabel(0).text);
        Assert.Equal(title.Length > 0, BannerLabel(1).gameObject.activeSelf);
        if (title.Length > 0) Assert.Equal((title, "+" + coins + " coins"), (BannerLabel(1).text, BannerLabel(2).text));
        Assert.True(Modules.resultOnlineBox!.activeSelf && Modules.parentResultOnline!.activeSelf, "no result box");
        Assert.Equal("OKAY", Modules.resultOnlineBox.GetComponent<MessageResultOnline>()!.textButton!.text);
        Assert.False(Modules.startViewOnline);

        // The next win of the same stage pays nothing more.
        var paid = Modules.totalCoin;
        View.ResetView();
        View.StartView(true);
        host.RunFrames(120);
        Assert.Equal(paid, Modules.totalCoin);
    }

    [Fact]
    public void A_loss_counts_once_pays_nothing_and_shows_the_lose_colours()
    {
        BootToMenu();
        Modules.indexLanguage = 0;
        Modules.totalWin = 2;
        var coins = Modules.totalCoin;
        View.ResetView();
        View.StartView(false);
        View.StartView(true);
        Assert.Equal((1, 0, 2), (Modules.loseNow, Modules.winNow, Modules.totalWin));
        Assert.Equal("YOU\nLOSE", View.textMessage!.text);
        host.RunFrames(120);
        Assert.Equal(coins, Modules.totalCoin);
        Assert.Equal(AllLanguages.playYouLose[0], BannerLabel(0).text);
        Assert.False(BannerLabel(1).gameObject.activeSelf);
        var colours = Modules.parentResultOnline!.GetComponent<ColorBGWinLose>()!;
        Assert.Equal(colours.loseBackground, colours.imageBackground!.color);
    }

    [Fact]
    public void The_room_box_names_the_competitor_only_with_two_players_and_a_disabled_button_greys_out()
    {
        BootToMenu();
        var room = page.roomBox!.GetComponent<MessageRoom>()!;
        var kick = room.butKick!.GetComponent<ButtonStatus>()!;
        kick.Enable();
        Modules.listNamePlayer = ["Ann"];
        room.UpdateStatus();
        Assert.Equal("COMPETITOR", room.nameCompetitor!.text);
        Assert.False(room.butKick.GetComponent<Button>()!.interactable);
        Assert.Equal((kick.disableColorBackground, kick.disableColorText), (kick.myBackground!.color, kick.myText!.color));

        Modules.listNamePlayer = ["Bob", "Ann"];
        room.UpdateStatus();
        Assert.Equal("Bob", room.nameCompetitor.text);

        // The pause button in a match: disabled, greyed, and a press does nothing.
        var pause = page.buttonPause!.GetComponent<ButtonStatus>()!;
        pause.Disable();
        Assert.Equal((pause.disableColorBackground, pause.disableColorText), (pause.myBackground!.color, pause.myText!.color));
        pause.Enable();
        Assert.Equal((pause.enableColorBackground, pause.enableColorText), (pause.myBackground!.color, pause.myText!.color));
    }

    [Fact]
    public void The_sender_films_the_run_and_the_receiver_shows_only_pictures_that_pass_its_checks()
    {
        BootToMenu();
        StartRun();
        Modules.startViewOnline = true;
        var sender = MatchClient.Current!.sender!;
        sender.CallStart();
        host.RunFrames(12);
        Assert.True(sender.statusSend, "no picture after 0.2 s");
        Assert.Equal((0xFF, 0xD8), (sender.byteImage[0], sender.byteImage[1]));
        Assert.InRange(sender.byteImage.Length, 100, 8 * 1024);
        var filmed = Texture2D.Decode(sender.byteImage)!;
        Assert.Equal((60, 80), (filmed.width, filmed.height));
        // The hero is the blue block at the bottom of its lane (the middle one at the start).
        var heroPixel = filmed.GetPixel(30, 74);
        Assert.True(heroPixel.b > 0.6f && heroPixel.r < 0.45f, "no hero in the picture: " + heroPixel);

        var receiver = Modules.panelViewEnemy!.GetComponent<SendViewEnemy>()!;
        var refusedBefore = receiver.picturesRefused;
        receiver.SendImage(sender.byteImage);
        Assert.Equal(receiver.receiveImage, receiver.myImage!.texture);
        Assert.Equal(heroPixel, receiver.receiveImage!.GetPixel(30, 74));

        var wrongSize = new MemoryStream();
        new Texture2D(64, 64).EncodeToJPG(wrongSize);
        var huge = new byte[9000];
        sender.byteImage.CopyTo(huge, 0);
        foreach (var bad in new[] { wrongSize.ToArray(), huge, [0xFF, 0xD8, 1, 2, 3], null! })
        {
            receiver.myImage.texture = receiver.receiveImage;
            receiver.SendImage(bad);
            Assert.Equal(Modules.iconAvatarNull, receiver.myImage.texture);
        }
        Assert.Equal((1, 4), (receiver.picturesShown, receiver.picturesRefused - refusedBefore));
    }

    // Where the window draws targets, the sender films through its camera on the screen camera: it asks for a drawing,
    // sends it once it has come (never one older than its request) and the player's own copy keeps it too.
    [Fact]
    public void In_a_window_the_sender_sends_the_films_drawings_as_they_come()
    {
        BootToMenu();
        StartRun();
        Modules.startViewOnline = true;
        var world = host.Loop.Service<RenderWorld>();
        world.drawsRenderTargets = true;
        var sender = MatchClient.Current!.sender!;
        var film = sender.filmCamera!;
        var screen = world.MainCamera!;
        Assert.NotSame(film, screen);
        Assert.Same(screen.transform, film.transform.parent);
        Assert.Equal((60, 80), (sender.myRender!.width, sender.myRender.height));
        // A drawing from before the match is never sent.
        sender.myRender.StorePixels(Solid(255, 0, 0));
        screen.fieldOfView = 71f;
        sender.CallStart();
        host.RunFrames(7);
        Assert.False(sender.statusSend, "a picture went before the film drew one");
        Assert.Contains(film, world.RenderRequests);
        Assert.Equal(71f, film.fieldOfView);

        // The window draws what was asked: green at the bottom half, blue above.
        world.ClearRenderRequests();
        var drawing = Solid(0, 255, 0);
        for (var i = drawing.Length / 2; i < drawing.Length; i += 4) (drawing[i], drawing[i + 1], drawing[i + 2]) = (0, 0, 255);
        sender.myRender.StorePixels(drawing);
        host.RunFrames(6);
        Assert.True(sender.statusSend, "the drawing was not sent");
        var sent = Texture2D.Decode(sender.byteImage)!;
        Assert.Equal((60, 80), (sent.width, sent.height));
        // The texture keeps rows from the top: the film's lower half is its bottom.
        Assert.True(sent.GetPixel(30, 70).g > 0.8f && sent.GetPixel(30, 10).b > 0.8f, $"sent {sent.GetPixel(30, 70)} / {sent.GetPixel(30, 10)}");
        Assert.Contains(film, world.RenderRequests);

        // Nothing new drawn: nothing new sent.
        sender.statusSend = false;
        host.RunFrames(6);
        Assert.False(sender.statusSend, "the same drawing went twice");

        var receiver = Modules.panelViewEnemy!.GetComponent<SendViewEnemy>()!;
        receiver.UpdateSendImage();
        Assert.True(receiver.sendImage!.GetPixel(30, 70).g > 0.9f, "the own copy missed the film");
    }

    private static byte[] Solid(byte r, byte g, byte b)
    {
        var data = new byte[60 * 80 * 4];
        for (var i = 0; i < data.Length; i += 4) (data[i], data[i + 1], data[i + 2], data[i + 3]) = (r, g, b, 255);
        return data;
    }
}
