/*
 * Gives the text tests two views of the language data: a written list of the expected keys, and
 * the lists that AllLanguages really declares, found by reflection. A field's type decides its
 * group: a list of strings is a flat key with one text per language, and a list of such lists is a
 * table with one inner list per item. Key, Table and AllEntries all build on the two reflection
 * methods, so a change to those filters reaches every check that uses them.
 */
using System.Reflection;
using Quorvel.Game;

namespace Quorvel.Game.Tests.Text;

// The key list the rest of the game reads, and reflection over what the tables really hold.
internal static class TextKeys
{
    /// <summary>
    /// Written out by hand on purpose for comparison with the declared fields: deriving it by
    /// reflection would make that comparison always pass. Each name must match its field exactly,
    /// including case, and appear once.
    /// </summary>
    public static readonly string[] FlatKeys =
    [
        "TitleTextMenu", "ButtonTextAvatar", "TitleTextAvatar", "SubButtonTextAvatar", "SubButtonTextArmor",
        "SubButtonTextPowers", "ButtonTextPlay", "ButtonTextChallenge", "ButtonTextRanking", "TitleTextSettings",
        "ButtonTextLanguage", "ButtonTextTerms", "ButtonTextMusic", "menuWaitMoment", "menuTapToPlay",
        "menuGetFree", "menuOn", "menuOff", "menuLow", "menuMedium",
        "menuHigh", "menuFriend", "menuCountry", "menuApply", "menuCancel",
        "menuUpVideo", "menuMissions", "menuChallenge", "menuTitleMissions", "menuTitleChallenge",
        "menuNoMissions", "menuNoChallenge", "menuNoteMissions", "menuNoteChallenge", "menuTopRun",
        "menuHero", "menuShop", "menuOnline", "menuPlay", "resultWatchAgain", "menuGetHoverboard",
        "menuGetKeys", "menuShare", "menuButtonShare", "menuNoteShare", "menuInvite",
        "menuButtonInvite", "menuNoteInvite", "menuFindOpponents", "menuRate", "menuButtonRate",
        "menuNoteRate", "menuNoteHoverboard", "menuNoteKeys", "menuPleaseWait", "menuClickView",
        "menuSetting", "menuLanguage", "menuBGMusic", "menuActionSound", "menuLevelEffect",
        "menuSkyEffect", "menuSensitivity", "menuSpeedJump", "menuCompititor", "menuCurvedWorld",
        "menuPrivacyPolicy", "menuQuitGame", "menuInforDetail", "menuInforStart", "menuInforEnd",
        "menuMessageInvite", "menuTitleInvite", "playBonus", "playRoad", "playWinTop",
        "playLoseTop", "playWinDown", "playLoseDown", "playYouWin", "playYouLose",
        "playCoins", "playWinXTimes", "playBonusTitle", "playBonusButton", "playBonusContent",
        "playHighScore", "playSwipeLeft", "playSwipeRight", "playSwipeUp", "playSwipeDown",
        "playUseHoverboard", "playUseHoverbike", "playBeginMove", "playSaveMe", "playSetting",
        "playGoHome", "playStartIn", "playKeyNeed", "heroCharacters", "heroHoverboard",
        "heroNotEnough", "ArmorNotEnough", "heroSelected", "armorSelected", "heroUnlocked",
        "armorUnlocked", "topScore", "topNoName", "topDoubleCoin", "topLoading",
        "topTopFriend", "topTopCountry", "topTopWorld", "topTopMultiplayer", "topLoginFacebook",
        "topNoteGetStart", "topNoteGetEnd", "shopButtonBuy", "shopBuyItem", "shopUpgrades",
        "shopBuyCoin", "shopBuyKey", "shopSingleUse", "shopTotal", "shopUseRight",
        "shopNotEnough", "shopMaxLevel", "shopMaxNumber", "shopStartPurchase", "shopEndCoinPurchase",
        "shopEndKeysPurchase", "shopHoverboard", "shopChestBox", "shopHeadStart", "shopScoreBooster",
        "shopJetpack", "shopSneaker", "shopCoinMagnet", "shop2xMultiplier", "shopHoverbike",
        "shopDetailUpgrades", "shopDetailHoverboard", "shopDetailChestbox", "shopDetailHeadstart", "shopDetailScoreBooster",
        "otherNewHighScore", "otherTapContinue", "otherTapOpen", "notifiTitle", "notifiContent",
        "playRewardWon", "playUnitKeys", "playUnitHoverboards", "playUnitHeadStarts", "playKeyPause",
        "menuKeyLeft", "menuKeyRight", "menuKeyJump", "menuKeyRoll", "menuPressKey",
        "menuMusicVolume", "menuSoundVolume", "menuFullScreen", "menuColourSafe", "menuReducedMotion",
        "menuReminders", "menuKeysTitle",
        "storageRecovered", "storageReset", "storageNotSaving", "serviceDataReset", "playNoOpponent",
    ];

