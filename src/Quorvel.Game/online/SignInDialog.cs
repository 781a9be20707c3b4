using System.Collections;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The sign-in dialog: create an account under a first name, or continue an account with its key
/// (the key is shown once, after the account is made on this machine).
/// </summary>
public sealed class SignInDialog : Component
{
    public TextEntry? nameEntry, keyEntry;
    public GameObject? panelName, panelKey, panelShowKey;
    public Text? textKey, textError;
    public GameObject? buttonCancel;
    public bool busy;

    private FacebookController? caller;

    public void Open(FacebookController from)
    {
        caller = from;
        busy = false;
        gameObject.SetActive(true);
        ShowPanel(panelName);
        if (textError != null) textError.text = "";
        nameEntry?.Set("");
        nameEntry?.Focus();
        if (keyEntry != null) keyEntry.focused = false;
    }

    private void ShowPanel(GameObject? panel)
    {
        panelName?.SetActive(panel == panelName);
        panelKey?.SetActive(panel == panelKey);
        panelShowKey?.SetActive(panel == panelShowKey);
        // Once the account exists there is nothing to cancel: the key is shown and OK closes.
        buttonCancel?.SetActive(panel != panelShowKey);
    }

    public void ButtonCreateClick()
    {
        if (busy) return;
        Modules.PlayAudioClipFree(Modules.audioButton);
        StartCoroutine(Create((nameEntry?.value ?? "").Trim()));
    }

    public void ButtonHaveKeyClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton);
        ShowPanel(panelKey);
        if (nameEntry != null) nameEntry.focused = false;
        keyEntry?.Set("");
        keyEntry?.Focus();
    }

    public void ButtonContinueClick()
    {
        if (busy) return;
        Modules.PlayAudioClipFree(Modules.audioButton);
        StartCoroutine(Resume((keyEntry?.value ?? "").Trim()));
    }

    /// <summary>Pastes the clipboard into the key box (a key is long to type).</summary>
    public void ButtonPasteClick() => keyEntry?.Set(Clipboard.text.Trim());

    public void ButtonCopyKeyClick()
    {
        if (textKey != null) Clipboard.text = textKey.text;
    }

    public void ButtonCancelClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton);
        Close();
        if (textKey != null) textKey.text = "";
        caller?.LoginReadCallback(null, busy ? "cancelled" : null);
    }

    /// <summary>Closes after the key was shown.</summary>
    public void ButtonDoneClick()
    {
        if (textKey != null) textKey.text = "";
        Close();
    }

    private void Close()
    {
        if (nameEntry != null) nameEntry.focused = false;
        if (keyEntry != null) keyEntry.focused = false;
        gameObject.SetActive(false);
    }

    private IEnumerator Create(string name)
    {
        busy = true;
        var answer = new ServiceAnswer();
        yield return ServiceTokens.SignUp(name, answer);
        busy = false;
        var account = ServiceTokens.Account(answer);
        if (account == null)
        {
            Failed(answer);
            yield break;
        }
        // The key is shown now and not kept on screen afterwards.
        if (textKey != null) textKey.text = account.account_key;
        ShowPanel(panelShowKey);
        if (nameEntry != null) nameEntry.focused = false;
        caller?.LoginReadCallback(account, null);
    }

    private IEnumerator Resume(string key)
    {
        busy = true;
        var answer = new ServiceAnswer();
        yield return ServiceTokens.SignIn(key, "", answer);
        busy = false;
        var account = ServiceTokens.Account(answer);
        if (account == null)
        {
            Failed(answer);
            yield break;
        }
        Close();
        caller?.LoginReadCallback(account, null);
    }

    private void Failed(ServiceAnswer answer)
    {
        if (textError != null) textError.text = answer.unreachable ? OnlineTexts.Offline : OnlineTexts.SignInFailed;
        LoginFace.Current?.ShowAwait(false);
        Log.Info("Sign-in failed: " + (answer.error ?? "HTTP " + answer.status));
    }
}
