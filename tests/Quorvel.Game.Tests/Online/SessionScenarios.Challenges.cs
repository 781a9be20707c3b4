/*
 * Plays friend challenges through the menu pages of two installations, "a" for Ana and "b" for Bo,
 * against one service. Challenge selects an opponent and starts a run, DieWithScore ends that run
 * with a chosen score, and PendingFrom and HistoryStatus open the other tabs to read what the
 * service returned. Each side waits for the answer "Done" before the other installation is booted,
 * because the other side reads its lists from the service.
 */
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Online;

// Friend challenges: A challenges B with a run, B answers with a higher run; B challenges A, A declines; both histories tell.
public abstract partial class SessionScenarios
{
    private static NewChallengeScript challenges => Modules.MainPage()!.GetComponent<NewChallengeScript>()!;

    /// <summary>
    /// A null container gives an empty list, so this can be polled before the page has built its
    /// rows. Inactive children are left out because an answered row is hidden, not necessarily
    /// destroyed.
    /// </summary>
    private static List<GameObject> ActiveRows(Transform? container)
    {
        var rows = new List<GameObject>();
        for (var i = 0; container != null && i < container.childCount; i++)
        {
            var row = container.GetChild(i).gameObject;
            if (row.activeSelf) rows.Add(row);
        }
        return rows;
    }

    private static string Label(GameObject row, int child) => row.transform.GetChild(child).GetComponent<Engine.Text>()!.text;

    /// <summary>
    /// There is no sign-up here: the installation must have signed up before, and its saved sign-in
    /// brings the profile back. Waiting for the user id and for Idle keeps the menu steps from
    /// running ahead of the fetch.
    /// </summary>
    private void BootSignedIn(string name)
    {
        BootInstance(name);
        Until(() => Modules.userId.Length > 0 && Idle, name + "'s profile");
    }

    // The run is ended by a death the chaser sees, as in play.
    private void DieWithScore(float score)
    {
        Assert.True(host.RunUntil(() => Modules.statusGame == StatusGame.play, 900), "the challenge run never began");
        Modules.gameGuide = "NO";
        Modules.bonusFirst = 1;
        // The score is written once the run is in play and directly before the crash, so that the
        // run ends with about this value whatever was collected.
        Modules.scorePlayer = score;
        hero.statusHero = StatusHero.fallA;
        Crash();
        host.RunFrames(2);
        // The offer that follows the crash has to be dismissed before the result page opens.
        offer.PanelOutsideClick();
        Assert.True(host.RunUntil(() => ResultShown, 600), "no result page after the run");
        result.ButtonGoHomeClick();
        Assert.True(host.RunUntil(() => Modules.statusGame == StatusGame.menu && page.containUIMenu!.activeInHierarchy, 600), "no way back to the menu");
    }

    private void Challenge(string opponent, float score)
    {
        Press("ButtonChallenges");
        Until(() => ActiveRows(challenges.containerList).Any(r => Label(r, 1) == opponent), opponent + " in the challenge list");
        var toggle = ActiveRows(challenges.containerList).First(r => Label(r, 1) == opponent).GetComponent<Toggle>()!;
        // Switching on, off and on again shows that the challenge button follows the selection,
        // and leaves the opponent selected for the press.
        toggle.isOn = true;
        Assert.True(challenges.buttonRetar!.activeSelf);
        toggle.isOn = false;
        Assert.False(challenges.buttonRetar.activeSelf);
        toggle.isOn = true;
        Press("ButtonRetar");
        // The flag is "Yes" from the press until the run is over. The request that creates the
        // challenge is answered later, hence the separate wait for "Done".
        Assert.Equal("Yes", Modules.retando);
        DieWithScore(score);
        Assert.Equal("No", Modules.retando);
        Until(() => challenges.lastRetarAnswer == "Done", "the challenge to be created");
    }

    private GameObject PendingFrom(string challenger)
    {
        Press("ButtonChallenges");
        Press("TabPending");
        Until(() => ActiveRows(challenges.containerPending).Any(r => Label(r, 1) == challenger), "the pending challenge of " + challenger);
        // Single fails if the same challenger has two open challenges, so a scenario may leave
        // only one pending per pair.
        return ActiveRows(challenges.containerPending).Single(r => Label(r, 1) == challenger);
    }

    private string HistoryStatus()
    {
        Press("ButtonChallenges");
        Press("TabHistory");
        // Waits for exactly one row with its status filled in. That suits this scenario, where
        // each player sends one challenge and the one received from the other does not add a row.
        Until(() => ActiveRows(challenges.containerHistory).Count == 1 && Label(ActiveRows(challenges.containerHistory)[0], 3).Length > 0, "the history");
        return Label(ActiveRows(challenges.containerHistory)[0], 3);
    }

    protected void AChallengeAnsweredHigherIsLostAndADeclinedOneIsWon()
    {
        // Both accounts are made before the first challenge, since Ana can only pick Bo once the
        // service lists him.
        StartService();
        BootInstance("a");
        SignUp("Ana");
        BootInstance("b");
        SignUp("Bo");

        BootSignedIn("a");
        Challenge("Bo", 300);
        Assert.Equal("En espera..", HistoryStatus());

        BootSignedIn("b");
        var row = PendingFrom("Ana");
        // Only the part before the decimal point is compared, so a label such as 300.4 would pass
        // too.
        Assert.Equal("300", Label(row, 2).Split('.')[0]);
        // Child 3 of a pending row accepts and starts the run, while child 4, used further down,
        // declines. Both hide the row at once.
        row.transform.GetChild(3).GetComponent<Button>()!.Press();
        Assert.False(row.activeSelf);
        Assert.Equal("Yes", Modules.isChallenge);
        DieWithScore(900);
        Until(() => challenges.lastFinishAnswer == "Done", "B's answer");
        Assert.Contains("\"Score\":\"900\"", challenges.lastFinishJson);
        Challenge("Ana", 100);

        BootSignedIn("a");
        // Bo's 900 beats Ana's 300, so the challenger's own history reads as lost.
        Assert.Equal("Perdiste", HistoryStatus());
        var fromBo = PendingFrom("Bo");
        fromBo.transform.GetChild(4).GetComponent<Button>()!.Press();
        Assert.False(fromBo.activeSelf);
        Until(() => challenges.lastFinishAnswer == "Done", "A's decline");
        // A decline goes out as a score of -1, which is below Bo's 100 and so leaves him the
        // winner.
        Assert.Contains("\"Score\":\"-1\"", challenges.lastFinishJson);

        BootSignedIn("b");
        Assert.Equal("Ganaste", HistoryStatus());
    }
}
