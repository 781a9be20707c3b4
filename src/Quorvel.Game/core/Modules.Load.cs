/*
 * Fills the shared game state from the saved store at start: totals, upgrade levels, owned items,
 * language, settings, track position and daily flags. LoadDataSave drives it and must settle the
 * device id and the setting key before the first value is read. Most values then pass through
 * Load, which swaps an empty answer for a fallback, and LoadInt, which also swaps a damaged
 * number. The helpers for language, track position and the new day also write back what they
 * decide, and one flush at the end covers the whole load.
 */
using System.Globalization;
using Quorvel.Engine;

namespace Quorvel.Game;

public static partial class Modules
{
    /// <summary>Maps every saved key back to its member; an empty answer takes the loader's default.</summary>
    public static void LoadDataSave()
    {
        var store = SettingsStore.Current;
        // Taken before the device id copy and the starting totals are written below, since a key
        // added by this method would make a first start look like a returning one.
        var fresh = !store.Keys.Any();
        storageNotice = store.loadOutcome switch
        {
            SettingsLoadOutcome.recovered => AllLanguages.storageRecovered,
            SettingsLoadOutcome.reset => AllLanguages.storageReset,
            _ => null,
        };
        // The saved copy has to be put back before the id is read, because the setting key below
        // is cut from that id.
        if (DeviceInfo.RestoreDeviceId(PlayerPrefs.GetString(SaveKeys.deviceIdCopy))) Log.Info("Device id restored from the settings");
        var id = DeviceInfo.deviceUniqueIdentifier;
        PlayerPrefs.SetString(SaveKeys.deviceIdCopy, id);
        // Uses the first five characters, so "abcdefgh" gives "abcde", and a shorter id is used
        // whole. Every Load below goes through SaveLoadData, so this has to come first.
        SaveLoadData.UseSettingKey(id.Length > 5 ? id[..5] : id);
        // A first start keeps the shared state's starting totals; the fallbacks below are for a store that holds a game.
        if (fresh) SaveStartingTotals();

        // The fallback is the score already in memory, not a fixed number, because
        // SaveStartingTotals does not store the score.
        totalScore = LoadInt(SaveKeys.score, ToText(Mathf.RoundToInt(totalScore)));
        totalCoin = LoadInt(SaveKeys.coin, "0");
        totalKey = LoadInt(SaveKeys.key, "0");
        totalSkis = LoadInt(SaveKeys.skis, "5");
        totalHeadStart = LoadInt(SaveKeys.headStart, "3");
        totalScoreBooster = LoadInt(SaveKeys.scoreBooster, "0");

        levelUpgradeRocket = LoadInt(SaveKeys.levelRocket, "0");
        levelUpgradePower = LoadInt(SaveKeys.levelPower, "0");
        levelUpgradeMagnet = LoadInt(SaveKeys.levelMagnet, "0");
        levelUpgradeXPoint = LoadInt(SaveKeys.levelXPoint, "0");
        levelUpgradeCable = LoadInt(SaveKeys.levelCable, "0");
        levelUpgradeSkis = LoadInt(SaveKeys.levelSkis, "0");

        LoadOwnership();
        LoadPowerUps();
        bonusFacebook = Load(SaveKeys.bonusFacebook, "No");

        LoadLanguage();

        volumeBackground = LoadInt(SaveKeys.setVolumeBG, "1");
        volumeAction = LoadInt(SaveKeys.setVolumeAT, "1");
        reducedEffect = LoadInt(SaveKeys.reducedEffect, "0");
        // Written with the other settings, so it comes back with them.
        skyEffect = LoadInt(SaveKeys.skyEffect, "0");
        valueSensitivity = LoadInt(SaveKeys.sensitivity, "60");
        countryEnemy = LoadInt(SaveKeys.countryEnemy, "1");
        curvedWorld = LoadInt(SaveKeys.curvedWorld, "1");
        // A stored 250 becomes 100. A stored "-5" also becomes 100, but through the fallback, as
        // LoadInt does not accept a sign.
        musicLevel = Math.Clamp(LoadInt(SaveKeys.musicLevel, "100"), 0, 100);
        soundLevel = Math.Clamp(LoadInt(SaveKeys.soundLevel, "100"), 0, 100);
        KeyBindings.FromText(Load(SaveKeys.keyBindings, ""));
        fullScreen = LoadInt(SaveKeys.fullScreen, "0");
        windowSize = Load(SaveKeys.windowSize, "");
        colourSafe = LoadInt(SaveKeys.colourSafe, "0");
        reducedMotion = LoadInt(SaveKeys.reducedMotion, "0");
        remindersOn = LoadInt(SaveKeys.reminders, "0");
        clickRate = LoadInt(SaveKeys.rateGame, "0");
        coinMaxInvite = LoadInt(SaveKeys.checkInviteFB, "5000");

        LoadTrackResumePoint();

        var guide = PlayerPrefs.GetString(SaveKeys.guide);
        gameGuide = guide.Length == 0 ? "YES" : guide;

        // Runs after coinMaxInvite has been loaded, because a new day puts it back to 5000.
        LoadNewDay();

        dataMissionsUse = Load(SaveKeys.dataMissions, "");
        dataMissionsOld = Load(SaveKeys.dataMissionsOld, "");
        dataChallengeOld = Load(SaveKeys.dataChallengeOld, "");

        namePlayOnline = LoadNetworkName(SaveKeys.networkNamePlay, "Play");
        nameRoomOnline = LoadNetworkName(SaveKeys.networkNameRoom, "Room");

        // Three numbers share one key; a short text such as "3;1" loads as 3, 1 and 0.
        var wins = Load(SaveKeys.bonusWinFirst, "0;0;0").Split(';');
        bonusFirst = IntParseFast(Part(wins, 0));
        bonusWin = IntParseFast(Part(wins, 1));
        totalWin = IntParseFast(Part(wins, 2));

        SaveLoadData.Flush();
    }

