/*
 * Gives stored values their names, so the code that saves and the code that loads agree on them.
 * The first group goes to the settings store under the exact text, while scrambled values pass
 * through SaveLoadData, which adds "mh" to the name. A plain name must not end in "mh", because
 * SaveLoadData.UseSettingKey takes such an entry for a scrambled one and may rewrite it.
 */
namespace Quorvel.Game;

/// <summary>Keys of the settings store and of the saved-value layer. Stored files rely on them: never rename.</summary>
public static class SaveKeys
{
    // Written straight into the settings store.
    public const string totalUseGame = "SaveTotalUseGame";
    public const string guide = "Guide";
    public const string myIdFace = "MyIdFace";
    public const string reto = "Reto";
    /// <summary>
    /// Separate from SaveLoadData.keyVersionName, "SaveKeyVersion", which records that the stored
    /// values have moved to the setting's key.
    /// </summary>
    public const string versionCode = "SaveVersionCode";
    /// <summary>
    /// A different entry from skis, which is "SaveSkis"; timerKey and key differ in the same way.
    /// </summary>
    public const string timerSkis = "GetSkis";
    public const string timerKey = "GetKey";

    // Offered to the saved-value layer, always scrambled.
    public const string score = "SaveScore";
    /// <summary>
    /// With scrambling on, SaveData writes this as "SaveCoinmh". LoadData needs the same flag: with
    /// it off, the lookup goes to "SaveCoin" and misses the value.
    /// </summary>
    public const string coin = "SaveCoin";
    public const string key = "SaveKey";
    public const string skis = "SaveSkis";
    public const string headStart = "SaveHeadStart";
    public const string scoreBooster = "SaveScoreBooster";
    public const string bodyHero = "SaveBodyHero";
    public const string bodyArmor = "SaveBodyArmor";
    public const string skisHero = "SaveSkisHero";
    public const string levelRocket = "SaveLevelRocket";
    public const string levelPower = "SaveLevelPower";
    public const string levelMagnet = "SaveLevelMagnet";
    public const string levelXPoint = "SaveLevelXPoint";
    public const string levelCable = "SaveLevelCable";
    public const string levelSkis = "SaveLevelSkis";
    public const string heroUnlock = "SaveHeroUnlock";
    public const string armorUnlock = "SaveArmorUnlock";
    public const string skisUnlock = "SaveSkisUnlock";
    public const string bonusFacebook = "SaveBonusFacebook";
    public const string checkLanguage = "SaveCheckLanguage";
    public const string setLanguage = "SaveSetLanguage";
    /// <summary>
    /// LoadData gives the empty text for an absent or unreadable entry, so a reader has to supply
    /// its own default before parsing a number.
    /// </summary>
    public const string setVolumeBG = "SaveSetVolumeBG";
    public const string setVolumeAT = "SaveSetVolumeAT";
    public const string reducedEffect = "SaveReducedEffect";
    public const string skyEffect = "SaveSkyEffect";
    public const string sensitivity = "SaveSensitivity";
    public const string countryEnemy = "SaveCountryEnemy";
    public const string curvedWorld = "SaveCurvedWorld";
    /// <summary>
    /// A point is not in the scrambler's table, so a value such as "0.5" is first escaped to
    /// "_MC41" and then scrambled; whole numbers go in as they are.
    /// </summary>
    public const string musicLevel = "SaveMusicLevel";
    public const string soundLevel = "SaveSoundLevel";
    public const string keyBindings = "SaveKeyBindings";
    public const string fullScreen = "SaveFullScreen";
    public const string windowSize = "SaveWindowSize";
    public const string colourSafe = "SaveColourSafe";
    public const string reducedMotion = "SaveReducedMotion";
    public const string reminders = "SaveReminders";
    public const string rateGame = "SaveRateGame";
    public const string checkInviteFB = "SaveCheckInviteFB";
    public const string indexTypeTerrain = "SaveIndexTypeTerrain";
    public const string indexRunTerrain = "SaveIndexRunTerrain";
    public const string pointRunTerrain = "SavePointRunTerrain";
    public const string pointHeroTerrain = "SavePointHeroTerrain";
    public const string codeRunTerrain = "SaveCodeRunTerrain";
    public const string oldDay = "SaveOldDay";
    public const string dataMissions = "SaveDataMissions";
    public const string dataMissionsOld = "SaveDataMissionsOld";
    public const string dataChallengeOld = "SaveDataChallengeOld";
    /// <summary>
    /// Has no "Save" prefix, like networkNameRoom and codeCountry, so a stored name cannot be built
    /// from the constant's name.
    /// </summary>
    public const string networkNamePlay = "NetworkNamePlay";
    public const string networkNameRoom = "NetworkNameRoom";
    public const string bonusWinFirst = "SaveBonusWinFirst";
    public const string codeCountry = "CodeCountry";

    // Power-up stocks, kept locally as well so a player who is not signed in keeps what was bought.
    public const string totalWings = "SaveTotalWings";
    /// <summary>
    /// The stocks from totalWings to totalSavior follow the order of PlayerProfile.stocks, with
    /// wings at 0 and savior at 7.
    /// </summary>
    public const string totalShields = "SaveTotalShields";
    public const string totalArmageddons = "SaveTotalArmageddons";
    public const string totalFireballs = "SaveTotalFireballs";
    public const string totalSuperPunch = "SaveTotalSuperPunch";
    public const string totalCurveBall = "SaveTotalCurveBall";
    public const string totalSuperKick = "SaveTotalSuperKick";
    public const string totalSavior = "SaveTotalSavior";
    // Boxes picked up in runs wait here until the box page opens them.
    public const string mysteryBox = "SaveTotalMysteryBox";
    // A copy of the installation id, put back if its own file is lost.
    public const string deviceIdCopy = "DeviceIdCopy";
}
