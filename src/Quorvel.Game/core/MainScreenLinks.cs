namespace Quorvel.Game;

/// <summary>
/// Where the run lifecycle reaches pages that are built on their own (missions and challenges, daily
/// challenges, power-ups, in-run item buttons, the player record upload). Each owner connects its
/// link at start-up; an unconnected link is skipped, as a missing optional scene object would be.
/// </summary>
public static class MainScreenLinks
{
    // Refreshes the mission and challenge boxes of the menu.
    public static Action? refreshBoxes;
    public static Action? updateValueMissions;
    public static Action? updateValueChallenge;
    // The per-run reset of the missions (the challenge word is reset by the shared state itself).
    public static Action? resetMissions;
    // Run start: daily challenges armed, power-ups cleared.
    public static Action? startRun;
    // The head-start and score-booster buttons of a run.
    public static Action? createButtonItemBuys;
    // Uploads the player record at the end of a run.
    public static Action? sendDataAction;
    // Pick-ups back in the pool for the next run.
    public static Action? resetAllItems;

    // Links already reported as unconnected, so each is logged once, not every call.
    private static readonly HashSet<string> reportedMissing = [];

    /// <summary>Runs a link, or logs once that nothing connected it.</summary>
    public static void Call(Action? link, string name)
    {
        if (link != null)
        {
            link();
            return;
        }
        if (reportedMissing.Add(name)) Quorvel.Engine.Log.Info("MainScreenLinks: nothing connected to " + name);
    }

    public static void Reset()
    {
        refreshBoxes = null;
        updateValueMissions = null;
        updateValueChallenge = null;
        resetMissions = null;
        startRun = null;
        createButtonItemBuys = null;
        sendDataAction = null;
        resetAllItems = null;
    }
}
