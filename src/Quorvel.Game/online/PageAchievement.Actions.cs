/*
 * Reacts to the player once CallStart has filled the page. The double-coins button's interactable
 * flag is the state of the offer: CallStart sets it, the click and CallReward both check it, and
 * CallReward clears it on paying. BlinkDoubleCoin and PostScoreFacebook keep themselves going
 * through Invoke, so they last only until the page is disabled. Home, Play and the back key leave
 * through Leave, while the shop button switches pages itself.
 */
using Quorvel.Engine;

namespace Quorvel.Game;

// The double-coins offer, the own row and the ways off the page.
public sealed partial class PageAchievement
{
    private static bool SignedIn => FacebookController.IsLoggedIn;

    /// <summary>The page's sign-in button: the game's own sign-in.</summary>
    public void ButtonLoginFacebook()
    {
        Modules.PlayAudioClipFree(Modules.audioButton);
        FacebookController.Instance?.FBlogin();
    }

    protected override void Update()
    {
        if (BackKey.Take()) ButtonGoHomeClick();
    }

    /// <summary>
    /// Stops the blink and the wait for a sign-in together; CallStart starts again whatever the
    /// next opening needs.
    /// </summary>
    protected override void OnDisable() => CancelInvoke();

    /// <summary>
    /// Pays nothing itself: it records which reward the advert is for, and the coins come in
    /// CallReward.
    /// </summary>
    public void DoubleCoins() => Modules.itemBonusViewAds = "DoubleCoins";

    /// <summary>The double-coins button: the next rewarded advert pays the run's coins again.</summary>
    public void ButtonDoubleCoinClick()
    {
        // A missing button does not block the click; one that is present and switched off does.
        var button = DoubleCoinButton();
        if (button != null && !button.interactable) return;
        Modules.PlayAudioClipFree(Modules.audioButton);
        DoubleCoins();
        // The offer stays open while the advert runs, so one that ends unfinished can be tried
        // again.
        RewardedAdvert.Show(CallReward);
    }

    public void CallReward(bool finished)
    {
        if (Modules.containAchievement == null || !Modules.containAchievement.activeInHierarchy || !finished) return;
        // One offer pays once: a second completion (two adverts opened by a double click) finds it spent.
        var offer = DoubleCoinButton();
        if (offer != null && !offer.interactable) return;
        // Paid before the label below is written, so that the label reads totalCoin after the
        // payment.
        Modules.Earn(StockKind.coin, Modules.coinPlayer, "double coins");
        if (textCoin != null) textCoin.text = Modules.totalCoin.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The run's counter now goes to the doubled amount: a run of 120 coins ends at 240.
        textHighCoin?.GetComponent<EffectUpScore>()?.StartEffect(2 * Modules.coinPlayer);
        SetDoubleCoinColours(colorBlinkCoinA, colorBlinkTextA);
        var button = DoubleCoinButton();
        if (button != null) button.interactable = false;
        // A blink still waiting would otherwise turn the spent offer to its B colours within half
        // a second.
        CancelInvoke(nameof(BlinkDoubleCoin));
    }

    /// <summary>
    /// The image's present colour serves as the blink state: A turns to B, anything else to A. Each
    /// call books the next, so a caller must cancel a pending one before starting, or two chains
    /// run at once.
    /// </summary>
    public void BlinkDoubleCoin()
    {
        if (doubleCoin == null) return;
        if (doubleCoin.color == colorBlinkCoinA) SetDoubleCoinColours(colorBlinkCoinB, colorBlinkTextB);
        else SetDoubleCoinColours(colorBlinkCoinA, colorBlinkTextA);
        Invoke(nameof(BlinkDoubleCoin), 0.5f);
    }

    /// <summary>
    /// Fills the player's own row and sends nothing. While signed out it calls itself again each
    /// second, so the row appears about a second after a sign-in without the page being reopened.
    /// </summary>
    public void PostScoreFacebook()
    {
        if (!SignedIn)
        {
            Invoke(nameof(PostScoreFacebook), 1.0f);
            return;
        }
        if (fbAvatar != null && Modules.fbMyAvatar != null) fbAvatar.texture = Modules.fbMyAvatar;
        if (fbName != null) fbName.text = Modules.fbName;
        if (fbScore != null) fbScore.text = ((int)MathF.Round(Modules.totalScore)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (fbIndex != null) fbIndex.text = "1";
        // The own row is all the friends area holds: its loading notice goes once the row is filled.
        panelLoadingA?.SetActive(false);
        fbName?.transform.parent?.gameObject.SetActive(true);
        panelFBLogin?.SetActive(false);
    }

    public void ButtonTopFacebookClick() => ShowLists(true, false, null, false);
    public void ButtonTopCountryClick() => ShowLists(false, true, null, false);
    public void ButtonTopWorldClick() => ShowLists(false, false, true, null);
    public void ButtonTopMultiplayerClick() => ShowLists(false, false, null, true);

    /// <summary>
    /// True shows a list, false hides it and null leaves it as it stands. The world click passes
    /// null for multiplayer, and the other three pass null for world.
    /// </summary>
    private void ShowLists(bool? friend, bool? country, bool? world, bool? multiplayer)
    {
        Modules.PlayAudioClipFree(Modules.audioButton);
        if (friend is { } f) parentListFriend?.SetActive(f);
        if (country is { } c) parentListCountry?.SetActive(c);
        if (world is { } w) parentListWorld?.SetActive(w);
        if (multiplayer is { } m) parentListMultiplayer?.SetActive(m);
    }

    public void ButtonPlayClick()
    {
        Modules.PlayAudioClipFree(Modules.audioTapPlay);
        // Set before Leave, which may call ResetGame at once; the flag is then already up when the
        // reset runs.
        Modules.autoTapPlay = true;
        Leave();
    }

    public void ButtonGoHomeClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton);
        Leave();
    }

    private void Leave()
    {
        Modules.containMainGame?.SetActive(true);
        Modules.containAchievement?.SetActive(false);
        // Only a finished run is reset; in any other state the main game comes back as it was.
        if (Modules.statusGame == StatusGame.over) Modules.MainPage()?.ResetGame();
    }

    public void ButtonShopClick()
    {
        if (Modules.containShopItem == null) return;
        Modules.PlayAudioClipFree(Modules.audioButton);
        Modules.containShopItem.SetActive(true);
        Modules.containAchievement?.SetActive(false);
        // The receiver is found by name, so renaming the shop's CallStart breaks this call without
        // a compile error.
        Modules.GetChildObject(Modules.containShopItem.transform, "MainCamera")?.SendMessage("CallStart");
    }

    private Button? DoubleCoinButton() => doubleCoin?.GetComponent<Button>();

    private void SetDoubleCoinColours(Color image, Color label)
    {
        if (doubleCoin == null) return;
        doubleCoin.color = image;
        var text = doubleCoin.GetComponentInChildren<Text>();
        if (text != null) text.color = label;
    }
}
