/*
 * Writes the shared static game state to the saved-value store, in small methods that callers
 * invoke after changing a field. The single-value methods turn their field into text and pass
 * through the private Save pair, which stores and flushes on each call. SaveSettingValue and
 * SavePowerUps store a whole group first and flush once at the end. Nothing here checks or clamps
 * a value, so a field must already hold its final value when its method is called.
 */
using System.Globalization;
using Quorvel.Engine;

namespace Quorvel.Game;

// Each Save… writes the current value of its member at once; values are decimal text and every
// key goes through the scrambler.
public static partial class Modules
{
    // The track resume point belongs to this version of the terrain set.
    public static int versionCode = 2;

    /// <summary>
    /// The total is a float in memory but a whole number in the store, so 1234.4 is written as 1234
    /// and the fraction is lost.
    /// </summary>
    public static void SaveScore() => Save(SaveKeys.score, Mathf.RoundToInt(totalScore));
    public static void SaveCoin() => Save(SaveKeys.coin, totalCoin);
    public static void SaveKey() => Save(SaveKeys.key, totalKey);
    public static void SaveSkis() => Save(SaveKeys.skis, totalSkis);
    public static void SaveHeadStart() => Save(SaveKeys.headStart, totalHeadStart);
    public static void SaveScoreBooster() => Save(SaveKeys.scoreBooster, totalScoreBooster);

    /// <summary>
    /// Model codes stay text because their leading zeros count: "0010" as a number would become 10
    /// and match no entry of listHeroUnlock.
    /// </summary>
    public static void SaveBodyHero() => Save(SaveKeys.bodyHero, codeHeroUse);
    public static void SaveBodyArmor() => Save(SaveKeys.bodyArmor, codeArmorUse);
    public static void SaveSkisHero() => Save(SaveKeys.skisHero, codeSkisUse);

    public static void SaveLevelRocket() => Save(SaveKeys.levelRocket, levelUpgradeRocket);
    public static void SaveLevelPower() => Save(SaveKeys.levelPower, levelUpgradePower);
    public static void SaveLevelMagnet() => Save(SaveKeys.levelMagnet, levelUpgradeMagnet);
    public static void SaveLevelXPoint() => Save(SaveKeys.levelXPoint, levelUpgradeXPoint);
    public static void SaveLevelCable() => Save(SaveKeys.levelCable, levelUpgradeCable);
    public static void SaveLevelSkis() => Save(SaveKeys.levelSkis, levelUpgradeSkis);

    /// <summary>
    /// Codes are joined with semicolons, as in "0010;0011", so no code may contain one. An empty
    /// list, which signing out leaves for the armours, gives an empty text.
    /// </summary>
    public static void SaveListHeroUnlock() => Save(SaveKeys.heroUnlock, string.Join(';', listHeroUnlock));
    public static void SaveListArmorUnlock() => Save(SaveKeys.armorUnlock, string.Join(';', listArmorUnlock));
    public static void SaveListSkisUnlock() => Save(SaveKeys.skisUnlock, string.Join(';', listSkisUnlock));

    public static void SaveBonusFacebook() => Save(SaveKeys.bonusFacebook, bonusFacebook);
    public static void SaveCheckLanguage() => Save(SaveKeys.checkLanguage, autoCheckLang);
    public static void SaveRateGame() => Save(SaveKeys.rateGame, clickRate);
    /// <summary>
    /// What is stored is the amount of invite coins left, not a yes/no flag.
    /// </summary>
    public static void SaveCheckInviteFB() => Save(SaveKeys.checkInviteFB, coinMaxInvite);

    /// <summary>All eight settings of the settings dialog at once.</summary>
    public static void SaveSettingValue()
    {
        // The language is kept as its short code rather than its index, so the saved text does not
        // depend on the order of the list.
        SaveLoadData.SaveData(SaveKeys.setLanguage, AllLanguages.Get(AllLanguages.listLangShort, indexLanguage), true);
        SaveLoadData.SaveData(SaveKeys.setVolumeBG, ToText(volumeBackground), true);
        SaveLoadData.SaveData(SaveKeys.setVolumeAT, ToText(volumeAction), true);
        SaveLoadData.SaveData(SaveKeys.reducedEffect, ToText(reducedEffect), true);
        SaveLoadData.SaveData(SaveKeys.skyEffect, ToText(skyEffect), true);
        SaveLoadData.SaveData(SaveKeys.sensitivity, ToText(valueSensitivity), true);
        SaveLoadData.SaveData(SaveKeys.countryEnemy, ToText(countryEnemy), true);
        SaveLoadData.SaveData(SaveKeys.curvedWorld, ToText(curvedWorld), true);
        SaveLoadData.SaveData(SaveKeys.musicLevel, ToText(musicLevel), true);
        SaveLoadData.SaveData(SaveKeys.soundLevel, ToText(soundLevel), true);
        SaveLoadData.SaveData(SaveKeys.keyBindings, KeyBindings.ToText(), true);
        SaveLoadData.SaveData(SaveKeys.fullScreen, ToText(fullScreen), true);
        SaveLoadData.SaveData(SaveKeys.windowSize, windowSize, true);
        SaveLoadData.SaveData(SaveKeys.colourSafe, ToText(colourSafe), true);
        SaveLoadData.SaveData(SaveKeys.reducedMotion, ToText(reducedMotion), true);
        SaveLoadData.SaveData(SaveKeys.reminders, ToText(remindersOn), true);
        // One flush covers the sixteen values above; a new setting belongs before it.
        SaveLoadData.Flush();
    }

