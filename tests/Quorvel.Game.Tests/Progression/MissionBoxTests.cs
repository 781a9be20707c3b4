/*
 * Drives the mission box of the booted game by taps and checks both what it shows and what it
 * stores in Modules. Each test queues the server's replies first, boots, and lets RefillMissions
 * run one fetch to its end before it looks at the box. The stored text dataMissionsUse is the
 * mission in use, and an empty one means that none is taken. The button reads Cancel while a
 * mission is in use and Apply otherwise.
 */
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Progression;

public sealed class MissionBoxTests : GoalBoxScope
{
    /// <summary>
    /// The third field picks item 3, the fourth asks for 10 of it, and the last two give 500 of
    /// bonus 0, which the box shows as x10 and x500.
    /// </summary>
    private const string mission = "7;2;3;10;0;500";

    [Fact]
    public void The_first_mission_is_fetched_shown_taken_and_shown_again_after_a_restart()
    {
        server.Answer(mission);
        Boot();
        RefillMissions();
        host.Tap(missionsButton);
        Assert.True(missions.messageBox!.activeSelf, "the menu button did not open the box");
        Assert.Contains("table=MissionsKova", server.Requests.Last());
        Assert.Equal("x10", missions.numRequire!.text);
        Assert.Equal("x500", missions.numResult!.text);
        Assert.Same(Modules.listMissions[3].icon, missions.iconRequire!.sprite!.texture);
        Assert.Same(Modules.listIconBonus[0], missions.iconResult!.sprite!.texture);
        Assert.False(missions.ShowsNoContent);
        // The first offer after the start is taken by itself.
        Assert.Equal(mission, Modules.dataMissionsUse);
        Assert.Equal((3, 10, 0, 500), (Modules.indexItemMissions, Modules.totalItemMissions, Modules.indexBonusMissions, Modules.totalBonusMissions));
        Assert.Equal("Cancel", Label(missions));
        Assert.Equal(missions.colorCancel, missions.imageButApplyCancel!.color);

        // The request count is taken before the restart, so the equality at the end proves that
        // the mission came from the saved values and not from another fetch.
        var asked = server.Requests.Count;
        Modules.ResetToDefaults();
        BootToMenu();
        Assert.Equal(mission, Modules.dataMissionsUse);
        Assert.Equal("x10", missions.numRequire!.text);
        Assert.Equal("Cancel", Label(missions));
        Assert.False(missions.Fetching);
        Assert.Equal(asked, server.Requests.Count);
    }

    /// <summary>
    /// The last row carries a readable mission with status 500, so there the status alone must
    /// cause the refusal; the other rows fail by their text.
    /// </summary>
    [Theory]
    [InlineData("null", 200)]
    [InlineData("", 200)]
    [InlineData("1;Mision;3;10;0", 200)]
    [InlineData("1;Mision;3;10;0;500;1", 200)]
    [InlineData("1;Mision;x;10;0;500", 200)]
    [InlineData("1;Mision;3;0;0;500", 200)]
    [InlineData("1;Mision;3;10;0;500", 500)]
    public void An_answer_that_is_no_mission_shows_the_no_content_text(string answer, int status)
    {
        server.Answer(answer, status);
        Boot();
        RefillMissions();
        Assert.True(missions.ShowsNoContent);
        Assert.False(missions.parentContent!.activeSelf);
        Assert.Equal("", Modules.dataMissionsUse);
        Assert.Equal("Apply", Label(missions));
        Assert.Equal("No missions available right now.", missions.textNoContent!.text);
    }

    [Fact]
    public void The_mission_finished_today_is_not_offered_again_until_a_new_day()
    {
        server.Answer(mission);
        Boot();
        // The finished mission is the very text the server sends, and with newMissions false that
        // match is enough to withhold it.
        Modules.dataMissionsOld = mission;
        Modules.newMissions = false;
        RefillMissions();
        Assert.True(missions.ShowsNoContent);
        Assert.Equal("", Modules.dataMissionsUse);

        // The server repeats its last reply, so only the flag differs from the fetch before. The
        // withheld offer did not use up the automatic taking: this one is still taken without a
        // tap.
        Modules.newMissions = true;
        RefillMissions();
        Assert.False(missions.ShowsNoContent);
        Assert.Equal(mission, Modules.dataMissionsUse);
    }

    [Fact]
    public void A_service_that_does_not_answer_is_given_up_at_the_time_limit()
    {
        // The request is held open without a reply, so nothing but the box's own limit can end the
        // fetch.
        server.Hang();
        Boot();
        missions.maxTime = 0.5f;
        // Called directly instead of through RefillMissions, which would wait in real time; here
        // the number of frames is what counts.
        missions.StartShowMessage(false);
        // The limit is counted in the box's own polling steps, so it ends after the same frames however slow the machine.
        host.RunFrames(45);
        Assert.False(missions.Fetching);
        Assert.True(missions.ShowsNoContent);
        Assert.Equal("", Modules.dataMissionsUse);
    }

    [Fact]
    public void Cancel_fetches_another_mission_apply_takes_it_and_with_nothing_on_offer_the_button_closes_the_box()
    {
        // One reply for each fetch below: the refill, the first cancel and the second cancel.
        server.Answer(mission).Answer("8;Mision;1;4;1;2").Answer("null");
        Boot();
        RefillMissions();
        Assert.Equal(mission, Modules.dataMissionsUse);
        host.Tap(missionsButton);

        // Cancelling clears the mission at once, before the next answer has arrived.
        host.Tap(applyCancelButton);
        Assert.Equal("", Modules.dataMissionsUse);
        Assert.True(WaitFor(() => !missions.Fetching));
        // Later offers wait for the button.
        Assert.Equal("x4", missions.numRequire!.text);
        Assert.Equal("", Modules.dataMissionsUse);
        Assert.Equal("Apply", Label(missions));
        Assert.Equal(missions.colorApply, missions.imageButApplyCancel!.color);

        host.Tap(applyCancelButton);
        Assert.Equal("8;Mision;1;4;1;2", Modules.dataMissionsUse);
        Assert.Equal("Cancel", Label(missions));
        Assert.Equal(1, Modules.indexItemMissions);

        // The button reads Cancel again, so this tap drops the second mission and fetches the null
        // reply, which leaves nothing to offer.
        host.Tap(applyCancelButton);
        Assert.True(WaitFor(() => !missions.Fetching));
        Assert.True(missions.ShowsNoContent);
        Assert.True(missions.messageBox!.activeSelf);
        host.Tap(applyCancelButton);
        Assert.False(missions.messageBox.activeSelf);

        // Opened once more because the tap before closed the box, and the close button needs it
        // open.
        host.Tap(missionsButton);
        host.Tap(closeButton);
        Assert.False(missions.messageBox.activeSelf);
    }
}