    private static void LoadOwnership()
    {
        listHeroUnlock = [.. Load(SaveKeys.heroUnlock, "0010").Split(';')];
        listArmorUnlock = [.. Load(SaveKeys.armorUnlock, "0").Split(';')];
        listSkisUnlock = [.. Load(SaveKeys.skisUnlock, "001").Split(';')];
        // The flags are derived from the lists just read, so they have to be set again whenever a
        // list changes.
        ApplyOwnershipFlags();

        // A chosen item is taken back only while it is owned, so a damaged store cannot hand out one.
        var hero = Load(SaveKeys.bodyHero, "");
        // When the code is not in the list, the choice already in memory stays.
        if (listHeroUnlock.Contains(hero))
        {
            codeHeroUse = hero;
        }
        var armor = Load(SaveKeys.bodyArmor, "");
        if (listArmorUnlock.Contains(armor))
        {
            codeArmorUse = armor;
        }
        var skis = Load(SaveKeys.skisHero, "001");
        if (listSkisUnlock.Contains(skis))
        {
            codeSkisUse = skis;
        }
    }

    /// <summary>Sets the owned flags the player web service keeps from the owned lists.</summary>
    public static void ApplyOwnershipFlags()
    {
        child_1 = Flag(OwnsHero('1'));
        child_2 = Flag(OwnsHero('2'));
        child_3 = Flag(OwnsHero('3'));
        child_4 = Flag(OwnsHero('4'));
        james = Flag(OwnsHero('5'));
        armor_1 = Flag(listArmorUnlock.Contains("1"));
        armor_2 = Flag(listArmorUnlock.Contains("2"));
        armor_3 = Flag(listArmorUnlock.Contains("3"));
        armor_4 = Flag(listArmorUnlock.Contains("4"));
        armor_5 = Flag(listArmorUnlock.Contains("5"));
        armor_6 = Flag(listArmorUnlock.Contains("6"));
    }

    /// <summary>
    /// Only four-character hero codes count, and the third character is the number: "0010" matches
    /// '1'. Armor flags compare the whole code instead.
    /// </summary>
    private static bool OwnsHero(char number) => listHeroUnlock.Exists(code => code.Length == 4 && code[2] == number);

    private static string Flag(bool owned) => owned ? "1" : "0";

    /// <summary>
    /// Stores the totals held in memory so that the reads that follow return them; otherwise an
    /// empty store would yield the fallbacks, such as 0 coins and 5 skis.
    /// </summary>
    private static void SaveStartingTotals()
    {
        Save(SaveKeys.coin, totalCoin);
        Save(SaveKeys.key, totalKey);
        Save(SaveKeys.skis, totalSkis);
        Save(SaveKeys.headStart, totalHeadStart);
        Save(SaveKeys.scoreBooster, totalScoreBooster);
    }

    private static void LoadPowerUps()
    {
        totalWings = LoadInt(SaveKeys.totalWings, "0");
        totalShields = LoadInt(SaveKeys.totalShields, "0");
        totalArmageddons = LoadInt(SaveKeys.totalArmageddons, "0");
        totalFireballs = LoadInt(SaveKeys.totalFireballs, "0");
        totalSuperPunch = LoadInt(SaveKeys.totalSuperPunch, "0");
        totalCurveBall = LoadInt(SaveKeys.totalCurveBall, "0");
        totalSuperKick = LoadInt(SaveKeys.totalSuperKick, "0");
        totalSavior = LoadInt(SaveKeys.totalSavior, "0");
        totalMysteryBox = LoadInt(SaveKeys.mysteryBox, "0");
    }