    // The English/Spanish-only main menu labels.
    public static readonly string[] EnglishSpanishOnly =
    [
        "TitleTextMenu", "ButtonTextAvatar", "TitleTextAvatar", "SubButtonTextAvatar", "SubButtonTextArmor",
        "SubButtonTextPowers", "ButtonTextPlay", "ButtonTextChallenge", "ButtonTextRanking", "TitleTextSettings",
        "ButtonTextLanguage", "ButtonTextTerms", "ButtonTextMusic",
    ];

    /// <summary>
    /// These two fields have the same type as a text key but describe the languages themselves, so
    /// they must be left out by name. Another list of strings added to AllLanguages counts as a
    /// text key unless it is named here.
    /// </summary>
    private static readonly HashSet<string> LanguageLists = ["listLangShort", "listLanguage"];

    /// <summary>
    /// Only public static fields of exactly this type are seen, so a property or a private field is
    /// passed over. GetValue takes null because a static field has no instance. The dictionary is
    /// new on each call, but its values are the live lists, so changing one would change the game's
    /// texts for later tests.
    /// </summary>
    public static Dictionary<string, List<string>> DeclaredFlatKeys() =>
        typeof(AllLanguages).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.FieldType == typeof(List<string>) && !LanguageLists.Contains(f.Name))
            .ToDictionary(f => f.Name, f => (List<string>)f.GetValue(null)!);

    /// <summary>
    /// The type test keeps this result apart from the flat keys: no field can appear in both.
    /// </summary>
    public static Dictionary<string, List<List<string>>> DeclaredTables() =>
        typeof(AllLanguages).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.FieldType == typeof(List<List<string>>))
            .ToDictionary(f => f.Name, f => (List<List<string>>)f.GetValue(null)!);

    /// <summary>
    /// Throws KeyNotFoundException for an unknown name, and also for the name of a table or of one
    /// of the two language lists.
    /// </summary>
    public static List<string> Key(string name) => DeclaredFlatKeys()[name];

    public static List<List<string>> Table(string name) => DeclaredTables()[name];

    // Every text of every key and table, with where it came from, for checks over all entries.
    public static IEnumerable<(string where, string text)> AllEntries()
    {
        // Being an iterator, this reads the lists only while the caller enumerates. Flat keys come
        // first, labelled with the language index, as in menuApply[4].
        foreach (var (name, key) in DeclaredFlatKeys())
        {
            for (int i = 0; i < key.Count; i++)
            {
                yield return ($"{name}[{i}]", key[i]);
            }
        }
        foreach (var (name, table) in DeclaredTables())
        {
            for (int item = 0; item < table.Count; item++)
            {
                for (int i = 0; i < table[item].Count; i++)
                {
                    // The item index comes before the language index, so shopPackage[1][4] is the
                    // second package in the language at index 4.
                    yield return ($"{name}[{item}][{i}]", table[item][i]);
                }
            }
        }
    }
}
