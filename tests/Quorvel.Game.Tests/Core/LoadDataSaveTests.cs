/*
 * Exercises Modules.LoadDataSave, which fills the static game state from the settings store,
 * together with the Save methods that write that state. A test either seeds stored text and loads
 * it, or starts the game, changes fields, saves them, starts again and compares. Values that go
 * through SaveLoadData are kept scrambled under their key plus "mh", while the version code and
 * the guide flag are plain PlayerPrefs entries. What a missing value becomes depends on whether
 * the store already holds a game.
 */
using System.Globalization;
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Core;

public class LoadDataSaveTests : SharedStateScope
{
    /// <summary>
    /// Reads through SaveLoadData, so the asserts compare plain text and not the scrambled form in
    /// PlayerPrefs.
    /// </summary>
    private static string Stored(string key) => SaveLoadData.LoadData(key, true);

    /// <summary>
    /// Builds the day in the form the loader stores, day;month;year without leading zeros: 5 March
    /// 2026 gives "5;3;2026".
    /// </summary>
    private static string Today()
    {
        var now = DateTime.Now;
        return string.Create(CultureInfo.InvariantCulture, $"{now.Day};{now.Month};{now.Year}");
    }

    [Fact]
    public void A_first_start_keeps_the_starting_totals_and_loads_the_loader_defaults_for_the_rest()
    {
        // A first start keeps the totals already in shared state, so the score is given a known
        // value before the load.
        Modules.totalScore = 0;
        Modules.LoadDataSave();

        Assert.Equal(0f, Modules.totalScore);
        Assert.Equal(0, Modules.totalCoin);
        // A new player can afford a revive: the shared state's 10 keys, not the loader's fallback of 0.
        Assert.Equal(10, Modules.totalKey);
        Assert.Equal(5, Modules.totalSkis);
        Assert.Equal(0, Modules.totalHeadStart);
        Assert.Equal(0, Modules.totalScoreBooster);
        Assert.Equal(0, Modules.levelUpgradeRocket + Modules.levelUpgradePower + Modules.levelUpgradeMagnet
            + Modules.levelUpgradeXPoint + Modules.levelUpgradeCable + Modules.levelUpgradeSkis);
        Assert.Equal(["0010"], Modules.listHeroUnlock);
        Assert.Equal(["0"], Modules.listArmorUnlock);
        Assert.Equal(["001"], Modules.listSkisUnlock);
        Assert.Equal("0010", Modules.codeHeroUse);
        Assert.Equal("0", Modules.codeArmorUse);
        Assert.Equal("001", Modules.codeSkisUse);
        Assert.Equal("1", Modules.child_1);
        Assert.Equal("0", Modules.james);
        Assert.Equal("0", Modules.armor_1);
        Assert.Equal(0, Modules.totalWings + Modules.totalShields + Modules.totalSavior);
        Assert.Equal("No", Modules.bonusFacebook);
        Assert.Equal(1, Modules.volumeBackground);
        Assert.Equal(1, Modules.volumeAction);
        Assert.Equal(0, Modules.reducedEffect);
        Assert.Equal(60, Modules.valueSensitivity);
        Assert.Equal(1, Modules.countryEnemy);
        Assert.Equal(1, Modules.curvedWorld);
        Assert.Equal(0, Modules.clickRate);
        Assert.Equal(5000, Modules.coinMaxInvite);
        Assert.Equal(0, Modules.indexTypeTerrain);
        Assert.Equal(0, Modules.indexRunTerrain);
        Assert.Equal(0f, Modules.pointRunTerrain);
        Assert.Equal(0f, Modules.pointHeroTerrain);
        Assert.Equal("", Modules.listCodeTerrain);
        Assert.Equal("YES", Modules.gameGuide);
        Assert.Equal("", Modules.dataMissionsUse);
        Assert.Equal(0, Modules.bonusFirst + Modules.bonusWin + Modules.totalWin);
        // The number in these names is not fixed, so only the prefix and a length of one to three
        // digits are checked.
        Assert.Matches("^Play[0-9]{1,3}$", Modules.namePlayOnline);
        Assert.Matches("^Room[0-9]{1,3}$", Modules.nameRoomOnline);
    }

    [Fact]
    public void The_first_load_marks_a_new_day_and_remembers_it()
    {
        Modules.LoadDataSave();

        Assert.True(Modules.newMissions);
        Assert.True(Modules.newChallenge);
        Assert.Equal(Today(), Stored("SaveOldDay"));
        Assert.Equal("5000", Stored("SaveCheckInviteFB"));
        Assert.Equal(2, PlayerPrefs.GetInt("SaveVersionCode"));

        // The stored day now equals today, so the second load clears both flags and must bring
        // back the saved 1200 instead of the starting 5000.
        Modules.coinMaxInvite = 1200;
        Modules.SaveCheckInviteFB();
        Modules.LoadDataSave();

        Assert.False(Modules.newMissions);
        Assert.False(Modules.newChallenge);
        Assert.Equal(1200, Modules.coinMaxInvite);
    }

