/*
 * Checks that saved progress survives on disk, that its values cannot be read there as plain text,
 * and that a damaged file gives way to defaults. Boot and Stop work as a pair: Boot loads dataDir
 * and lets LoadDataGame run, and Stop shuts the game down and drops the store held in memory.
 * Modules and SettingsStore.Current are static, so a running host has to be stopped before the
 * next Boot and before the test ends.
 */
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Core;

// Plays the part of the executable: boot on a data folder, change what a player changes, stop,
// boot again as a fresh process would (shared state at its defaults) and look for everything.
public class RestartTests : SharedStateScope
{
    /// <summary>
    /// The order matters. The reset comes first so that values left from an earlier run cannot pass
    /// for loaded ones, and the settings are read before the LoadDataGame object exists. The frames
    /// give that component time to do its work.
    /// </summary>
    private HeadlessHost Boot()
    {
        Modules.ResetToDefaults();
        var host = new HeadlessHost();
        GameBoot.LoadSavedState(dataDir);
        new GameObject("DataGame").AddComponent<LoadDataGame>();
        host.RunFrames(3);
        return host;
    }

    /// <summary>
    /// Shutdown has to come before the store is replaced, since anything not written to the file by
    /// then is lost with the old store.
    /// </summary>
    private static void Stop(HeadlessHost host)
    {
        host.RunFrames(2);
        GameBoot.Shutdown();
        host.Dispose();
        // The next boot reads only what reached the disk.
        SettingsStore.Current = new SettingsStore();
    }

    [Fact]
    public void Everything_the_player_earned_bought_and_chose_is_back_after_a_restart()
    {
        var host = Boot();
        // Assigning a field changes only memory; the Save call after it is what stores the value.
        // A new saved field needs both here and an assert after the second Boot.
        Modules.totalCoin = 12345;
        Modules.SaveCoin();
        Modules.totalKey = 17;
        Modules.SaveKey();
        // The score is stored as a whole number, so 9876.6 comes back as 9877.
        Modules.totalScore = 9876.6f;
        Modules.SaveScore();
        Modules.totalSkis = 42;
        Modules.SaveSkis();
        Modules.totalHeadStart = 6;
        Modules.SaveHeadStart();
        Modules.totalScoreBooster = 2;
        Modules.SaveScoreBooster();
        Modules.levelUpgradeMagnet = 7;
        Modules.SaveLevelMagnet();
        Modules.levelUpgradeSkis = 10;
        Modules.SaveLevelSkis();
        Modules.totalFireballs = 9;
        Modules.totalSavior = 1;
        Modules.SavePowerUps();
        Modules.listHeroUnlock = ["0010", "0020", "0022"];
        Modules.listArmorUnlock = ["0", "2"];
        Modules.listSkisUnlock = ["001", "003"];
        Modules.SaveListHeroUnlock();
        Modules.SaveListArmorUnlock();
        Modules.SaveListSkisUnlock();
        Modules.codeHeroUse = "0022";
        Modules.codeArmorUse = "2";
        Modules.codeSkisUse = "003";
        Modules.SaveBodyHero();
        Modules.SaveBodyArmor();
        Modules.SaveSkisHero();
        Modules.indexLanguage = 0;
        Modules.volumeAction = 0;
        Modules.valueSensitivity = 85;
        Modules.curvedWorld = 0;
        Modules.SaveSettingValue();
        Modules.dataMissionsUse = "3;Coleccion;2;15;0;500";
        Modules.SaveDataMissions();
        // The accented letters must survive both the scrambling and the file. Only the space is
        // lost, which gives "SalaÑandú".
        Modules.nameRoomOnline = "Sala Ñandú";
        Modules.SaveNetworkNameRoom();
        Stop(host);

        host = Boot();
        // A failed assert must still stop the host, or its static state would leak into the next
        // test.
        try
        {
            Assert.Equal(12345, Modules.totalCoin);
            Assert.Equal(17, Modules.totalKey);
            Assert.Equal(9877f, Modules.totalScore);
            Assert.Equal(42, Modules.totalSkis);
            Assert.Equal(6, Modules.totalHeadStart);
            Assert.Equal(2, Modules.totalScoreBooster);
            Assert.Equal(7, Modules.levelUpgradeMagnet);
            Assert.Equal(10, Modules.levelUpgradeSkis);
            Assert.Equal(9, Modules.totalFireballs);
            Assert.Equal(1, Modules.totalSavior);
            Assert.Equal(["0010", "0020", "0022"], Modules.listHeroUnlock);
            Assert.Equal(["0", "2"], Modules.listArmorUnlock);
            Assert.Equal(["001", "003"], Modules.listSkisUnlock);
            // The test never sets these two flags; they are worked out from the loaded lists,
            // child_2 from 0020 and 0022 and armor_2 from "2".
            Assert.Equal("1", Modules.child_2);
            Assert.Equal("1", Modules.armor_2);
            Assert.Equal("0022", Modules.codeHeroUse);
            Assert.Equal("2", Modules.codeArmorUse);
            Assert.Equal("003", Modules.codeSkisUse);
            Assert.Equal(0, Modules.indexLanguage);
            Assert.Equal(0, Modules.volumeAction);
            Assert.Equal(85, Modules.valueSensitivity);
            Assert.Equal(0, Modules.curvedWorld);
            Assert.Equal("3;Coleccion;2;15;0;500", Modules.dataMissionsUse);
            Assert.Equal("SalaÑandú", Modules.nameRoomOnline);
            // Each boot adds one to the counter, and this is the second boot on the same data
            // folder.
            Assert.Equal(2, Modules.totalUseGame);
        }
        finally
        {
            Stop(host);
        }
    }

