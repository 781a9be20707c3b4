using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The opponent's corner view during a match, the win/lose effect at its end and then the result box.</summary>
public sealed class RunEffectViewEnemy : Component
{
    public Text? textMessage;
    public Color colorWin = Color.green;
    public Color colorLose = Color.red;
    public AudioClip? audioEffect;
    public Image? avatarEnemy;
    public RawImage? imageCheck;
    public GameObject? imageLoading;
    public bool statusRun;
    public GameObject? modelResultOnline;
    public bool mesWin = true;
    public string stringTitle = "";
    public int bonusCoins;
    // Seconds the win/lose effect plays before the result box.
    public float timeEffect = 1.6f;
    // The stage the pending bonus brings; saved together with the payout.
    public int stageAfter = -1;

    public void ResetView()
    {
        // The main screen resets the view a second into the run; a match that ended before then keeps its result.
        if (statusRun && IsInvoking(nameof(HideEffect))) return;
        ShowAvatarEnemy();
        var animator = GetComponent<Animator>();
        if (animator != null)
        {
            animator.ResetTrigger("TriWin");
            animator.ResetTrigger("TriLose");
            animator.SetTrigger("TriClose");
        }
        if (imageCheck != null) imageCheck.texture = null;
        imageLoading?.SetActive(true);
        if (textMessage != null) textMessage.text = "";
        statusRun = false;
        stageAfter = -1;
        CancelInvoke(nameof(HideEffect));
    }

    public void ShowAvatarEnemy()
    {
        if (avatarEnemy != null) avatarEnemy.sprite = OnlinePictures.Badge(Modules.fbEnemyAvatar);
    }

    /// <summary>The match ended; called once per match. A second call before the next <see cref="ResetView"/> is ignored.</summary>
    public void StartView(bool gameWin)
    {
        if (statusRun) return;
        statusRun = true;
        var animator = GetComponent<Animator>();
        if (!gameWin)
        {
            animator?.ResetTrigger("TriWin");
            animator?.ResetTrigger("TriClose");
            animator?.SetTrigger("TriLose");
            SetMessage("YOU\nLOSE", colorLose);
            Modules.loseNow += 1;
            mesWin = false;
        }
        else
        {
            animator?.ResetTrigger("TriLose");
            animator?.ResetTrigger("TriClose");
            animator?.SetTrigger("TriWin");
            SetMessage("YOU\nWIN", colorWin);
            Modules.winNow += 1;
            mesWin = true;
            stringTitle = "";
            bonusCoins = 0;
            if (Modules.totalWin <= 99)
            {
                Modules.totalWin += 1;
                var (coins, stage, titleWins) = WinBonusLadder.Apply(Modules.totalWin, Modules.bonusWin);
                if (coins > 0)
                {
                    bonusCoins = coins;
                    stringTitle = WinBonusLadder.Title(titleWins);
                    stageAfter = stage;
                }
                // The win is saved now; the stage only with its payout, so a game closed in between pays it at the next win.
                Modules.SaveBonusWinFirst();
            }
        }
        Modules.PlayAudioClipFree(audioEffect);
        Invoke(nameof(HideEffect), timeEffect);
    }

    /// <summary>After the effect: the result box, with the bonus paid.</summary>
    public void HideEffect()
    {
        gameObject.SetActive(false);
        Modules.panelHighScoreNow?.SetActive(true);
        var page = Modules.MainPage();
        var hero = Modules.mainCharacter?.GetComponent<HeroController>();
        if (modelResultOnline != null) GameObject.Destroy(modelResultOnline);
        modelResultOnline = null;
        if (!mesWin)
        {
            page?.containUIPlay?.SetActive(false);
            Modules.ShowMessageWinLose(1, "", 0);
            ShowModel(hero?.modelIdelLose);
            Modules.parentResultOnline?.GetComponent<ColorBGWinLose>()?.SetColor(0);
        }
        else
        {
            // The winner's run ends here: what it picked up is booked before the hero stops.
            Modules.BookRun("match won");
            hero?.SetStopGame();
            page?.containUIPlay?.SetActive(false);
            Modules.ShowMessageWinLose(0, stringTitle, bonusCoins);
            if (stageAfter >= 0 && bonusCoins > 0)
            {
                Modules.bonusWin = stageAfter;
                Modules.SaveBonusWinFirst();
            }
            stageAfter = -1;
            ShowModel(hero?.modelIdelWin);
            Modules.parentResultOnline?.GetComponent<ColorBGWinLose>()?.SetColor(1);
        }
        Modules.parentResultOnline?.SetActive(true);
        Modules.resultOnlineBox?.SetActive(true);
        Modules.resultOnlineBox?.GetComponent<MessageResultOnline>()?.ShowMessageBox();
        Modules.startViewOnline = false;
    }

    private void ShowModel(GameObject? model)
    {
        var parent = Modules.parentResultOnline;
        if (model == null || parent == null) return;
        modelResultOnline = GameObject.Instantiate(model, parent.transform);
        modelResultOnline.transform.localPosition = System.Numerics.Vector3.Zero;
        modelResultOnline.transform.localEulerAngles = System.Numerics.Vector3.Zero;
        modelResultOnline.transform.localScale = System.Numerics.Vector3.One;
    }

    private void SetMessage(string text, Color colour)
    {
        if (textMessage == null) return;
        textMessage.text = text;
        textMessage.color = colour;
    }
}
