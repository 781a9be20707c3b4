using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The construction page on its own camera: heroes, armours and hoverboards browsed, bought and
/// chosen, and the power-up shop. Coins only leave through the ledger; what is chosen is saved at once.
/// </summary>
public sealed partial class PageConstructHero : Component, ILanguagePage
{
    // What is being shown (the codes in use are in the shared state).
    public string codeHeroChoose = "001";
    public string codeArmorChoose = "0";
    public string codeSkisChoose = "001";
    public int actualHero = 1;
    public int actualArmor;
    public int costArmor;
    public GameObject? heroChooseShow;

    // Price labels: the text and colour they go back to after an error.
    public string valueOriginButBuyHero = "10000", valueOriginButBuyArmor = "10000", valueOriginButBuySkis = "10000";
    public Color colorOriginButBuyHero = Color.white, colorOriginButBuyArmor = Color.white, colorOriginButBuySkis = Color.white;
    public Color colorError = new(1, 0, 0, 1);
    public bool showErrorHero, showErrorArmor, showErrorSkis;

    // Thumbnail lists, one thumbnail added per fixed step.
    public bool mesLoadListHero, mesLoadListSkis;
    public int runLoadListHero, runLoadListSkis;
    public int indexChooseHero, indexChooseSkis;
    public List<float> valueScrollHero = [], valueScrollArmor = [], valueScrollSkis = [];

    // One display object and one description per armour digit.
    public GameObject?[] objects = new GameObject?[Modules.armorCount];
    public string[] armorStrings = new string[Modules.armorCount];

    public Text? textKey, textCoin, textHighScore, textValueHero, textValueArmor, textValueSkis, textNoteSkis;
    public Text?[] infoCharacter = new Text?[5];
    // The four stat bars beside the info rows (attack, weight, skill, speed), filled to the stat out of 100.
    public Image?[] barCharacter = new Image?[4];
    public Text? textTitleAvatar, textSubAvatar, textSubArmor, textSubPowers, textPlay, textCharactersA, textCharactersB, textHoverboardA, textHoverboardB;
    public Image? imageButtonAvatar, imageButtonArmor, imageButtonPowerUps;
    public Color buttonOn = new(0.18f, 0.5f, 0.93f, 1f);
    public Color buttonOff = new(0.42f, 0.45f, 0.52f, 1f);
    public GameObject? panelAvatar, panelArmor, panelPowerups, panelBuyHero, panelBuySkis, panelTextArmor;
    public GameObject? contentHero, contentSkis;
    public GameObject? itemTempHero, itemTempSkis;
    public Image? iconHeroSale, iconSkisSale;

    // Where the previews and thumbnails stand.
    public Vector3 pointShowHero = new(0, 300, 0);
    public Vector3 pointShowSkis = new(0, 300, 0);
    public Vector3 pointShowThumHero, pointShowThumSkis;
    public Vector3 scaleShowSkis = new(0.5f, 0.5f, 0.5f);
    public Vector3 scaleShowThumHero = Vector3.One, scaleShowThumSkis = Vector3.One;
    public float scaleShowHero = 0.56f;

    private bool firstShown;

    protected override void OnEnable()
    {
        if (!firstShown)
        {
            firstShown = true;
            WritePowerUpTexts();
            ButtonSubAvatar();
            panelTextArmor?.SetActive(false);
        }
        FillInfoCharacter(codeHeroChoose);
    }

    protected override void Update()
    {
        if (BackKey.Take()) ButtonGoHomeClick();
    }

    /// <summary>The page is opened: everything is refreshed from the shared state.</summary>
    public void CallStart()
    {
        Log.Info("CallStart");
        ButtonSubAvatar();
        ChangeAllLanguage();
        if (textValueHero != null) colorOriginButBuyHero = textValueHero.color;
        if (textValueArmor != null) colorOriginButBuyArmor = textValueArmor.color;
        if (textValueSkis != null) colorOriginButBuySkis = textValueSkis.color;
        UpdateTotals();
        codeHeroChoose = Modules.codeHeroUse;
        codeArmorChoose = Modules.codeArmorUse;
        codeSkisChoose = Modules.codeSkisUse;
        textHighScore?.GetComponent<EffectUpScore>()?.StartEffect(Modules.totalScore);
        ButtonBuyHeroClick(false);
        FillInfoCharacter(codeHeroChoose);
    }

