/*
 * Fills the room box from the shared player data in Modules, which it reads but does not change.
 * Nothing here polls that data, so UpdateStatus has to be called again after the player list or
 * the opponent's picture changes.
 */
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The room box: the competitor's name once a second player is in the room.</summary>
public sealed class MessageRoom : Component
{
    public const string noCompetitor = "COMPETITOR";
    public Text? textTitleMessage;
    public Text? nameCompetitor;
    public Image? avatarCompetitor;
    public GameObject? butKick;
    public GameObject? butStart;

    public void CallStart() => ResetDefault();

    public void ResetDefault()
    {
        if (nameCompetitor != null) nameCompetitor.text = noCompetitor;
        avatarCompetitor?.gameObject.SetActive(false);
        butKick?.GetComponent<ButtonStatus>()?.Disable();
    }

    public void UpdateStatus()
    {
        if (Modules.listNamePlayer.Count < 2)
        {
            ResetDefault();
            return;
        }
        // With two names listed, entry 0 is the competitor. The name is set before the picture
        // check, so a box without a picture still shows it.
        if (nameCompetitor != null) nameCompetitor.text = Modules.listNamePlayer[0];
        if (avatarCompetitor == null) return;
        avatarCompetitor.sprite = OnlinePictures.Badge(Modules.fbEnemyAvatar);
        avatarCompetitor.gameObject.SetActive(true);
    }

    public void ButtonKick() => Modules.PlayAudioClipFree(Modules.audioButton);

    public void ButtonClose() => Modules.PlayAudioClipFree(Modules.audioButton);

    public void ButtonStart()
    {
    }
}