    /// <summary>
    /// The stored text is a whole number of thousandths and the sign covers all of it: "-12345"
    /// gives -12.345, and "-7" gives -0.007 although its whole part is zero.
    /// </summary>
    [Theory]
    [InlineData("-12345", -12.345f)]
    [InlineData("12345", 12.345f)]
    [InlineData("0", 0f)]
    [InlineData("-7", -0.007f)]
    public void Track_points_are_read_as_signed_thousandths(string stored, float expected)
    {
        // The current version code has to be in the store before the load. With another version
        // the resume point is dropped and the seeded point would read as 0.
        PlayerPrefs.SetInt("SaveVersionCode", 2);
        Store("SavePointRunTerrain", stored);
        Store("SavePointHeroTerrain", stored);

        Modules.LoadDataSave();

        Assert.Equal(expected, Modules.pointRunTerrain, 5);
        Assert.Equal(expected, Modules.pointHeroTerrain, 5);
    }

    [Fact]
    public void Track_points_round_trip_through_their_save_operations()
    {
        StartGame();
        Modules.pointRunTerrain = -123.4567f;
        Modules.pointHeroTerrain = 88.5f;
        Modules.SavePointRunTerrain();
        Modules.SavePointHeroTerrain();
        // -123.4567 * 1000 is -123456.7, which is rounded to -123457, so the value comes back as
        // -123.457. 88.5 has no more than three decimals and loses nothing.
        Assert.Equal("-123457", Stored("SavePointRunTerrain"));

        StartGame();

        Assert.Equal(-123.457f, Modules.pointRunTerrain, 4);
        Assert.Equal(88.5f, Modules.pointHeroTerrain, 4);
    }

    [Fact]
    public void A_resume_point_of_another_version_is_dropped()
    {
        // Any of the resume values below would be accepted under version 2; the 1 is what makes
        // the loader discard them.
        PlayerPrefs.SetInt("SaveVersionCode", 1);
        Store("SaveIndexTypeTerrain", "3");
        Store("SaveIndexRunTerrain", "9");
        Store("SavePointRunTerrain", "5000");
        Store("SaveCodeRunTerrain", "T1;T2");

        Modules.LoadDataSave();

        Assert.Equal(2, PlayerPrefs.GetInt("SaveVersionCode"));
        Assert.Equal(0, Modules.indexTypeTerrain);
        Assert.Equal(0, Modules.indexRunTerrain);
        Assert.Equal(0f, Modules.pointRunTerrain);
        Assert.Equal("", Modules.listCodeTerrain);
        // The track list is removed from the store as well, not just ignored by this load.
        // PlayerPrefs needs the full key with its "mh" ending.
        Assert.False(PlayerPrefs.HasKey("SaveCodeRunTerrainmh"));
    }

    [Fact]
    public void Owned_heroes_armours_and_hoverboards_come_back_with_their_flags_and_selection()
    {
        // The start comes first because loading writes these same fields and would replace what
        // the test sets.
        StartGame();
        Modules.listHeroUnlock = ["0010", "0013", "0030", "0033", "0050"];
        Modules.listArmorUnlock = ["0", "3"];
        Modules.listSkisUnlock = ["001", "004"];
        Modules.codeHeroUse = "0033";
        Modules.codeArmorUse = "3";
        Modules.codeSkisUse = "004";
        Modules.SaveListHeroUnlock();
        Modules.SaveListArmorUnlock();
        Modules.SaveListSkisUnlock();
        Modules.SaveBodyHero();
        Modules.SaveBodyArmor();
        Modules.SaveSkisHero();
        Assert.Equal("0010;0013;0030;0033;0050", Stored("SaveHeroUnlock"));

        StartGame();

        Assert.Equal(["0010", "0013", "0030", "0033", "0050"], Modules.listHeroUnlock);
        Assert.Equal(["0", "3"], Modules.listArmorUnlock);
        Assert.Equal(["001", "004"], Modules.listSkisUnlock);
        // The flags are not saved by this test but follow from the owned list. 0010 and 0013 set
        // child_1, 0030 and 0033 set child_3 and 0050 sets james, while child_2 and child_4 stay
        // "0" because no 002x or 004x code is owned.
        Assert.Equal(("1", "0", "1", "0", "1"), (Modules.child_1, Modules.child_2, Modules.child_3, Modules.child_4, Modules.james));
        Assert.Equal(("0", "0", "1", "0", "0", "0"), (Modules.armor_1, Modules.armor_2, Modules.armor_3, Modules.armor_4, Modules.armor_5, Modules.armor_6));
        Assert.Equal("0033", Modules.codeHeroUse);
        Assert.Equal("3", Modules.codeArmorUse);
        Assert.Equal("004", Modules.codeSkisUse);
    }

