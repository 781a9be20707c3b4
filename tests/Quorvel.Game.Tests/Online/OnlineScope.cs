using System.Diagnostics;
using Quorvel.Engine;
using Quorvel.Game.Tests.MainScreen;

namespace Quorvel.Game.Tests.Online;

/// <summary>
/// The real game on the headless host against the real game service on 127.0.0.1. Each "instance" is
/// an installation of its own (data folder, settings store, device id) booted to the menu; the service
/// keeps its database in a folder of its own, so it can be stopped and started again.
/// </summary>
public abstract class OnlineScope : GameSceneScope, IDisposable
{
    private ServiceHost? service;

    /// <summary>The service's storage: the embedded SQLite unless a test class runs on PostgreSQL.</summary>
    protected virtual bool onPostgres => false;

    /// <summary>Settings of the embedded service ("Quorvel:…").</summary>
    protected virtual IReadOnlyDictionary<string, string?>? serviceSettings => null;

    protected string StartService()
    {
        var folder = Path.Combine(dataDir, "service");
        service ??= onPostgres ? ServiceHost.Postgres(folder) : ServiceHost.Sqlite(folder, serviceSettings);
        var address = service.Start();
        Modules.SetServiceAddress(address);
        return address;
    }

    protected void StopService() => service?.Stop();

    /// <summary>A fresh process of the installation <paramref name="name"/>, on the running service.</summary>
    protected void BootInstance(string name)
    {
        var folder = Path.Combine(dataDir, name);
        Directory.CreateDirectory(folder);
        DataFolder.Path = folder;
        SettingsStore.Current = new SettingsStore(Path.Combine(folder, GameBoot.settingsFileName));
        var address = ServiceClient.baseAddress;
        Modules.ResetToDefaults();
        ScoreClient.postPending = false;
        if (address.Length > 0) Modules.SetServiceAddress(address);
        BootToMenu();
    }

    /// <summary>Runs frames until the condition holds, for at most <paramref name="seconds"/> of real time (answers arrive in real time).</summary>
    protected void Until(Func<bool> condition, string what, double seconds = 20, Func<string>? state = null)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed.TotalSeconds < seconds, "timed out waiting for " + what + (state == null ? "" : " (" + state() + ")"));
            host.RunFrame();
            Thread.Sleep(1);
        }
    }

    /// <summary>The profile the service holds for the signed-in player of this installation, read past the game.</summary>
    protected static MyClassGet? ServiceProfile()
    {
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Post, ServiceClient.Url("zr/getplayer.php"))
        {
            Content = new FormUrlEncodedContent([new("Id_Face", PlayerPrefs.GetString(SaveKeys.myIdFace))]),
        };
        request.Headers.Authorization = new("Bearer", PlayerPrefs.GetString(OnlineKeys.playerToken));
        var text = http.Send(request).Content.ReadAsStringAsync().GetAwaiter().GetResult();
        return JsonRecord.FromJson<MyClassGet>(text);
    }

    protected static GameObject Find(string name) => GameObject.Find(name) ?? throw new InvalidOperationException("no active " + name);

    protected static void Press(string name) =>
        (Find(name).GetComponent<Button>() ?? throw new InvalidOperationException(name + " is not a button")).Press();

    protected static ConnectionScript connection => ConnectionScript.Live!;

    protected bool Idle => !connection.uploading && !connection.fetching && !connection.HasPending;

    /// <summary>Signs up through the menu's sign-in dialog; returns the account key it showed.</summary>
    protected string SignUp(string name)
    {
        Press("ButtonSignIn");
        Assert.True(Find("SignInDialog").activeInHierarchy);
        host.TypeText(name);
        Press("ButtonCreateAccount");
        Until(() => Modules.faceId.Length > 0 && Modules.fbLinkAvatar != "Null" && Idle && Modules.userId.Length > 0, "the sign-up, its picture and first upload");
        var key = Find("TextAccountKey").GetComponent<Engine.Text>()!.text;
        Press("ButtonKeyDone");
        return key;
    }

    /// <summary>Continues an account on this installation with its key.</summary>
    protected void SignInWithKey(string key)
    {
        Press("ButtonSignIn");
        Press("ButtonHaveKey");
        host.TypeText(key);
        Press("ButtonContinue");
        Until(() => Modules.faceId.Length > 0 && Modules.userId.Length > 0 && Idle && Modules.fbLinkAvatar != "Null", "the sign-in with the key");
    }

    /// <summary>Plays a run that ends in a crash with the given score, and goes on to the result page.</summary>
    protected void RunScoring(float score)
    {
        Modules.bonusFirst = 1;
        StartRun();
        Modules.scorePlayer = score;
        Crash();
        offer.PanelOutsideClick();
        Assert.True(ResultShown);
    }

    protected static PageAchievement result => Modules.containAchievement!.GetComponentInChildren<PageAchievement>()!;

    protected static List<(string index, string name, string score)> Rows(GameObject? list)
    {
        var rows = new List<(string, string, string)>();
        if (list == null) return rows;
        var content = Modules.GetChildObject(list.transform, "Content")!;
        for (var i = 0; i < content.childCount; i++)
        {
            var row = content.GetChild(i);
            string Cell(string n) => Modules.GetChildObject(row, n)!.GetComponent<Engine.Text>()!.text;
            rows.Add((Cell("Index"), Cell("Name"), Cell("Score")));
        }
        return rows;
    }

    /// <summary>What a test class adds to the clean-up, before the host and the service go.</summary>
    protected virtual void CleanUp()
    {
    }

    public new void Dispose()
    {
        CleanUp();
        base.Dispose();
        service?.Dispose();
        service = null;
        ServiceClient.Configure("");
        ServiceClient.offline = false;
        ScoreClient.postPending = false;
        OnlineLinks.Reset();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
    }
}
