using Quorvel.Engine;

namespace Quorvel.Game.Tests.MainScreen;

// No button of the main menu does nothing, and a page it opens has its way back (the back key).
public class MenuButtonsTests : GameSceneScope
{
    // The whole-screen area and the play button start a run; every other button is checked here.
    private static readonly HashSet<string> StartsRun = ["TapToPlayArea", "ButtonTapToPlay"];

    private List<string> MenuButtons() => page.containUIMenu!.GetComponentsInChildren<Button>()
        .Select(b => b.gameObject.name).Where(n => !StartsRun.Contains(n)).ToList();

    // What a press can change: which objects show anywhere in the scene, the run state, the stored settings.
    private string Signature()
    {
        var shown = GameObject.FindObjectsOfType<Transform>().Select(t => t.gameObject.name).Order(StringComparer.Ordinal);
        SettingsStore.Current.SaveIfDirty();
        var stored = File.Exists(SettingsFile(dataDir)) ? File.ReadAllText(SettingsFile(dataDir)) : "";
        return string.Join(",", shown) + "|" + Modules.statusGame + "|" + stored + "|" + Modules.containShopItem?.activeSelf
            + Modules.containHeroConstruct?.activeSelf + Modules.containAchievement?.activeSelf;
    }

    [Fact]
    public void Every_menu_button_does_something_and_the_page_it_opens_closes_with_the_back_key()
    {
        BootToMenu();
        var names = MenuButtons();
        Assert.Contains("ButtonSetting", names);
        Assert.Contains("ButtonMusic", names);

        foreach (var name in names)
        {
            BootToMenu();
            host.RunFrames(5);
            var before = Signature();
            var button = page.containUIMenu!.GetComponentsInChildren<Button>().First(b => b.gameObject.name == name);

            button.Press();
            host.RunFrames(5);

            Assert.True(before != Signature(), $"the menu button {name} did nothing");
            if (!page.containUIMenu.activeSelf && Modules.statusGame == StatusGame.menu)
            {
                host.PressKey(KeyCode.Escape);
                Assert.True(host.RunUntil(() => page.containUIMenu.activeSelf, 120), $"no way back to the menu from {name}");
                // One press goes back one step: it must not also open the settings over the menu.
                host.RunFrames(5);
                Assert.False(page.mesSetting!.activeSelf, $"the back key from {name} also opened the settings");
            }
        }
    }
}
