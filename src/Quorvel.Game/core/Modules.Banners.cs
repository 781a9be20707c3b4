/*
 * Fills and plays two in-run banners, one for bonus roads and one for the result of an online
 * match. Both methods activate their panel, find the labels by child position, write text and
 * colour through SetBannerText and then start the panel's animation. The order of children in the
 * panels therefore matters: child 1 of each panel holds the labels. The match banner also credits
 * the coins it announces.
 */
using System.Globalization;
using Quorvel.Engine;

namespace Quorvel.Game;

public static partial class Modules
{
    private static readonly Color bannerWinPlain = new(0, 1, 0, 1);
    private static readonly Color bannerLosePlain = new(1, 0, 0, 1);
    // The colour-safe pair: blue and orange stay apart for red-green colour blindness.
    public static readonly Color colourSafeWin = new(0.2f, 0.55f, 1f, 1);
    public static readonly Color colourSafeLose = new(1f, 0.6f, 0.1f, 1);

    /// <summary>
    /// Read afresh for each banner, so a change of the colour-safe setting applies from the next
    /// one shown.
    /// </summary>
    private static Color bannerWin => colourSafe == 1 ? colourSafeWin : bannerWinPlain;
    private static Color bannerLose => colourSafe == 1 ? colourSafeLose : bannerLosePlain;
    private static readonly Color bannerBonus = new(1, 0.59f, 0, 1);

    /// <summary>Shows the bonus-road banner of the given kind (0 win, 1 lose, other bonus road); a win or lose banner on show is not replaced.</summary>
    public static void ShowMessageBonusRoad(int typeMessage)
    {
        var panel = panelTextEffectBonus;
        if (panel == null)
        {
            return;
        }
        // The last kind only matters while the panel is still active: a bonus-road banner can be
        // replaced at any time, and a win or lose banner once its panel is hidden.
        if (panel.activeSelf && oldTypeMessage is 0 or 1)
        {
            return;
        }
        panel.SetActive(true);
        var (top, down, colour) = typeMessage switch
        {
            0 => (AllLanguages.playWinTop, AllLanguages.playWinDown, bannerWin),
            1 => (AllLanguages.playLoseTop, AllLanguages.playLoseDown, bannerLose),
            _ => (AllLanguages.playBonus, AllLanguages.playRoad, bannerBonus),
        };
        var texts = BannerChild(panel.transform, 1);
        SetBannerText(BannerChild(texts, 0), AllLanguages.Get(top, indexLanguage), colour);
        SetBannerText(BannerChild(texts, 1), AllLanguages.Get(down, indexLanguage), colour);
        panel.GetComponent<Animator>()?.Play("TextEffectBonusRoadRun");
        oldTypeMessage = typeMessage;
    }

    /// <summary>The result banner of an online match: win (0) or lose (1) label, and the coins won with their title.</summary>
    public static void ShowMessageWinLose(int typeMessage, string textTitle, int valueBonus)
    {
        var panel = panelTextEffectWinLose;
        if (panel == null)
        {
            return;
        }
        panel.SetActive(true);
        var texts = BannerChild(panel.transform, 1);
        var label = BannerChild(texts, 0);
        switch (typeMessage)
        {
            case 0:
                SetBannerText(label, AllLanguages.Get(AllLanguages.playYouWin, indexLanguage), bannerWin);
                break;
            case 1:
                SetBannerText(label, AllLanguages.Get(AllLanguages.playYouLose, indexLanguage), bannerLose);
                break;
            default:
                // An unknown kind keeps the label's present text and gradient; only its font is
                // updated.
                SetBannerText(label, null, null);
                break;
        }
        var title = BannerChild(texts, 1);
        var amount = BannerChild(texts, 2);
        // Title and amount appear together or not at all: an empty title or a bonus below 1 hides
        // both and credits nothing.
        var show = textTitle.Length > 0 && valueBonus >= 1;
        title?.gameObject.SetActive(show);
        amount?.gameObject.SetActive(show);
        if (show)
        {
            SetBannerText(title, textTitle, null);
            // The invariant culture keeps the number's format independent of the system's region;
            // 250 gives "+250 " followed by the translated word for coins.
            var coins = "+" + valueBonus.ToString(CultureInfo.InvariantCulture) + " " + AllLanguages.Get(AllLanguages.playCoins, indexLanguage);
            SetBannerText(amount, coins, null);
            // The credit is part of showing the banner, so each call that reaches this point earns
            // the bonus again.
            Earn(StockKind.coin, valueBonus, "match bonus");
        }
        panel.GetComponent<Animator>()?.Play("TextEffectWinLoseRun");
    }

    /// <summary>
    /// Gives null for a missing parent or an index past the last child, so lookups can be chained
    /// and a panel with fewer labels just leaves those texts unset.
    /// </summary>
    private static Transform? BannerChild(Transform? parent, int index) =>
        parent != null && index < parent.childCount ? parent.GetChild(index) : null;

    // A null text keeps the label's text; a null colour keeps its gradient.
    private static void SetBannerText(Transform? label, string? text, Color? endColor)
    {
        var t = label?.GetComponent<Text>();
        if (t == null)
        {
            return;
        }
        // The font follows the current language even when the text is kept, and a missing label or
        // Text component has already ended the call.
        t.font = AllLanguages.GetFontA(indexLanguage);
        if (text != null)
        {
            t.text = text;
        }
        var gradient = t.GetComponent<Gradient>();
        if (gradient != null && endColor is { } c)
        {
            gradient.EndColor = c;
        }
    }
}
