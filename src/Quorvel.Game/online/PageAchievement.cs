/*
 * Sets the whole page up anew each time CallStart runs. Modules.showScorePlay picks one of two
 * views: after a run, the run's own score and coins, the stunned hero and an open double-coins
 * offer; otherwise the totals, the hero in its menu idle and a closed offer. CallStart then hands
 * over to PostScoreFacebook for the player's own row and to StartOnline for the score post and the
 * tops, which replace the loading panels as they arrive.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The end-of-run page: the run's score and coins counting up, the stunned hero, a sentence, the
/// double-coins offer, the totals and the ranking areas; Home, Play and Shop leave it.
/// </summary>
public sealed partial class PageAchievement : Component, ILanguagePage
{
    public Text? textKey, textCoin;
    public Text? textHighScore, textHighCoin;
    public Text? textBestScore;
    public Vector3 pointShowHero = new(0, 0, 5);
    public Vector3 scaleShowHero = Vector3.One;
    public GameObject? mainCharacter;
    public RawImage? fbAvatar;
    public Text? fbName, fbScore, fbIndex;
    public Image? doubleCoin;
    /// <summary>
    /// BlinkDoubleCoin tells its two phases apart by colorBlinkCoinA, so the two coin colours must
    /// differ; if they were equal, the label would stay on colorBlinkTextB.
    /// </summary>
    public Color colorBlinkCoinA = Color.white;
    public Color colorBlinkCoinB = new(0, 1, 0, 1);
    public Color colorBlinkTextA = new(0, 0, 0, 1);
    public Color colorBlinkTextB = Color.white;
    public GameObject? parentListFriend, parentListCountry, parentListWorld, parentListMultiplayer;
    public GameObject? panelFBLogin;
    /// <summary>
    /// The letters do not follow the order of the lists above: A covers friends, B world, C country
    /// and D multiplayer.
    /// </summary>
    public GameObject? panelLoadingA, panelLoadingB, panelLoadingC, panelLoadingD;
    public Text? titleResults, textSentence, buttonOk;
    // Whether the country, world and multiplayer tops have been built (by the ranking client).
    public bool builtCountry, builtWorld, builtMultiplayer;

    public void CallStart()
    {
        ChangeAllLanguage();
        var coins = Modules.totalCoin;
        var score = Modules.totalScore;
        // A blink pending from an earlier opening would run beside the one started below.
        CancelInvoke(nameof(BlinkDoubleCoin));
        var button = DoubleCoinButton();
        if (Modules.showScorePlay)
        {
            coins = Modules.coinPlayer;
            score = Modules.scorePlayer;
            if (button != null) button.interactable = true;
            BlinkDoubleCoin();
        }
        else
        {
            SetDoubleCoinColours(colorBlinkCoinA, colorBlinkTextA);
            if (button != null) button.interactable = false;
        }

        // These labels show the totals in both views; only the two counters started below use the
        // score and coins chosen above.
        if (textKey != null) textKey.text = Number(Modules.totalKey);
        if (textCoin != null) textCoin.text = Number(Modules.totalCoin);
        if (textBestScore != null) textBestScore.text = Number(Modules.totalScore);
        textHighScore?.GetComponent<EffectUpScore>()?.StartEffect(score);
        textHighCoin?.GetComponent<EffectUpScore>()?.StartEffect(coins);
        if (fbScore != null) fbScore.text = Number(Modules.totalScore);

        ShowHero(Modules.showScorePlay);
        // Used up only after the offer, the counters and the hero have followed it. The next
        // opening shows the totals unless the flag is set again.
        Modules.showScorePlay = false;

        // A top built on an earlier opening stays in view while a fresh one is fetched; only an
        // area not yet built shows its loading panel.
        ShowLoading(panelLoadingC, builtCountry);
        ShowLoading(panelLoadingB, builtWorld);
        ShowLoading(panelLoadingD, builtMultiplayer);

        FacebookController.ClearFlags();
        // Signed out, the login panel stands in for the own row until PostScoreFacebook finds a
        // sign-in. Signed in, that call fills the row and hides panelLoadingA straight away.
        panelFBLogin?.SetActive(!SignedIn);
        panelLoadingA?.SetActive(SignedIn);
        fbName?.transform.parent?.gameObject.SetActive(SignedIn);
        PostScoreFacebook();
        StartOnline();
    }

    /// <summary>
    /// Draws a new sentence on each call, so a language change can bring a different sentence, not
    /// just a translation of the one shown.
    /// </summary>
    public void ChangeAllLanguage()
    {
        var es = Modules.indexLanguage == AllLanguages.indexSpanish;
        if (titleResults != null) titleResults.text = es ? "RESULTADOS" : "RESULTS";
        if (buttonOk != null) buttonOk.text = es ? "LISTO" : "OK";
        if (textSentence != null) textSentence.text = Sentence(Rand.Range(0, 5), es);
    }

    /// <summary>
    /// Index 4 and anything outside 0 to 3 give the last sentence, so no index throws.
    /// </summary>
    public static string Sentence(int index, bool spanish) => index switch
    {
        0 => spanish ? "SIGUE LUCHANDO,\n NO TE RINDAS!" : "CONTINUE FIGHTING,\n DO NOT GIVE UP!",
        1 => spanish ? "NO TE DES POR VENCIDO \n VUELVE A INTENTARLO!" : "DO NOT GIVE UP, \n RETRY!",
        2 => spanish ? "PARA TI NO HAY NADA IMPOSIBLE \n SIGUE LUCHANDO!" : "THERE IS NOTHING IMPOSSIBLE FOR YOU \n KEEP FIGHTING!",
        3 => spanish ? "AQUÍ TU RETO ES JUGAR \n PARA SALVAR VIDAS!" : "HERE YOUR CHALLENGE IS TO \n PLAY TO SAVE LIVES!",
        _ => spanish ? "RETA AHORA A UN AMIGO \n JUNTOS SOMOS MÁS FUERTES!" : "CHALLENGE A FRIEND NOW \n TOGETHER WE ARE STRONGER!",
    };

    private void ShowHero(bool afterRun)
    {
        // The hero of the last opening goes first, so repeated openings do not pile up copies.
        if (mainCharacter != null) GameObject.Destroy(mainCharacter);
        mainCharacter = null;
        GameObject? template = null;
        HeroController? hero = null;
        foreach (var t in Modules.listHeroUse)
        {
            hero = t?.GetComponent<HeroController>();
            if (hero != null && hero.idHero == Modules.codeHeroUse)
            {
                template = t;
                break;
            }
        }
        // The template is what proves a match: after a search without one, hero may still hold the
        // controller of the last entry. The page then shows no hero.
        if (template == null || hero == null) return;
        // A hero without a stunned model appears as its normal template, even after a run.
        var model = afterRun && hero.modelIdelStun != null ? hero.modelIdelStun : template;
        mainCharacter = GameObject.Instantiate(model, pointShowHero, Quaternion.Identity, Modules.containAchievement?.transform);
        mainCharacter.SetActive(true);
        mainCharacter.transform.localScale = scaleShowHero;
        mainCharacter.transform.eulerAngles = new Vector3(0, 180, 0);
        if (afterRun) return;
        // The menu setup must go to the copy's controller; hero belongs to the template in
        // listHeroUse, which later openings copy again.
        var shown = mainCharacter.GetComponent<HeroController>();
        if (shown == null) return;
        shown.SetupShowMenu(2);
        shown.CallAniMenu(shown.aniIdleMenu, 1f, true);
    }

    /// <summary>
    /// GetTop also calls this with false when a fetch brings no rows and no list exists yet, which
    /// restarts the animation from its beginning.
    /// </summary>
    private static void ShowLoading(GameObject? panel, bool built)
    {
        if (panel == null) return;
        panel.SetActive(!built);
        if (!built) panel.GetComponent<Animator>()?.Play("Loading", 0, 0f);
    }

    /// <summary>
    /// MathF.Round sends halves to the even neighbour: 10.5 becomes 10 and 11.5 becomes 12.
    /// </summary>
    private static string Number(float value) => ((int)MathF.Round(value)).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