    /// <summary>
    /// These five values describe one resume point. UpdateIndexRunTerrain sets them all before
    /// saving them; saving only some would mix two positions.
    /// </summary>
    public static void SaveIndexTypeTerrain() => Save(SaveKeys.indexTypeTerrain, indexTypeTerrain);
    public static void SaveIndexRunTerrain() => Save(SaveKeys.indexRunTerrain, indexRunTerrain);
    /// <summary>
    /// Kept in whole thousandths: 12.3456 becomes 12346, so a reader must divide by 1000. The
    /// scaled value has to fit an int, which limits the position to about 2.1 million.
    /// </summary>
    public static void SavePointRunTerrain() => Save(SaveKeys.pointRunTerrain, Mathf.RoundToInt(pointRunTerrain * 1000));
    public static void SavePointHeroTerrain() => Save(SaveKeys.pointHeroTerrain, Mathf.RoundToInt(pointHeroTerrain * 1000));
    public static void SaveCodeRunTerrain() => Save(SaveKeys.codeRunTerrain, listCodeTerrain);

    public static void SaveDataMissions() => Save(SaveKeys.dataMissions, dataMissionsUse);
    public static void SaveDataMissionsOld() => Save(SaveKeys.dataMissionsOld, dataMissionsOld);
    public static void SaveDataChallengeOld() => Save(SaveKeys.dataChallengeOld, dataChallengeOld);

    // The active challenge is rebuilt from the day's rotation, so it is not kept.
    public static void SaveDataChallenge()
    {
    }

    public static void SaveNetworkNamePlay() => Save(SaveKeys.networkNamePlay, namePlayOnline);
    public static void SaveNetworkNameRoom() => Save(SaveKeys.networkNameRoom, nameRoomOnline);
    /// <summary>
    /// Three numbers share one key and are told apart by position only: gift given, stage, wins, as
    /// in "1;2;37". A change to one rewrites all three.
    /// </summary>
    public static void SaveBonusWinFirst() => Save(SaveKeys.bonusWinFirst, ToText(bonusFirst) + ";" + ToText(bonusWin) + ";" + ToText(totalWin));

    /// <summary>The eight power-up stocks, kept locally so a player who is not signed in keeps them.</summary>
    public static void SavePowerUps()
    {
        SaveLoadData.SaveData(SaveKeys.totalWings, ToText(totalWings), true);
        SaveLoadData.SaveData(SaveKeys.totalShields, ToText(totalShields), true);
        SaveLoadData.SaveData(SaveKeys.totalArmageddons, ToText(totalArmageddons), true);
        SaveLoadData.SaveData(SaveKeys.totalFireballs, ToText(totalFireballs), true);
        SaveLoadData.SaveData(SaveKeys.totalSuperPunch, ToText(totalSuperPunch), true);
        SaveLoadData.SaveData(SaveKeys.totalCurveBall, ToText(totalCurveBall), true);
        SaveLoadData.SaveData(SaveKeys.totalSuperKick, ToText(totalSuperKick), true);
        SaveLoadData.SaveData(SaveKeys.totalSavior, ToText(totalSavior), true);
        SaveLoadData.Flush();
    }

    /// <summary>The tutorial flag goes straight into the settings store.</summary>
    public static void SaveGameGuide()
    {
        // The text is stored unchanged and its spelling matters: ResetGame prepares the tutorial
        // only when gameGuide is exactly "YES".
        PlayerPrefs.SetString(SaveKeys.guide, gameGuide);
        SaveLoadData.Flush();
    }

    private static void Save(string key, int value) => Save(key, ToText(value));

    /// <summary>
    /// Flushes on every call, so a series of single saves costs one flush each: SaveProfileValues
    /// makes six this way and a seventh through SavePowerUps.
    /// </summary>
    private static void Save(string key, string value)
    {
        SaveLoadData.SaveData(key, value, true);
        SaveLoadData.Flush();
    }

    /// <summary>
    /// The invariant culture keeps the digits and minus sign the same whatever the regional
    /// settings of the machine.
    /// </summary>
    private static string ToText(int value) => value.ToString(CultureInfo.InvariantCulture);
}