    /// <summary>Every fixed text of the page in the current language.</summary>
    public void ChangeAllLanguage()
    {
        var lang = Modules.indexLanguage;
        SetText(textTitleAvatar, AllLanguages.Get(AllLanguages.TitleTextAvatar, lang));
        SetText(textSubAvatar, AllLanguages.Get(AllLanguages.SubButtonTextAvatar, lang));
        SetText(textSubArmor, AllLanguages.Get(AllLanguages.SubButtonTextArmor, lang));
        SetText(textSubPowers, AllLanguages.Get(AllLanguages.SubButtonTextPowers, lang));
        SetText(textPlay, AllLanguages.Get(AllLanguages.menuPlay, lang));
        SetText(textCharactersA, AllLanguages.Get(AllLanguages.heroCharacters, lang));
        SetText(textCharactersB, AllLanguages.Get(AllLanguages.heroCharacters, lang));
        SetText(textHoverboardA, AllLanguages.Get(AllLanguages.heroHoverboard, lang));
        SetText(textHoverboardB, AllLanguages.Get(AllLanguages.heroHoverboard, lang));
        var spanish = lang == AllLanguages.indexSpanish;
        for (var d = 0; d < Modules.armorCount; d++)
        {
            armorStrings[d] = ArmorCatalogue.Description(d, spanish);
            var shown = objects[d];
            var label = shown != null ? Modules.GetChildObject(shown.transform, "Name")?.GetComponent<Text>() : null;
            if (label != null) label.text = ArmorCatalogue.Name(d, spanish);
        }
        if (panelTextArmor != null && panelTextArmor.activeSelf) SetText(ArmorTextLabel(), armorStrings[actualArmor]);
        WritePowerUpLanguage();
        FillInfoCharacter(codeHeroChoose);
    }

    // Tabs.
    public void ButtonSubAvatar()
    {
        SetTabs(imageButtonAvatar);
        Modules.PlayAudioClipFree(Modules.audioButton);
        TakeCodesInUse();
        LoadHeroChoose();
        panelAvatar?.SetActive(true);
        panelArmor?.SetActive(false);
        panelPowerups?.SetActive(false);
    }

    public void ButtonSubArmor()
    {
        SetTabs(imageButtonArmor);
        Modules.PlayAudioClipFree(Modules.audioButton);
        TakeCodesInUse();
        SetActiveObject(actualArmor);
        ButtonSelectArmorType();
        panelAvatar?.SetActive(false);
        panelArmor?.SetActive(true);
        panelPowerups?.SetActive(false);
    }

    public void ButtonSubPowerups()
    {
        SetTabs(imageButtonPowerUps);
        Modules.PlayAudioClipFree(Modules.audioButton);
        panelAvatar?.SetActive(false);
        panelArmor?.SetActive(false);
        panelPowerups?.SetActive(true);
        // The power-up cards cover the stage, so the preview goes while they are up.
        DeactivateCharacter();
    }

    /// <summary>Back to the main screen; something bought or chosen here rebuilds the run with it.</summary>
    public void ButtonGoHomeClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton);
        DestroyPreview();
        Modules.containMainGame?.SetActive(true);
        Modules.containHeroConstruct?.SetActive(false);
        if (Modules.statusGame == StatusGame.over) Modules.MainPage()?.ResetGame();
        else Modules.MainPage()?.UpdateTotalsTexts();
    }

    /// <summary>Home, and the main screen starts the next run by itself.</summary>
    public void ButtonPlayClick()
    {
        Modules.autoTapPlay = true;
        ButtonGoHomeClick();
    }

    public void PlayAudioHero(AudioClip? clip)
    {
        var source = GetComponent<AudioSource>();
        if (source == null || clip == null) return;
        source.clip = clip;
        source.Play();
    }

    private void TakeCodesInUse()
    {
        codeHeroChoose = Modules.codeHeroUse;
        codeArmorChoose = Modules.codeArmorUse;
        codeSkisChoose = Modules.codeSkisUse;
        actualHero = HeroNumber(Modules.codeHeroUse);
        actualArmor = Math.Clamp(Modules.IntParseFast(Modules.codeArmorUse), 0, Modules.armorCount - 1);
    }

    // The hero number of a model code: the code without its first two and its last character.
    private static int HeroNumber(string code)
    {
        var number = code.Length >= 4 ? Modules.IntParseFast(code[2..^1]) : 1;
        return number >= 1 && number <= Modules.unlockCharacters ? number : 1;
    }

    private void SetTabs(Image? on)
    {
        SetTab(imageButtonAvatar, on);
        SetTab(imageButtonArmor, on);
        SetTab(imageButtonPowerUps, on);
    }

    private void SetTab(Image? tab, Image? on)
    {
        if (tab == null) return;
        tab.color = ReferenceEquals(tab, on) ? buttonOn : buttonOff;
        // A raised button shows its face mostly through its lower edge, which takes the darker tone.
        var edge = tab.transform.Find("Edge")?.GetComponent<Image>();
        if (edge != null) edge.color = new Color(tab.color.r * 0.55f, tab.color.g * 0.55f, tab.color.b * 0.55f, tab.color.a);
    }

    private void UpdateTotals()
    {
        SetText(textKey, Number(Modules.totalKey));
        SetText(textCoin, Number(Modules.totalCoin));
    }

    private Text? ArmorTextLabel() => panelTextArmor != null && panelTextArmor.transform.childCount > 0
        ? panelTextArmor.transform.GetChild(0).GetComponent<Text>()
        : null;

    private static void SetText(Text? label, string value)
    {
        if (label != null) label.text = value;
    }

    private static string Number(float value) => ((int)MathF.Round(value)).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
