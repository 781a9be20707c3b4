using System.Collections;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The game's identity layer over the service's own sign-in (there is no social network here): one
/// instance across scenes. Signing in gives the user id, the first name, the 128 × 128 picture and the
/// access token; after a sign-in the profile is fetched and, once the picture is known, uploaded.
/// </summary>
public sealed class FacebookController : Component
{
    private static FacebookController? instance;
    private static GameLoop? ownerLoop;

    /// <summary>The live instance of the running game, or null.</summary>
    public static FacebookController? Instance =>
        instance != null && !instance.IsDestroyed && ownerLoop == GameLoop.Current ? instance : null;

    public GameObject? panelListFriend, panelGetInfo;
    public bool isPostDone, isGetDone, getEnemy;
    // The sign-in dialog that asks for a first name or an account key.
    public SignInDialog? signInDialog;
    // The account key of a sign-up, shown once by the dialog and then forgotten here.
    public string shownAccountKey = "";

    /// <summary>A player is signed in on this machine (the id is stored; the token may be renewed later).</summary>
    public static bool IsLoggedIn => Modules.faceId.Length > 0;

    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        instance = this;
        ownerLoop = GameLoop.Current;
        GameObject.DontDestroyOnLoad(gameObject);
        Modules.facebookController = gameObject;
    }

    protected override void Start()
    {
        if (IsLoggedIn) SetInit();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The refresh of the results page and the main screen: flags cleared, the info panel gone.</summary>
    public static void ClearFlags()
    {
        var c = Instance;
        if (c == null) return;
        c.isPostDone = c.isGetDone = c.getEnemy = false;
        if (c.panelGetInfo != null) GameObject.Destroy(c.panelGetInfo);
        c.panelGetInfo = null;
    }

    /// <summary>Opens the sign-in; its result comes back to <see cref="LoginReadCallback"/>.</summary>
    public void FBlogin()
    {
        LoginFace.Current?.ShowAwait(true);
        if (signInDialog == null)
        {
            LoginReadCallback(null, "No sign-in dialog");
            return;
        }
        signInDialog.Open(this);
    }

    /// <summary>The sign-in's result: an account, or an error text.</summary>
    public void LoginReadCallback(AccountAnswer? account, string? error)
    {
        // A new account holds nothing yet: what this player earned before signing up becomes its profile.
        newAccount = account != null && account.account_key.Length > 0;
        if (error == null && account != null)
        {
            Log.Info("FB is logged in");
            PlayerPrefs.SetString(SaveKeys.guide, "NO");
            Modules.gameGuide = "NO";
            Log.Info("User id: " + account.id);
            Modules.fbID = Modules.faceId = account.id;
            if (account.first_name.Length > 0) Modules.fbName = Modules.userName = account.first_name;
            ConnectionScript.KeepIdentity();
            LoginFace.Current?.ShowButtons(true);
        }
        else
        {
            if (error != null) Log.Info("Sign-in: " + error);
            else Log.Info("FB is not logged in");
            LoginFace.Current?.ShowButtons(IsLoggedIn);
        }
        DealWithFBMenus(error == null && account != null);
        LoginFace.Current?.ShowAwait(false);
    }

    public void DealWithFBMenus(bool isLoggedIn)
    {
        if (isLoggedIn) SetInit();
    }

    // The last sign-in made the account: its (empty) profile is not fetched over the local values.
    public bool newAccount;

    /// <summary>For a signed-in player: the name and picture requests, the stored id, the profile fetch.</summary>
    public void SetInit()
    {
        StartCoroutine(GraphRequests());
        PlayerPrefs.SetString(SaveKeys.myIdFace, Modules.faceId);
        PlayerPrefs.Save();
        if (newAccount) ConnectionScript.Live?.SendDataAction();
        else ConnectionScript.Live?.GetDataAction();
        newAccount = false;
        OnlineLinks.accountChanged?.Invoke();
    }

    private IEnumerator GraphRequests()
    {
        yield return ServiceTokens.LinkDevice();
        var name = new ServiceAnswer();
        yield return ServiceClient.Get("graph/me?fields=first_name", name);
        DisplayUsername(name);
        var picture = new ServiceAnswer();
        yield return ServiceClient.Get("graph/me/picture?type=square&height=128&width=128", picture, true);
        DisplayProfilePic(picture, ServiceClient.lastPicture);
    }

    public void DisplayUsername(ServiceAnswer result)
    {
        var me = result.ok ? JsonRecord.FromJson<AccountAnswer>(result.text) : null;
        if (me == null || me.first_name.Length == 0)
        {
            Log.Info("Name request failed: " + (result.error ?? "no first_name"));
            return;
        }
        Modules.fbName = me.first_name;
        Modules.userName = Modules.fbName;
        ConnectionScript.KeepIdentity();
        Log.Info("first_name: " + Modules.fbName);
    }

    public void DisplayProfilePic(ServiceAnswer result, Texture2D? picture)
    {
        if (!result.ok || picture == null)
        {
            Log.Info("Picture request failed: " + (result.error ?? "not a picture"));
            return;
        }
        Modules.fbMyAvatar = picture;
        Modules.fbLinkAvatar = ServiceClient.Url("graph/" + Modules.faceId + "/picture?g&width=128&height=128");
        Log.Info("Picture: " + Modules.fbLinkAvatar);
        Modules.userPhoto = Modules.fbLinkAvatar;
        ConnectionScript.KeepIdentity();
        LoginFace.Current?.ShowOwnRow();
        ConnectionScript.Live?.SendDataAction();
    }

    /// <summary>Forgets the player on this machine; the service is told when it answers, and nothing else is sent.</summary>
    public void LogOut()
    {
        StartCoroutine(ServiceTokens.SignOut());
    }
}
