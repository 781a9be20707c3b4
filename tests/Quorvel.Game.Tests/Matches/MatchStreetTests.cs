using Quorvel.Engine;
using Quorvel.Game.Tests.Core;
using Quorvel.Game.Tests.Items;

namespace Quorvel.Game.Tests.Matches;

// The two players of a match race one street: the match's seed lays it, whatever each game did before and
// whatever each player does in the run.
public sealed class MatchStreetTests : SharedStateScope, IDisposable
{
    private HeadlessHost? host;

    private sealed record Run(List<string> Street, List<int> Lanes, List<float> Heights, int Errors);

    // A fresh game, some menu frames of its own, then the match's start; the autopilot plays the run.
    private Run Play(int bootSeed, int matchSeed, float skill, bool powers, int menuFrames, bool jumps = false, int placements = 24)
    {
        host?.Dispose();
        ItemScope.Clear();
        RunRecorder.Reset();
        Modules.ResetToDefaults();
        SettingsStore.Current = new SettingsStore();
        GameBoot.LoadSavedState();
        host = new HeadlessHost(bootSeed, RunClock.frameTime, rethrowErrors: false);
        MainScreenContent.RegisterGame(host.Loop);
        SceneryContent.Register();
        ItemContent.Register();
        host.Loop.Scenes.LoadScene(0);
        Assert.True(host.RunUntil(() => Modules.statusGame == StatusGame.menu && MatchClient.Current != null && Modules.mainCharacter != null, 3000), "the menu never came");
        host.RunFrames(menuFrames);
        if (powers)
        {
            Modules.totalShields = Modules.totalFireballs = Modules.totalArmageddons = Modules.totalSavior = 5;
            Modules.totalSuperPunch = Modules.totalCurveBall = Modules.totalSuperKick = Modules.totalWings = 5;
        }

        var client = MatchClient.Current!;
        client.seed = matchSeed;
        client.phase = MatchPhase.countdown;
        client.StartMatchRun();
        var pilot = Autopilot.Attach(Modules.MainCamera()!)!;
        pilot.skill = skill;

        Assert.True(host.RunUntil(() => Modules.statusGame == StatusGame.play, 600), "the match run never started");
        var terrain = Modules.MainCamera()!.GetComponent<TerrainController>()!;
        var street = new List<string>();
        var pending = new List<(GameObject Chunk, int Slot)>();
        var shown = new HashSet<GameObject>(terrain.listShowTerrain);
        foreach (var c in terrain.listShowTerrain) { pending.Add((c, street.Count)); street.Add(""); }
        var lanes = new List<int>();
        var heights = new List<float>();
        var hero = Modules.mainCharacter!.GetComponent<HeroController>()!;
        for (var frame = 0; frame < 60 * 240 && Modules.statusGame != StatusGame.over && (street.Count < placements || pending.Count > 0); frame++)
        {
            // Jumps of the player's own on top of the autopilot's steering.
            if (jumps && frame % 45 == 0) RunInputs.Send(RunCommand.jump);
            host.RunFrame();
            lanes.Add(hero.numberLaneNew);
            heights.Add(MathF.Round(hero.transform.position.Y, 1));
            foreach (var c in terrain.listShowTerrain)
            {
                if (shown.Add(c)) { pending.Add((c, street.Count)); street.Add(""); }
            }
            shown.RemoveWhere(c => !terrain.listShowTerrain.Contains(c));
            // A chunk is read once its contents are set up, long before the hero reaches it.
            for (var i = pending.Count - 1; i >= 0; i--)
            {
                var info = pending[i].Chunk.GetComponent<TerrainInformation>()!;
                if (info.startReset) continue;
                street[pending[i].Slot] = Signature(info);
                pending.RemoveAt(i);
            }
        }
        return new Run(street.Where(s => s.Length > 0).Take(placements).ToList(), lanes, heights, host.Loop.ErrorCount);
    }

    // The chunk's code and which of its barriers, pick-ups and substitutes stand.
    private static string Signature(TerrainInformation info)
    {
        var sb = new System.Text.StringBuilder(info.codeTerrain).Append(':');
        foreach (var d in info.listDisplays) sb.Append(d.activeSelf ? '1' : '0');
        sb.Append('/');
        foreach (var d in info.listInsteads) sb.Append(d.activeSelf ? '1' : '0');
        return sb.ToString();
    }

    [Fact]
    public void Two_players_of_one_match_lay_the_same_street_whatever_each_did_before_and_does_in_the_run()
    {
        var steady = Play(bootSeed: 3, matchSeed: 77, skill: 1f, powers: false, menuFrames: 10);
        var other = Play(bootSeed: 11, matchSeed: 77, skill: 0.8f, powers: true, menuFrames: 250, jumps: true);
        Assert.Equal(0, steady.Errors + other.Errors);
        // The two played differently...
        Assert.NotEqual(steady.Heights.Take(other.Heights.Count), other.Heights.Take(steady.Heights.Count));
        // ...on the same street, chunk for chunk, with the same things standing on each.
        var n = Math.Min(steady.Street.Count, other.Street.Count);
        Assert.Equal(steady.Street.Take(n), other.Street.Take(n));
        Assert.True(n >= 16, $"only {n} chunks were laid before a run ended ({steady.Street.Count} in {steady.Lanes.Count} frames, {other.Street.Count} in {other.Lanes.Count})");
        // Another match's seed lays another street.
        var next = Play(bootSeed: 3, matchSeed: 78, skill: 1f, powers: false, menuFrames: 10);
        Assert.NotEqual(steady.Street.Take(n), next.Street.Take(n));
    }

    public new void Dispose()
    {
        host?.Dispose();
        RunRecorder.Reset();
        ItemContent.Unregister();
        ItemScope.Clear();
        MainScreenContent.Unregister();
        base.Dispose();
    }
}