    [Fact]
    public void The_settings_file_holds_no_saved_value_in_the_clear()
    {
        var host = Boot();
        Modules.totalCoin = 424242;
        Modules.SaveCoin();
        Modules.dataMissionsUse = "3;Coleccion;2;15;0;500";
        Modules.SaveDataMissions();
        Stop(host);

        // The file is read after Stop, when everything has been written. Finding the key name
        // first shows that the coins really were stored, so the two checks that follow cannot pass
        // on an empty file. Only values are scrambled; key names stay readable.
        var text = File.ReadAllText(SettingsFile(dataDir));
        Assert.Contains("SaveCoinmh", text);
        Assert.DoesNotContain("424242", text);
        Assert.DoesNotContain("Coleccion", text);
    }

    /// <summary>
    /// The contents are JSON cut off inside a string, plain text, a word where a number belongs, an
    /// array in place of an object, and an empty file.
    /// </summary>
    [Theory]
    [InlineData("{\"int\":{\"SaveTotalUseGame\":4},\"string\":{\"SaveCoinmh\":\"")]
    [InlineData("not json at all")]
    [InlineData("{\"int\":{\"SaveTotalUseGame\":\"four\"}}")]
    [InlineData("[1,2,3]")]
    [InlineData("")]
    public void A_corrupt_or_truncated_settings_file_starts_from_defaults(string content)
    {
        // Has to be in place before Boot, which reads the file.
        File.WriteAllText(SettingsFile(dataDir), content);

        var host = Boot();
        try
        {
            Assert.Equal(0, Modules.totalCoin);
            Assert.Equal(5, Modules.totalSkis);
            Assert.Equal(["0010"], Modules.listHeroUnlock);
            // This boot counts as the first. The 4 that can still be made out in the truncated
            // file is not used, or the count would be 5.
            Assert.Equal(1, Modules.totalUseGame);
            Assert.Equal("YES", Modules.gameGuide);
        }
        finally
        {
            Stop(host);
        }
        // A new store on the same path reads the count back, so the shutdown has replaced the
        // damaged content with a file that loads.
        Assert.Equal(1, new SettingsStore(SettingsFile(dataDir)).GetInt("SaveTotalUseGame"));
    }
}