    private static void LoadLanguage()
    {
        autoCheckLang = LoadInt(SaveKeys.checkLanguage, "1");
        var detected = false;
        // 1 means the language still has to be taken from the system. A supported match sets it to
        // 0 and saves it, so later starts use the saved language; without a match it stays 1 and
        // the next start tries again.
        if (autoCheckLang == 1)
        {
            var index = AllLanguages.listLangShort.IndexOf(GetCountryPlayer.ToCountryCode(DeviceInfo.systemLanguage));
            // listSupport is read at the same index as listLangShort, so the index is checked
            // against both ends before use.
            if (index >= 0 && index < AllLanguages.listSupport.Count && AllLanguages.listSupport[index])
            {
                indexLanguage = index;
                autoCheckLang = 0;
                detected = true;
                SaveCheckLanguage();
                SaveSettingValue();
            }
        }
        if (!detected)
        {
            var index = AllLanguages.listLangShort.IndexOf(Load(SaveKeys.setLanguage, "EN"));
            // An unknown language code falls back to the first entry in the list.
            if (index < 0)
            {
                index = 0;
            }
            if (index < AllLanguages.listSupport.Count && AllLanguages.listSupport[index])
            {
                indexLanguage = index;
            }
        }
        if (indexLanguage < 0)
        {
            indexLanguage = 0;
        }
        // The placeholder name is translated last, since it needs the final indexLanguage.
        if (fbName == "Null")
        {
            fbName = AllLanguages.Get(AllLanguages.topNoName, indexLanguage);
        }
    }

    private static void LoadTrackResumePoint()
    {
        // A track position saved under another version is dropped, so the reads below return 0 and
        // an empty terrain list for the deleted keys.
        if (PlayerPrefs.GetInt(SaveKeys.versionCode) != versionCode)
        {
            PlayerPrefs.SetInt(SaveKeys.versionCode, versionCode);
            SaveLoadData.DeleteVar(SaveKeys.indexTypeTerrain);
            SaveLoadData.DeleteVar(SaveKeys.indexRunTerrain);
            SaveLoadData.DeleteVar(SaveKeys.pointRunTerrain);
            SaveLoadData.DeleteVar(SaveKeys.codeRunTerrain);
        }
        indexTypeTerrain = LoadInt(SaveKeys.indexTypeTerrain, "0");
        indexRunTerrain = LoadInt(SaveKeys.indexRunTerrain, "0");
        pointRunTerrain = LoadSignedThousandths(SaveKeys.pointRunTerrain);
        pointHeroTerrain = LoadSignedThousandths(SaveKeys.pointHeroTerrain);
        listCodeTerrain = Load(SaveKeys.codeRunTerrain, "");
    }

    // Track points are stored in thousandths, the only stored numbers that may carry a sign.
    private static float LoadSignedThousandths(string key)
    {
        var text = Load(key, "0");
        // The sign is split off first because IsDigits rejects it: "-1500" becomes 1500, then 1.5,
        // then -1.5. Text that is not a number gives 0.
        var negative = text.StartsWith('-');
        var digits = negative ? text[1..] : text;
        var value = (IsDigits(digits) ? IntParseFast(digits) : 0) / 1000f;
        return negative ? -value : value;
    }

    private static void LoadNewDay()
    {
        // The fallback is a past date, so a store without a saved day counts as a new day.
        var parts = Load(SaveKeys.oldDay, "1;1;2000").Split(';');
        var today = DateTime.Now;
        if (IntParseFast(Part(parts, 0)) == today.Day && IntParseFast(Part(parts, 1)) == today.Month && IntParseFast(Part(parts, 2)) == today.Year)
        {
            newMissions = false;
            newChallenge = false;
            return;
        }
        newMissions = true;
        newChallenge = true;
        // Saving today's date makes a second start on the same day take the early return above.
        SaveLoadData.SaveData(SaveKeys.oldDay, ToText(today.Day) + ";" + ToText(today.Month) + ";" + ToText(today.Year), true);
        coinMaxInvite = 5000;
        SaveCheckInviteFB();
    }

    private static string LoadNetworkName(string key, string prefix)
    {
        // Spaces are removed before the length test, so a name made only of spaces counts as
        // missing and gets the prefix with a random number, such as "Play427". The drawn name is
        // not saved here.
        var name = Load(key, "").Replace(" ", "", StringComparison.Ordinal);
        return name.Length > 0 ? name : prefix + Rand.Range(0, 1000).ToString(CultureInfo.InvariantCulture);
    }

    private static string Load(string key, string fallback)
    {
        var value = SaveLoadData.LoadData(key, true);
        return value.Length == 0 ? fallback : value;
    }

    // A damaged value (not plain digits) reads as its default rather than as a meaningless number.
    private static int LoadInt(string key, string fallback)
    {
        var text = Load(key, fallback);
        // With fallback "60", both "12a" and "99999999999" give 60, the second because it does not
        // fit an int. The fallback is parsed unchecked, so callers must pass plain digits.
        return IntParseFast(IsDigits(text) ? text : fallback);
    }

    // Plain digits that fit an int; anything else would parse into a meaningless number.
    private static bool IsDigits(string text) => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out _);

    private static string Part(string[] parts, int index) => index < parts.Length ? parts[index] : "0";
}
