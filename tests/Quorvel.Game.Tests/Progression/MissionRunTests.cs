/*
 * Follows a mission through runs: its counter, its reward and what remains of it afterwards.
 * ApplyMission must come after Boot and before StartRun, so that the run starts with the mission
 * in use. Take then feeds pick-ups straight to the hero, with no need to steer to them on the
 * track.
 */
namespace Quorvel.Game.Tests.Progression;

public sealed class MissionRunTests : GoalBoxScope
{
    private void Take(int count)
    {
        for (var i = 0; i < count; i++) hero.RunFunctionItem(TypeItems.missions, 0, false);
    }

    /// <summary>
    /// The text sits in a child named TextMissions inside another of the same name, hence the
    /// double lookup.
    /// </summary>
    private static string Counter() =>
        Modules.GetChildObject(Modules.GetChildObject(Modules.panelMissions!.transform, "TextMissions")!, "TextMissions")!.GetComponent<Engine.Text>()!.text;

    private void ApplyMission(string text)
    {
        server.Answer(text);
        // A mission in use is shown without a fetch, so it is cleared to make the box ask for the
        // new one.
        Modules.dataMissionsUse = "";
        RefillMissions();
        Assert.Equal(text, Modules.dataMissionsUse);
    }

    [Fact]
    public void Nine_of_ten_becomes_none_of_ten_in_the_next_run()
    {
        Boot();
        ApplyMission("1;Mision;0;10;0;500");
        StartRun();
        Assert.True(Modules.panelMissions!.activeSelf);
        Assert.Equal("0/10", Counter());
        Take(9);
        Assert.Equal("9/10", Counter());

        // Going home ends the run before the tenth pick-up: the nine are dropped while the mission
        // itself stays in use.
        page.mesPauseGame!.GetComponent<MessagePauseGame>()!.ButtonHomeClick();
        Assert.Equal(StatusGame.menu, Modules.statusGame);
        Assert.Equal(0, Modules.runItemMissions);
        StartRun();
        Assert.Equal("0/10", Counter());
        Assert.Equal("1;Mision;0;10;0;500", Modules.dataMissionsUse);
    }

    [Fact]
    public void The_last_pick_up_pays_once_hides_the_panel_and_clears_the_mission()
    {
        Boot();
        // Two pick-ups of item 2 pay 3 of bonus 1, which the key total shows.
        ApplyMission("1;Mision;2;2;1;3");
        StartRun();
        var keys = Modules.totalKey;
        Take(1);
        Assert.Equal(keys, Modules.totalKey);
        Take(1);
        Assert.Equal(keys + 3, Modules.totalKey);
        Assert.False(Modules.panelMissions!.activeSelf);
        Assert.Equal("", Modules.dataMissionsUse);
        Assert.Equal("1;Mision;2;2;1;3", Modules.dataMissionsOld);
        var bonus = Modules.panelBonus!;
        Assert.True(bonus.activeSelf);
        Assert.Contains("3", bonus.GetComponentsInChildren<Engine.Text>(true)[0].text);

        // Further pick-ups after the goal is met must not pay again.
        Take(3);
        Assert.Equal(keys + 3, Modules.totalKey);
        host.RunSeconds(2.6f);
        Assert.False(bonus.activeSelf);

        // Both are in the saved values: a restart neither brings the mission back nor forgets it was done.
        Modules.ResetToDefaults();
        BootToMenu();
        Assert.Equal("", Modules.dataMissionsUse);
        Assert.Equal("1;Mision;2;2;1;3", Modules.dataMissionsOld);
        Assert.Equal(keys + 3, Modules.totalKey);
    }
}
