/*
 * Runs the timed revive offer. StartShowMessage fills the box and arms the countdown, FixedUpdate
 * advances it, and the offer ends by a click on the revive button, a decline or the time running
 * out. mesShow is true only while the offer stands and gates both the countdown and the button.
 * Declining ends the run through the static Decline, which the not-enough-keys box calls too.
 */
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The save-me offer after a fatal crash: a revive for keys, for three seconds of game time.</summary>
public sealed class MessageSaveMe : Component
{
    public Image? iconCooldown;
    public Text? textKey;
    public Text? totalTextKey;
    public int timeCooldown = 3;
    public bool mesShow;
    public int totalTime;
    public int tunTime;
    public Text? textSaveMe;
    public Text? textButUpVideo;
    public GameObject? butShareVideo;

    public void StartShowMessage()
    {
        var lang = Modules.indexLanguage;
        if (textSaveMe != null) textSaveMe.text = AllLanguages.Get(AllLanguages.playSaveMe, lang);
        if (textButUpVideo != null) textButUpVideo.text = AllLanguages.Get(AllLanguages.menuUpVideo, lang);
        if (totalTextKey != null) totalTextKey.text = Modules.totalKey.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (textKey != null) textKey.text = Modules.RebornPrice().ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (iconCooldown != null) iconCooldown.fillAmount = 1f;
        // Counted in fixed steps, since FixedUpdate adds one to tunTime per call.
        totalTime = Modules.SecondsToTimePerFrame(timeCooldown);
        tunTime = 0;
        mesShow = true;
    }

    protected override void FixedUpdate()
    {
        if (!mesShow) return;
        if (tunTime < totalTime)
        {
            tunTime += 1;
            // At 75 of 150 steps the icon is half full. A totalTime of zero never gets here, so
            // there is no division by zero.
            if (iconCooldown != null) iconCooldown.fillAmount = Math.Clamp(1f - tunTime / (float)totalTime, 0f, 1f);
            return;
        }
        mesShow = false;
        PanelOutsideClick();
    }

    public void ButtonSaveMeClick()
    {
        // A click after the offer has ended must not buy a revive.
        if (!mesShow) return;
        Modules.PlayAudioClipFree(Modules.audioButton);
        if (!Modules.HandleReborn())
        {
            Modules.mesNotEnoughKey?.SetActive(true);
            Modules.mesNotEnoughKey?.GetComponent<MessageBuyKeys>()?.StartShowMessage();
        }
        // Done after a refusal too: the not-enough-keys box now decides how the run ends, and a
        // countdown still running would decline behind it.
        mesShow = false;
        tunTime = 0;
        DialogAnimation.Close(gameObject);
    }

    /// <summary>Declining: a tap outside the box or the time running out.</summary>
    public void PanelOutsideClick()
    {
        mesShow = false;
        gameObject.SetActive(false);
        Decline();
    }

    /// <summary>The run ends without a revive: the first-run gift once, else the result page.</summary>
    public static void Decline()
    {
        if (Modules.bonusFirst < 1) Modules.ShowBonusFirst();
        else Modules.HandleGameOver();
    }
}
