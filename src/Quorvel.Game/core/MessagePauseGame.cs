using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The pause dialog: game time frozen; resume through a 3-2-1 countdown, or go home keeping the run's gains.</summary>
public sealed class MessagePauseGame : Component, ILanguagePage
{
    public GameObject? countTimeResume;
    public GameObject? effectCount;
    public Text? textSetting;
    public Text? textGoHome;
    public Text? textButUpVideo;
    public GameObject? butShareVideo;
    public Text? textResume;
    // The desktop keys: pause, and the four moves as they are mapped now.
    public Text? textKeys;

    public void ShowMessageBox()
    {
        UpdateLanguages();
        Time.timeScale = 0f;
    }

    public void ChangeAllLanguage() => UpdateLanguages();

    /// <summary>The box's texts in the current language, and the keys as they are mapped now.</summary>
    public void UpdateLanguages()
    {
        var lang = Modules.indexLanguage;
        if (textSetting != null) textSetting.text = AllLanguages.Get(AllLanguages.playSetting, lang);
        if (textGoHome != null) textGoHome.text = AllLanguages.Get(AllLanguages.playGoHome, lang);
        if (textButUpVideo != null) textButUpVideo.text = AllLanguages.Get(AllLanguages.menuUpVideo, lang);
        if (textResume != null) textResume.text = AllLanguages.Get(AllLanguages.menuPlay, lang);
        if (textKeys != null) textKeys.text = KeysText();
    }

    public static string KeysText()
    {
        var text = new System.Text.StringBuilder();
        text.Append(AllLanguages.Get(AllLanguages.playKeyPause, Modules.indexLanguage)).Append(": P / Esc");
        for (var i = 0; i < KeyBindings.Moves.Length; i++)
        {
            var move = KeyBindings.Moves[i];
            text.Append(i % 2 == 0 ? "\n" : "    ");
            text.Append(MessageSetting.MoveLabel(move)).Append(": ").Append(KeyBindings.Name(KeyBindings.Arrow(move)))
                .Append(" / ").Append(KeyBindings.Name(KeyBindings.Chosen(move)));
        }
        return text.ToString();
    }

    protected override void Update()
    {
        // The back key works while time is frozen, so it is read here rather than by the main screen.
        if (Input.GetKeyDown(KeyCode.P) || BackKey.Take()) ButtonCloseClick();
    }

    public void ButtonCloseClick()
    {
        DialogAnimation.Close(gameObject);
        if (countTimeResume != null)
        {
            countTimeResume.SetActive(true);
            var count = countTimeResume.GetComponent<MessageTimeCount>();
            if (count != null)
            {
                count.effectTimeShow = effectCount;
                count.StartCount();
            }
        }
        else
        {
            Time.timeScale = 1f;
        }
        Modules.PlayAudioClipFree(Modules.audioButton);
    }

    public void ButtonHomeClick()
    {
        Modules.CheckShowAds();
        Time.timeScale = 1f;
        Modules.UpdateIndexRunTerrain();
        // Booked once: the main screen's reset clears the run's counters.
        Modules.BookRun("home from pause");
        DialogAnimation.Close(gameObject);
        var page = Modules.MainPage();
        Modules.panelGameGuide?.SetActive(false);
        var follow = page?.transform.parent?.GetComponent<CameraController>();
        if (follow != null) follow.enabled = false;
        Modules.parSpeedFly?.GetComponent<ParticleSystem>()?.Stop();
        page?.rateBox?.SetActive(false);
        page?.ResetGame();
        Modules.PlayAudioClipFree(Modules.audioButton);
    }
}
