/*
 * Follows storage trouble from the data folder to the notice strip on the menu. A restart is
 * played by putting a new SettingsStore on the same file and calling BootToMenu again.
 * Modules.storageNotice names the message to show; the StorageNotice component picks it up, clears
 * the field, shows the strip and hides it again within seven seconds.
 */
using Quorvel.Engine;
using Quorvel.Game.Tests.MainScreen;

namespace Quorvel.Game.Tests.Core;

// A player whose saved progress had to be recovered is told so once, on the main screen.
public class StorageNoticeTests : GameSceneScope
{
    /// <summary>
    /// Inactive objects are searched too, and Single fails unless the scene holds exactly one
    /// notice.
    /// </summary>
    private static GameObject Strip() => GameObject.FindObjectsOfType<StorageNotice>(true).Single().strip!;

    [Fact]
    public void A_settings_file_cut_short_starts_with_the_last_good_progress_and_says_so_once()
    {
        BootToMenu();
        Modules.Earn(StockKind.coin, 700, "test");
        Modules.Earn(StockKind.key, 3, "test");
        var keys = Modules.totalKey;
        // One more save, so the good values stand beside the newest file as its copy.
        Modules.Earn(StockKind.skis, 1, "test");
        var file = SettingsFile(dataDir);
        var bytes = File.ReadAllBytes(file);
        // Losing the last 7 bytes imitates a write that broke off. Coins and keys must then come
        // from the copy; the skis are not checked, because the save that added them is the one
        // damaged.
        File.WriteAllBytes(file, bytes[..^7]);

        SettingsStore.Current = new SettingsStore(file);
        BootToMenu();

        Assert.Equal(700, Modules.totalCoin);
        Assert.Equal(keys, Modules.totalKey);
        Assert.True(Strip().activeSelf, "the player was not told");
        Assert.Contains("restored", Strip().GetComponentInChildren<Quorvel.Engine.Text>()!.text);
        host.RunSeconds(7f);
        Assert.False(Strip().activeSelf);

        // The recovery must have left a sound file behind, or this third start would recover and
        // report again.
        SettingsStore.Current = new SettingsStore(file);
        BootToMenu();
        Assert.False(Strip().activeSelf, "told again on a start with nothing wrong");
    }

    [Fact]
    public void Online_records_started_afresh_while_the_menu_is_up_are_told_once()
    {
        BootToMenu();
        host.RunSeconds(1f);
        Assert.False(Strip().activeSelf);

        // What the game service does from its own thread when it puts a damaged database aside.
        Modules.storageNotice = AllLanguages.serviceDataReset;
        // No new boot happens here, so the component has to watch the field while the menu runs.
        host.RunSeconds(0.1f);
        Assert.True(Strip().activeSelf, "the player was not told");
        Assert.Equal(AllLanguages.Get(AllLanguages.serviceDataReset, Modules.indexLanguage), Strip().GetComponentInChildren<Quorvel.Engine.Text>()!.text);
        Assert.Null(Modules.storageNotice);
        host.RunSeconds(7f);
        Assert.False(Strip().activeSelf);
        host.RunSeconds(2f);
        Assert.False(Strip().activeSelf, "told twice");
    }

    [Fact]
    public void A_lost_device_id_file_keeps_every_value_and_the_id()
    {
        BootToMenu();
        Modules.Earn(StockKind.coin, 300, "test");
        var id = DeviceInfo.deviceUniqueIdentifier;
        File.Delete(DataFolder.File("device-id"));

        SettingsStore.Current = new SettingsStore(SettingsFile(dataDir));
        BootToMenu();

        Assert.Equal(300, Modules.totalCoin);
        // The scrambling key is the first five characters of this id, so a new id would leave the
        // saved values unreadable.
        Assert.Equal(id, DeviceInfo.deviceUniqueIdentifier);
    }
}
