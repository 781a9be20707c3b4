/*
 * Shows on the main screen whether a player is signed in and hands the button presses to
 * FacebookController. Start sets the panels, buttons and own row from the sign-in state; later the
 * controller reaches this object through Current to switch the buttons, the waiting panel and the
 * row as its results arrive. Signing out resets the running game's player values here and then
 * notifies the OnlineLinks listeners.
 */
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The sign-in and sign-out buttons of the main screen and the player's own row.</summary>
public sealed class LoginFace : Component
{
    public static LoginFace? Current { get; private set; }

    public Image? fbAvatar;
    public Text? fbName, fbScore, fbIndex;
    public GameObject? buttonLogIn, buttonLogOut;
    public GameObject? awaitPanel, logoutPanel;
    public FacebookController? fbController;
    public Text? textOffline;

    protected override void Awake() => Current = this;

    protected override void OnDestroy()
    {
        // Only the registered instance clears Current, so an old one destroyed after a new one's
        // Awake does not unregister the new one.
        if (Current == this) Current = null;
    }

    protected override void Start()
    {
        Log.Info("Revisando login en escena 2");
        awaitPanel?.SetActive(false);
        logoutPanel?.SetActive(false);
        fbController ??= FacebookController.Instance;
        FacebookController.ClearFlags();
        if (!FacebookController.IsLoggedIn)
        {
            ShowButtons(false);
            Log.Info("No estás logueado");
        }
        else
        {
            ShowButtons(true);
            Log.Info("Estas logueado");
            PlayerPrefs.SetString(SaveKeys.guide, "NO");
            Modules.gameGuide = "NO";
        }
        ShowOwnRow();
    }

    protected override void Update()
    {
        // Cheap: one flag compared per frame, the label switched only on a change.
        if (textOffline != null && textOffline.gameObject.activeSelf != ServiceClient.offline) textOffline.gameObject.SetActive(ServiceClient.offline);
    }

    public void ShowButtons(bool loggedIn)
    {
        buttonLogIn?.SetActive(!loggedIn);
        buttonLogOut?.SetActive(loggedIn);
    }

    public void ShowAwait(bool on) => awaitPanel?.SetActive(on);

    public void ShowOwnRow()
    {
        var signedIn = FacebookController.IsLoggedIn;
        if (fbAvatar != null) fbAvatar.sprite = signedIn && Modules.fbMyAvatar != null ? OnlinePictures.Cut(Modules.fbMyAvatar) : OnlinePictures.Placeholder();
        if (fbName != null) fbName.text = signedIn ? Modules.fbName : "";
        // Shown as a whole number: 1234.6 gives "1235", while an exact half goes to the even
        // neighbour, so 2.5 gives "2".
        if (fbScore != null) fbScore.text = signedIn ? ((int)MathF.Round(Modules.totalScore)).ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        if (fbIndex != null) fbIndex.text = signedIn ? "1" : "";
    }

    public void ButtonLoginFacebook()
    {
        Modules.PlayAudioClipFree(Modules.audioButton);
        (fbController ?? FacebookController.Instance)?.FBlogin();
    }

    /// <summary>Signs out and wipes the profile from the running game; works offline.</summary>
    public void ButtonLogOutFacebook()
    {
        Log.Info("Reset Data desde ButtonLogOutFacebook");
        Modules.PlayAudioClipFree(Modules.audioButton);
        logoutPanel?.SetActive(true);
        // The panel closes on a two-second timer, whether or not the service has answered the
        // sign-out.
        Invoke(nameof(CloseLogout), 2.0f);
        // Without the stored id, ConnectionScript's Awake restores nobody at the next start. The
        // Save inside ForgetIdentity writes this deletion too.
        PlayerPrefs.DeleteKey(SaveKeys.myIdFace);
        ConnectionScript.ForgetIdentity();
        ShowButtons(false);
        (fbController ?? FacebookController.Instance)?.LogOut();
        Modules.ApplySignedOutProfile();
        // The text "Null" stands for no account; MatchClient checks fbName for it and falls back
        // to "PLAYER".
        Modules.fbID = "Null";
        Modules.fbName = "Null";
        Modules.fbLinkAvatar = "Null";
        Modules.fbMyAvatar = null;
        Modules.gameGuide = "YES";
        Modules.SaveGameGuide();
        // The row and the listeners come after the resets above, so they read the signed-out
        // values.
        ShowOwnRow();
        OnlineLinks.profileApplied?.Invoke();
        OnlineLinks.accountChanged?.Invoke();
    }

    public void CloseLogout() => logoutPanel?.SetActive(false);
}
