/*
 * Fills the panel that shows the score to beat in a run, and loads the pictures it needs.
 * CheckAvatarEnemy waits for the rivals' scores, then calls UpdateAvatarEnemy, which picks a
 * rival, the player or a plain label. The number to beat goes into Modules.totalScoreNow. Pictures
 * arrive later through coroutines, so the panel is usable before they are in.
 */
using System.Collections;
using Quorvel.Engine;

namespace Quorvel.Game;

// The score-to-beat panel of a run and the player's own picture.
public sealed partial class PageMainGame
{
    public void CheckAvatarEnemy()
    {
        // Tries again once a second while no rival score is there, up to maxTime times, then goes
        // on without one. Runtime counts the tries and returns to 0 for the next run.
        if (Modules.fbHighScore.Count == 0 && Runtime < maxTime)
        {
            Runtime += 1;
            Invoke(nameof(CheckAvatarEnemy), 1f);
            return;
        }
        Runtime = 0;
        UpdateAvatarEnemy();
    }

    public void UpdateAvatarEnemy()
    {
        // While viewing online, the enemy view takes the place of this panel, and totalScoreNow is
        // left as it was.
        if (Modules.startViewOnline)
        {
            Modules.panelViewEnemy?.SetActive(true);
            Modules.panelViewEnemy?.SendMessage("ResetView");
            return;
        }
        var panel = Modules.panelHighScoreNow;
        if (panel == null) return;
        panel.SetActive(true);
        // The player's own best is the target unless a rival is found below.
        Modules.totalScoreNow = Modules.totalScore;
        var avatar = Modules.GetChildObject(panel.transform, "Avatar")?.GetComponent<Image>();
        var label = Modules.GetChildObject(panel.transform, "TextHighScore")?.GetComponent<Text>();
        var last = Modules.fbHighScore.Count - 1;
        // The three lists are read with one index, so it must be valid in all of them. With no
        // scores last is -1 and the player's own entry is used.
        if (last >= 0 && last < Modules.fbNameEnemy.Count && last < Modules.fbAvatarEnemy.Count)
        {
            // The placeholder until the rival's picture is in (or for good, when the rival has none).
            if (avatar != null) avatar.sprite = OnlinePictures.Placeholder();
            StartCoroutine(LoadImage(Modules.fbAvatarEnemy[last]));
            if (label != null) label.text = Modules.fbNameEnemy[last].ToUpperInvariant();
            Modules.totalScoreNow = Modules.fbHighScore[last];
        }
        else if (Modules.fbMyAvatar != null)
        {
            // The sprite is kept while it shows the same picture: the panel is refreshed every run.
            if (avatar != null && avatar.sprite?.texture != Modules.fbMyAvatar) avatar.sprite = Sprite.Create(Modules.fbMyAvatar);
            if (label != null) label.text = Modules.fbName.ToUpperInvariant();
        }
        else
        {
            if (avatar != null && avatar.sprite?.texture != Modules.iconAvatarNull) avatar.sprite = OnlinePictures.Placeholder();
            if (label != null) label.text = AllLanguages.Get(AllLanguages.playHighScore, Modules.indexLanguage);
        }
    }

    /// <summary>Fetches a picture for the score-to-beat panel; a failure keeps the placeholder.</summary>
    public IEnumerator LoadImage(string url) => OnlinePictures.Load(url, sprite =>
    {
        // Looked up when the picture arrives, not when it was asked for, because the panel may be
        // gone by then.
        var panel = Modules.panelHighScoreNow;
        var avatar = panel != null ? Modules.GetChildObject(panel.transform, "Avatar")?.GetComponent<Image>() : null;
        if (avatar != null) avatar.sprite = sprite;
    });

    public IEnumerator GetUIDataFromServer()
    {
        Log.Info("Obteniendo datos del server para ui ranking");
        if (Modules.userPhoto.Length == 0 || !ServiceClient.IsServiceAddress(Modules.userPhoto)) yield break;
        using var request = WebRequest.GetTexture(Modules.userPhoto, ServiceClient.maxPictureBytes, Modules.maxTime);
        yield return request;
        // On a failed load fbMyAvatar keeps its earlier value, so the panel goes on with what it
        // had.
        if (request.error != null || request.texture == null) yield break;
        Modules.fbMyAvatar = request.texture;
    }

    /// <summary>Shares the last recording; greys the button when there is none.</summary>
    public void ButtonUploadVideo(GameObject myButton)
    {
        var recorder = Recorder.Instance;
        if (recorder != null && recorder.isAvailableVideo)
        {
            // When sharing does not succeed, the icon and statusRecord stay as they are and the
            // button remains enabled.
            if (recorder.ShareRecord())
            {
                if (imgRecordIcon != null) imgRecordIcon.color = colorRecordStop;
                statusRecord = 0;
            }
            return;
        }
        myButton.GetComponent<ButtonStatus>()?.Disable();
    }
}