    [Fact]
    public void A_stored_selection_that_is_not_owned_is_not_applied()
    {
        // No owned lists are stored, so only the starting hero, armour and hoverboard are owned
        // and each of these choices falls back to them.
        Store("SaveBodyHero", "0040");
        Store("SaveBodyArmor", "5");
        Store("SaveSkisHero", "007");

        Modules.LoadDataSave();

        Assert.Equal("0010", Modules.codeHeroUse);
        Assert.Equal("0", Modules.codeArmorUse);
        Assert.Equal("001", Modules.codeSkisUse);
    }

    [Fact]
    public void Power_up_stocks_are_kept_locally()
    {
        // Eight different amounts, so two stocks swapped on saving or loading would show up. One
        // SavePowerUps call writes them all.
        StartGame();
        (Modules.totalWings, Modules.totalShields, Modules.totalArmageddons, Modules.totalFireballs) = (1, 2, 3, 4);
        (Modules.totalSuperPunch, Modules.totalCurveBall, Modules.totalSuperKick, Modules.totalSavior) = (5, 6, 7, 80);
        Modules.SavePowerUps();

        StartGame();

        Assert.Equal((1, 2, 3, 4), (Modules.totalWings, Modules.totalShields, Modules.totalArmageddons, Modules.totalFireballs));
        Assert.Equal((5, 6, 7, 80), (Modules.totalSuperPunch, Modules.totalCurveBall, Modules.totalSuperKick, Modules.totalSavior));
    }

    [Fact]
    public void Settings_are_written_together_and_read_back()
    {
        StartGame();
        Modules.indexLanguage = 0;
        // These values differ from the starting ones, such as volume 1 and sensitivity 60, so a
        // setting that was not stored would come back wrong.
        Modules.volumeBackground = 0;
        Modules.volumeAction = 0;
        Modules.reducedEffect = 2;
        Modules.skyEffect = 1;
        Modules.valueSensitivity = 100;
        Modules.countryEnemy = 0;
        Modules.curvedWorld = 0;
        Modules.SaveSettingValue();
        // With the device check switched off and saved, the next start takes the language from the
        // stored "EN" and not from the device.
        Modules.autoCheckLang = 0;
        Modules.SaveCheckLanguage();
        Assert.Equal("EN", Stored("SaveSetLanguage"));
        Assert.Equal("1", Stored("SaveSkyEffect"));

        StartGame();

        Assert.Equal(0, Modules.indexLanguage);
        Assert.Equal((0, 0, 2, 1, 100, 0, 0), (Modules.volumeBackground, Modules.volumeAction, Modules.reducedEffect,
            Modules.skyEffect, Modules.valueSensitivity, Modules.countryEnemy, Modules.curvedWorld));
    }

    [Fact]
    public void A_spanish_device_picks_spanish_once_and_remembers_the_choice()
    {
        DeviceInfo.SystemLanguageOverride = SystemLanguage.Spanish;
        // Starts from English so that index 4 must come from the device language.
        Modules.indexLanguage = 0;

        Modules.LoadDataSave();

        Assert.Equal(4, Modules.indexLanguage);
        Assert.Equal(0, Modules.autoCheckLang);
        // The stored 0 is what makes this a single choice: later starts skip the device and use
        // the stored "ES".
        Assert.Equal("0", Stored("SaveCheckLanguage"));
        Assert.Equal("ES", Stored("SaveSetLanguage"));
        Assert.Equal(AllLanguages.topNoName[4], Modules.fbName);
    }

