using System.Collections;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The match service's object in the scene (<c>Modules.networkManager</c>): joins a room on "ButtonJoinSelect",
/// fills the search and room boxes with the opponent's name and picture, counts down, starts the run on the
/// match's seed when the service says go, passes pictures both ways, reports the player's crash and hands the
/// outcome to the view once.
/// </summary>
public sealed class MatchClient : Component
{
    public MessageFindOpponent? findBox;
    public MessageRoom? roomBox;
    public RunEffectViewEnemy? view;
    public SendViewEnemyNew? sender;
    public SendViewEnemy? receiver;
    public Text? textSearch;
    public MatchPhase phase = MatchPhase.idle;
    public int seed;
    public string opponent = "";
    public bool crashReported;
    // The opponent's picture arrived from the service and is on the screens.
    public bool avatarShown;
    // The last thing the service said, for tests and the log.
    public string lastStatus = "";

    private MatchConnection? connection;
    private bool pictureLogged;
    // Counts searches, so that a picture still loading for an earlier match is not shown in a later one.
    private int searchNumber;

    public static MatchClient? Current => Modules.networkManager?.GetComponent<MatchClient>();

    public bool busy => phase is MatchPhase.searching or MatchPhase.countdown or MatchPhase.running;

    /// <summary>The menu's match button: the quick match.</summary>
    public void QuickMatch() => ButtonJoinSelect("");

    public void ButtonJoinSelect(string nameRoom)
    {
        if (busy || Modules.statusGame != StatusGame.menu) return;
        if (!ServiceClient.hasService)
        {
            ShowSearch(AllLanguages.Get(AllLanguages.playNoOpponent, Modules.indexLanguage));
            return;
        }
        Modules.nameRoomOnline = nameRoom;
        if (Modules.namePlayOnline.Length == 0) Modules.namePlayOnline = Modules.fbName.Length > 0 && Modules.fbName != "Null" ? Modules.fbName : "PLAYER";
        phase = MatchPhase.searching;
        crashReported = false;
        avatarShown = false;
        searchNumber++;
        Modules.listNamePlayer.Clear();
        Modules.listNamePlayer.Add(Modules.namePlayOnline);
        findBox?.gameObject.SetActive(true);
        findBox?.CallStart();
        roomBox?.gameObject.SetActive(true);
        roomBox?.CallStart();
        if (textSearch != null) textSearch.text = AllLanguages.Get(AllLanguages.menuFindOpponents, Modules.indexLanguage);
        StartCoroutine(Connect(nameRoom));
    }

    private IEnumerator Connect(string room)
    {
        if (PlayerPrefs.GetString(OnlineKeys.deviceToken).Length == 0) yield return ServiceTokens.Renew(ServiceAccess.device);
        var token = PlayerPrefs.GetString(OnlineKeys.deviceToken);
        if (phase != MatchPhase.searching) yield break;
        if (token.Length == 0)
        {
            Fail("no device token");
            yield break;
        }
        connection = new MatchConnection();
        connection.Search(ServiceClient.baseAddress, token, room, Modules.namePlayOnline, OwnPicture());
    }

    // The signed-in player's picture on the service; the service shows it to the opponent only if it is this
    // device's player's.
    private static string OwnPicture() => ServiceClient.IsServiceAddress(Modules.userPhoto) ? Modules.userPhoto : "";

    /// <summary>Fetches the opponent's picture from the service (never from elsewhere, size-checked); the screens
    /// keep the placeholder when there is none or it cannot be had.</summary>
    private IEnumerator LoadEnemyAvatar(string stored, int search)
    {
        if (!stored.StartsWith('/')) yield break;
        yield return OnlinePictures.Load(ServiceClient.Url(stored[1..]), sprite =>
        {
            if (search != searchNumber || phase is MatchPhase.idle) return;
            Modules.fbEnemyAvatar = sprite.texture;
            avatarShown = true;
            ShowEnemyAvatar();
            Log.Info("Match: the opponent's avatar is shown (" + stored + ")");
        });
    }

    private void ShowEnemyAvatar()
    {
        findBox?.UpdateAvatarEnemy();
        roomBox?.UpdateStatus();
        view?.ShowAvatarEnemy();
        Modules.resultOnlineBox?.GetComponent<MessageResultOnline>()?.ShowEnemy();
    }

    /// <summary>The search box's close button.</summary>
    public void CancelSearch()
    {
        if (phase is not (MatchPhase.searching or MatchPhase.countdown)) return;
        connection?.Leave();
        Close();
    }

    protected override void Update()
    {
        var c = connection;
        if (c == null) return;
        while (c.TryTake(out var e)) Apply(e);
        if (phase != MatchPhase.running) return;
        if (sender != null && sender.statusSend)
        {
            sender.statusSend = false;
            c.SendPicture(sender.byteImage);
        }
        // No save-me in a match: a crash is the end of the player's run.
        if (!crashReported && Modules.statusGame == StatusGame.over)
        {
            crashReported = true;
            c.Crashed();
        }
    }

