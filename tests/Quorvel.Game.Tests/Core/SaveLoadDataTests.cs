/*
 * Checks the string store that SaveLoadData lays over PlayerPrefs: a value goes in through
 * SaveData and comes back through LoadData, with the last argument choosing the scrambled or the
 * plain form. Scrambled values live under the key with "mh" added, so both forms of one key can
 * exist side by side. The base class gives the tests their own settings file, and some open a
 * second SettingsStore on it to see what reached the disk rather than what is in memory.
 */
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Core;

public class SaveLoadDataTests : SharedStateScope
{
    [Fact]
    public void A_scrambled_value_is_kept_under_the_key_with_mh_and_not_in_the_clear()
    {
        SaveLoadData.SaveData("SaveDataMissions", "3;Coleccion;2;15;0;500", true);

        Assert.False(PlayerPrefs.HasKey("SaveDataMissions"));
        var stored = PlayerPrefs.GetString("SaveDataMissionsmh");
        Assert.NotEqual("", stored);
        Assert.DoesNotContain("Coleccion", stored);
        Assert.Equal("3;Coleccion;2;15;0;500", SaveLoadData.LoadData("SaveDataMissions", true));
    }

    [Fact]
    public void An_unscrambled_value_is_kept_as_it_is_under_its_key()
    {
        SaveLoadData.SaveData("Plain", "Tiếng Việt.", false);

        Assert.Equal("Tiếng Việt.", PlayerPrefs.GetString("Plain"));
        Assert.Equal("Tiếng Việt.", SaveLoadData.LoadData("Plain", false));
        // The scrambled read looks under "Plainmh", which was never written, so it gives empty and
        // does not fall back to the plain entry.
        Assert.Equal("", SaveLoadData.LoadData("Plain", true));
    }

    /// <summary>
    /// A leading "_" marks an escaped value. The mark is itself in the cipher table, so text that
    /// merely starts with it must be escaped too, or loading would try to decode it.
    /// </summary>
    [Theory]
    [InlineData("Tiếng Việt")]
    [InlineData("Jürgen's room!")]
    [InlineData("12.5")]
    [InlineData("_starts with the mark")]
    [InlineData("_")]
    [InlineData("日本語")]
    [InlineData("a\"b\\c")]
    public void Values_with_characters_outside_the_table_come_back_whole(string value)
    {
        SaveLoadData.SaveData("NetworkNamePlay", value, true);

        Assert.Equal(value, SaveLoadData.LoadData("NetworkNamePlay", true));
    }

    [Fact]
    public void A_missing_key_and_a_damaged_escaped_value_read_as_empty()
    {
        Assert.Equal("", SaveLoadData.LoadData("SaveCoin", true));

        // "_" followed by one base64 character cannot be decoded.
        PlayerPrefs.SetString("SaveCoinmh", SaveLoadData.MaHoaVigenere("_A", SaveLoadData.khoaBiMat));
        // The damaged text was scrambled with the current key, so unscrambling succeeds and the
        // failure is met only in the base64 step.
        Assert.Equal("", SaveLoadData.LoadData("SaveCoin", true));
    }

    [Fact]
    public void DeleteVar_removes_both_forms_of_the_key_and_writes_the_file()
    {
        SaveLoadData.SaveData("SaveCoin", "500", true);
        SaveLoadData.SaveData("SaveCoin", "plain", false);
        SaveLoadData.SaveData("SaveKey", "7", true);
        // The entries must be in the file first; only then does their absence from the reopened
        // store prove that DeleteVar wrote the file itself.
        PlayerPrefs.Save();

        SaveLoadData.DeleteVar("SaveCoin");

        Assert.False(PlayerPrefs.HasKey("SaveCoin"));
        Assert.False(PlayerPrefs.HasKey("SaveCoinmh"));
        Assert.Equal("7", SaveLoadData.LoadData("SaveKey", true));
        var reopened = new SettingsStore(SettingsFile(dataDir));
        Assert.False(reopened.HasKey("SaveCoin"));
        Assert.False(reopened.HasKey("SaveCoinmh"));
        Assert.True(reopened.HasKey("SaveKeymh"));
    }

    [Fact]
    public void DeleteAllVar_empties_the_store_on_disk()
    {
        SaveLoadData.SaveData("SaveCoin", "500", true);
        PlayerPrefs.SetInt("SaveTotalUseGame", 4);
        PlayerPrefs.Save();

        SaveLoadData.DeleteAllVar();

        Assert.Empty(SettingsStore.Current.Keys);
        Assert.Empty(new SettingsStore(SettingsFile(dataDir)).Keys);
    }

    [Fact]
    public void The_initial_key_is_a_setting_that_defaults_to_the_built_in_key()
    {
        // Environment variables belong to the whole process, so the old value is put back in the
        // finally block even when an assertion fails.
        var previous = Environment.GetEnvironmentVariable(SaveLoadData.keySettingName);
        try
        {
            Environment.SetEnvironmentVariable(SaveLoadData.keySettingName, null);
            var builtIn = SaveLoadData.DefaultKey();
            Assert.Equal(6, builtIn.Length);

            Environment.SetEnvironmentVariable(SaveLoadData.keySettingName, "zz9Y8x");
            Assert.Equal("zz9Y8x", SaveLoadData.DefaultKey());
        }
        finally
        {
            Environment.SetEnvironmentVariable(SaveLoadData.keySettingName, previous);
        }
    }
}