    /// <summary>
    /// An autoCheck of "1" asks the device first and "0" skips it, so a Spanish device with "0" and
    /// a stored "EN" gives 0 and not 4.
    /// </summary>
    [Theory]
    // English maps to the country code "US", which is no language code: the stored choice or English applies.
    [InlineData(SystemLanguage.English, "1", "", 0)]
    [InlineData(SystemLanguage.English, "1", "ES", 4)]
    [InlineData(SystemLanguage.Spanish, "0", "EN", 0)]
    // A language that is not offered keeps the current one (Spanish by default).
    [InlineData(SystemLanguage.Russian, "1", "RU", 4)]
    [InlineData(SystemLanguage.English, "0", "XX", 0)]
    public void The_language_comes_from_the_device_once_and_then_from_the_stored_choice(
        SystemLanguage device, string autoCheck, string stored, int expected)
    {
        DeviceInfo.SystemLanguageOverride = device;
        Store("SaveCheckLanguage", autoCheck);
        // An empty argument means that no choice was ever stored, so the key is left out and not
        // written as empty text.
        if (stored.Length > 0)
        {
            Store("SaveSetLanguage", stored);
        }

        Modules.LoadDataSave();

        Assert.Equal(expected, Modules.indexLanguage);
    }

    [Fact]
    public void Match_names_lose_their_spaces_and_wins_are_read_in_order()
    {
        StartGame();
        Modules.namePlayOnline = "Big Runner 7";
        Modules.SaveNetworkNamePlay();
        (Modules.bonusFirst, Modules.bonusWin, Modules.totalWin) = (1, 3, 42);
        Modules.SaveBonusWinFirst();
        // The order is bonusFirst, bonusWin, totalWin; three different numbers reveal a mix-up
        // when they are read back.
        Assert.Equal("1;3;42", Stored("SaveBonusWinFirst"));

        StartGame();

        Assert.Equal("BigRunner7", Modules.namePlayOnline);
        Assert.Equal((1, 3, 42), (Modules.bonusFirst, Modules.bonusWin, Modules.totalWin));
    }

    /// <summary>
    /// A letter among the digits, a minus sign and a number above the int maximum of 2147483647
    /// each reject the whole text, so "12a4" does not become 12. Unlike track points, counts accept
    /// no sign. Coins and hoverboards are both checked because their defaults differ, 0 and 5.
    /// </summary>
    [Theory]
    [InlineData("12a4")]
    [InlineData("-50")]
    [InlineData("99999999999")]
    public void A_damaged_count_reads_as_its_default(string damaged)
    {
        Store("SaveCoin", damaged);
        Store("SaveSkis", damaged);

        Modules.LoadDataSave();

        Assert.Equal(0, Modules.totalCoin);
        Assert.Equal(5, Modules.totalSkis);
    }

    [Fact]
    public void The_guide_flag_is_read_from_the_settings_store()
    {
        StartGame();
        Modules.gameGuide = "NO";
        Modules.SaveGameGuide();
        // The flag lies in PlayerPrefs under its own name as readable text, without the "mh"
        // ending or the scrambling.
        Assert.Equal("NO", PlayerPrefs.GetString("Guide"));

        StartGame();

        Assert.Equal("NO", Modules.gameGuide);
    }

    [Fact]
    public void A_store_that_holds_a_game_takes_the_loader_fallbacks_for_missing_totals()
    {
        // One stored total is enough for the store to count as holding a game. Missing totals then
        // take the loader's own fallbacks, 0 keys and 3 head starts, where a first start has 10
        // and 0.
        Store("SaveCoin", "250");
        Modules.LoadDataSave();

        Assert.Equal(250, Modules.totalCoin);
        Assert.Equal(0, Modules.totalKey);
        Assert.Equal(3, Modules.totalHeadStart);
    }

    [Fact]
    public void The_scrambling_key_is_the_setting_and_values_scrambled_with_the_device_id_still_read()
    {
        // How an older version stored values: scrambled with the start of the device id, no key version.
        var legacy = DeviceInfo.deviceUniqueIdentifier[..5];
        // Written straight to PlayerPrefs under the full key, so that the text is scrambled with
        // the old key and not the current one.
        PlayerPrefs.SetString("SaveCoinmh", SaveLoadData.MaHoaVigenere("4321", legacy));
        PlayerPrefs.SetString("SaveHeroUnlockmh", SaveLoadData.MaHoaVigenere("0010;0020", legacy));

        Modules.LoadDataSave();

        // The key in use does not come from the device id, yet both old values were read
        // correctly.
        Assert.Equal(SaveLoadData.DefaultKey(), SaveLoadData.khoaBiMat);
        Assert.Equal(4321, Modules.totalCoin);
        Assert.Equal(["0010", "0020"], Modules.listHeroUnlock);

        // Losing the device-id file no longer changes how the values read.
        PlayerPrefs.Save();
        File.Delete(DataFolder.File("device-id"));
        SettingsStore.Current = new SettingsStore(SettingsFile(dataDir));
        StartGame();
        Assert.Equal(4321, Modules.totalCoin);
        Assert.Equal(legacy, DeviceInfo.deviceUniqueIdentifier[..5]);
    }
}