    private void Apply(MatchEvent e)
    {
        switch (e.kind)
        {
            case MatchEventKind.waiting:
                lastStatus = "waiting";
                Log.Info("Match search: waiting for an opponent");
                break;
            case MatchEventKind.found when phase == MatchPhase.searching:
                lastStatus = "found";
                opponent = e.text;
                seed = e.seed;
                phase = MatchPhase.countdown;
                Modules.listNamePlayer.Clear();
                Modules.listNamePlayer.Add(e.text);
                Modules.listNamePlayer.Add(Modules.namePlayOnline);
                Modules.fbEnemyAvatar = null;
                ShowEnemyAvatar();
                StartCoroutine(LoadEnemyAvatar(e.address, searchNumber));
                // The numbers are only shown: the run starts when the service says go.
                if (findBox != null)
                {
                    findBox.countTime = e.countdown + 1;
                    findBox.RunCountTime();
                }
                if (textSearch != null) textSearch.text = e.text;
                Log.Info($"Match found: {Modules.namePlayOnline} against {e.text}, seed {e.seed}");
                break;
            case MatchEventKind.go:
                StartMatchRun();
                break;
            case MatchEventKind.noOpponent:
                lastStatus = "no opponent";
                Log.Info("Match search: no opponent found");
                if (phase == MatchPhase.searching) Fail(AllLanguages.Get(AllLanguages.playNoOpponent, Modules.indexLanguage));
                break;
            case MatchEventKind.picture when phase == MatchPhase.running:
                receiver?.SendImage(e.picture);
                if (receiver != null && receiver.picturesShown == 1 && !pictureLogged)
                {
                    pictureLogged = true;
                    Log.Info("Match: the opponent's picture is shown");
                }
                break;
            case MatchEventKind.result:
                lastStatus = e.won ? "won" : "lost";
                Log.Info($"Match result: {Modules.namePlayOnline} {lastStatus} ({e.text})");
                Finish(e.won);
                break;
            case MatchEventKind.failed:
            case MatchEventKind.lost:
                lastStatus = e.kind == MatchEventKind.lost ? "connection lost" : e.text;
                Log.Info("Match: " + lastStatus);
                // Without the service the match cannot go on: the service counts a dropped player as the loser, and so
                // does this screen, so it never waits for an outcome that cannot come.
                if (phase is MatchPhase.running or MatchPhase.countdown) Finish(false);
                else if (phase == MatchPhase.searching) Fail(AllLanguages.Get(AllLanguages.playNoOpponent, Modules.indexLanguage));
                break;
        }
    }

    /// <summary>The service's start at the end of the countdown: the same track for both, from the match's seed.</summary>
    public void StartMatchRun()
    {
        if (phase != MatchPhase.countdown) return;
        var page = Modules.MainPage();
        if (page == null) return;
        findBox?.gameObject.SetActive(false);
        roomBox?.gameObject.SetActive(false);
        RunRecorder.SeedNextRun(seed);
        // Both start from the first chunk of the first scene, wherever each player's last run stopped, and without
        // the first-run guide, which lays a street of its own.
        Modules.indexTypeTerrain = 0;
        Modules.indexRunTerrain = 0;
        Modules.pointRunTerrain = 0;
        Modules.listCodeTerrain = "";
        Modules.gameGuide = "NO";
        page.ResetGame();
        Modules.startViewOnline = true;
        Modules.matchRun = true;
        view?.gameObject.SetActive(false);
        view?.ResetView();
        receiver?.imageLoading?.SetActive(true);
        sender?.CallStart();
        phase = MatchPhase.running;
        pictureLogged = false;
        if (receiver != null) receiver.picturesShown = 0;
        Log.Info("Match run started");
        page.ClickPlayGame(false);
    }

    private void Finish(bool won)
    {
        if (phase is MatchPhase.idle or MatchPhase.ended) return;
        findBox?.gameObject.SetActive(false);
        roomBox?.gameObject.SetActive(false);
        phase = MatchPhase.ended;
        view?.gameObject.SetActive(true);
        view?.StartView(won);
        _ = connection?.DisposeAsync();
        connection = null;
    }

    private void Fail(string message)
    {
        ShowSearch(message);
        Invoke(nameof(Close), 2f);
        phase = MatchPhase.idle;
        _ = connection?.DisposeAsync();
        connection = null;
    }

    private void ShowSearch(string message)
    {
        findBox?.gameObject.SetActive(true);
        if (textSearch != null) textSearch.text = message;
    }

    private void Close()
    {
        findBox?.gameObject.SetActive(false);
        roomBox?.gameObject.SetActive(false);
        if (phase != MatchPhase.running) phase = MatchPhase.idle;
        _ = connection?.DisposeAsync();
        connection = null;
    }

    protected override void OnDestroy()
    {
        _ = connection?.DisposeAsync();
        connection = null;
    }
}
