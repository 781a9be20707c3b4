using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// Plays the game by itself: starts runs from the menu, looks down each lane for barriers and steers
/// the hero around them (other lane, jump or roll), lets the save-me offer pass and starts the next run
/// from the result page. Used by soak runs, benchmarks and demonstrations.
/// </summary>
public sealed partial class Autopilot : Component
{
    public const int laneCount = 3;

    // How far ahead the lanes are read, in world units.
    public float lookAhead = 90f;
    // Seconds before a barrier at which the pilot looks for a better lane, must act, and jumps.
    public float planTime = 2.2f;
    public float reactTime = 0.6f;
    public float jumpTime = 0.35f;
    // Seconds a lane change takes, roughly.
    public float transitTime = 0.45f;
    // A lane is good for a change when it stays free for this many seconds.
    public float freeTime = 0.9f;
    // Heights of the two rays: one over the road for low barriers, one at head height.
    public float lowRay = 0.5f;
    public float highRay = 2.6f;
    // Pause between menu actions, in seconds of real time.
    public float menuDelay = 0.5f;
    // Whether the pilot pays keys for revives.
    public bool useRevives;
    // Whether the pilot plays online matches (the menu's match button) instead of runs on its own.
    public bool playMatches;
    public int matchesStarted;
    // 1 plays as well as it can; lower, it overlooks some barriers in its lane, as a tired player does,
    // so runs end. Each barrier is judged once, from the run's seeded random source.
    public float skill = 1f;
    // The most barriers overlooked, at skill 0.
    public const float worstMissRate = 0.6f;

    public int runsStarted;
    public int runsEnded;
    public float runTimeNow;
    public float lastRunTime;
    // Seconds of game time of each finished run.
    public List<float> runTimes = new(1024);

    private readonly RaycastHit[] hits = new RaycastHit[32];
    // How far behind the hero the lanes are read, and the hero's half length along the track.
    public float behind = 14f;
    public float heroHalfLength = 0.8f;
    private readonly float[] timeLow = new float[laneCount];
    private readonly float[] timeHigh = new float[laneCount];
    private readonly float[] heightLow = new float[laneCount];
    private readonly bool[] rollLow = new bool[laneCount];
    private readonly float[] blocked = new float[laneCount];
    private float menuWait;
    private bool inRun;
    private float lastMove = -10f;
    private readonly Collider?[] firstHit = new Collider?[laneCount];
    private Collider? judged;
    private bool overlooked;

    // The pilot is a player, not part of the game: its mistakes come from a stream of its own (seeded from the
    // loop's seed), so a replay of its run, which has no pilot, draws the same numbers for play.
    [CloneIgnore] private RandomSource? mistakes;
    private RandomSource Mistakes => mistakes ??= new RandomSource((GameLoop.Current?.Seed ?? 0) ^ 0x3C6EF372);

    public static Autopilot? Attach(GameObject holder) => holder.GetComponent<Autopilot>() ?? holder.AddComponent<Autopilot>();

    protected override void Update()
    {
        var status = Modules.statusGame;
        if (status is StatusGame.play or StatusGame.start or StatusGame.flyScene or StatusGame.bonusEffect)
        {
            if (!inRun)
            {
                inRun = true;
                runTimeNow = 0;
            }
            runTimeNow += Time.deltaTime;
        }
        if (status == StatusGame.play && Time.timeScale > 0f)
        {
            Steer();
            return;
        }
        if (inRun && status is StatusGame.over or StatusGame.menu or StatusGame.stop)
        {
            inRun = false;
            runsEnded++;
            lastRunTime = runTimeNow;
            if (runTimes.Count < 100_000) runTimes.Add(runTimeNow);
        }
        menuWait += Time.unscaledDeltaTime;
        if (menuWait < menuDelay) return;
        if (HandleScreens()) menuWait = 0;
    }

    // The pages and dialogs between runs; true when the pilot pressed something.
    private bool HandleScreens()
    {
        if (Time.timeScale <= 0f) return false;
        var advert = RewardedAdvert.Instance;
        if (advert != null && advert.running) return false;
        var page = Modules.MainPage();
        if (Modules.bonusFirstBox != null && Modules.bonusFirstBox.activeSelf)
        {
            RunInputs.Send(RunCommand.closeFirstGift);
            return true;
        }
        if (Modules.mesNotEnoughKey != null && Modules.mesNotEnoughKey.activeSelf)
        {
            RunInputs.Send(RunCommand.cancelBuyKeys);
            return true;
        }
        if (Modules.mesSaveMeBox != null && Modules.mesSaveMeBox.activeSelf)
        {
            var offer = Modules.mesSaveMeBox.GetComponent<MessageSaveMe>();
            if (offer == null) return false;
            if (useRevives && Modules.totalKey >= Modules.RebornPrice()) RunInputs.Send(RunCommand.revive);
            else RunInputs.Send(RunCommand.declineRevive);
            return true;
        }
        if (Modules.containOpenBox != null && Modules.containOpenBox.activeSelf)
        {
            var box = Modules.containOpenBox.GetComponentInChildren<PageOpenMysteryBox>();
            if (box == null || !box.allowTap) return false;
            box.TapScene();
            return true;
        }
        if (Modules.containAchievement != null && Modules.containAchievement.activeSelf)
        {
            var result = Modules.containAchievement.GetComponentInChildren<PageAchievement>();
            if (result == null) return false;
            result.ButtonPlayClick();
            return true;
        }
        if (Modules.resultOnlineBox != null && Modules.resultOnlineBox.activeSelf)
        {
            Modules.resultOnlineBox.GetComponent<MessageResultOnline>()?.ButtonOkayClick();
            return true;
        }
        var match = MatchClient.Current;
        if (match != null && match.busy) return false;
        if (playMatches && match != null && Modules.statusGame == StatusGame.menu && page != null && page.CheckNoMessageShow()
            && page.containUIMenu != null && page.containUIMenu.activeInHierarchy)
        {
            matchesStarted++;
            Modules.gameGuide = "NO";
            match.QuickMatch();
            return true;
        }
        if (Modules.statusGame == StatusGame.menu && page != null && page.CheckNoMessageShow()
            && page.containUIMenu != null && page.containUIMenu.activeInHierarchy)
        {
            runsStarted++;
            // The pilot plays as a returning player: the swipe tutorial is skipped (and not saved as done).
            Modules.gameGuide = "NO";
            page.ClickPlayGame(false);
            return true;
        }
        return false;
    }

    private void Steer()
    {
        var heroObject = Modules.mainCharacter;
        var hero = heroObject != null ? heroObject.GetComponent<HeroController>() : null;
        if (heroObject == null || hero == null) return;
        var speed = MathF.Max(1f, WorldSpeed());
        ReadLanes(hero, speed);
        var lane = Math.Clamp(hero.numberLaneNew, -1, 1);
        var i = lane + 1;
        if (Overlooks(firstHit[i])) return;
        if (Fight(hero, i)) return;

        // Over a low barrier, under a rack: at the last moment, in the lane the hero is in.
        if (hero.doneJumpHero && timeLow[i] <= jumpTime)
        {
            if (rollLow[i])
            {
                RunInputs.Send(RunCommand.roll);
                return;
            }
            if (Jumpable(i))
            {
                RunInputs.Send(RunCommand.jump);
                return;
            }
        }
        if (Time.time - lastMove < 0.12f || !hero.doneMoveLeftRight) return;

        // The lane that stays open longest, if it can be reached (through the middle lane when it is two away).
        var here = blocked[i];
        var target = lane;
        var bestTime = here;
        for (var other = -1; other <= 1; other++)
        {
            if (other == lane || blocked[other + 1] <= bestTime) continue;
            if (Math.Abs(other - lane) == 2 && Open(1) < transitTime * 1.5f) continue;
            if (Open(other + 1) < transitTime) continue;
            bestTime = blocked[other + 1];
            target = other;
        }
        var worthIt = here <= planTime && bestTime > here + 0.3f;
        // With time to spare, back to the middle lane, which has a way out on either side.
        if (!worthIt && here > planTime && lane != 0 && hero.doneJumpHero && blocked[1] > planTime + 0.5f && Open(1) > planTime)
        {
            target = 0;
            worthIt = true;
        }
        // Nothing to dodge: a lane with a goal pick-up ahead, when the way there is clear.
        if (!worthIt && hero.doneJumpHero && here > planTime)
        {
            var goal = GoalStep(hero, lane, speed);
            if (goal != lane)
            {
                target = goal;
                worthIt = true;
            }
        }
        if (!worthIt || target == lane) return;
        lastMove = Time.time;
        RunInputs.Send(target < lane ? RunCommand.left : RunCommand.right);
    }

    // The next barrier in the lane is judged once: seen, or overlooked until it has passed.
    private bool Overlooks(Collider? next)
    {
        if (skill >= 1f) return false;
        if (!ReferenceEquals(next, judged))
        {
            judged = next;
            overlooked = next != null && Mistakes.value < (1f - skill) * worstMissRate;
        }
        return overlooked;
    }

    // A low barrier with nothing above it: jumped rather than avoided.
    private bool Jumpable(int k) => timeLow[k] < timeHigh[k] - 0.1f && heightLow[k] <= BarrierModels.jumpable + 0.01f;

    // Seconds until anything at all is met in a lane (a lane being crossed must be open).
    private float Open(int k) => MathF.Min(timeLow[k], timeHigh[k]);

    private void ReadLanes(HeroController hero, float speed)
    {
        var mask = 1 << GameLayers.barrierLayer;
        var baseY = Modules.pointHeroTerrain;
        for (var k = 0; k < laneCount; k++)
        {
            var x = hero.moveLeftRight * (k - 1);
            timeLow[k] = Cast(new Vector3(x, baseY + lowRay, 0f), mask, speed, out var lowHit);
            timeHigh[k] = Cast(new Vector3(x, baseY + highRay, 0f), mask, speed, out var highHit);
            firstHit[k] = timeLow[k] <= timeHigh[k] ? lowHit ?? highHit : highHit ?? lowHit;
            heightLow[k] = 0;
            rollLow[k] = false;
            if (lowHit != null)
            {
                heightLow[k] = lowHit.bounds.max.Y - baseY;
                rollLow[k] = lowHit.gameObject.name == "Barrier_Rack";
            }
            // Until what must be gone round: what can be jumped or rolled under does not block.
            blocked[k] = rollLow[k] ? MathF.Max(timeHigh[k], timeLow[k] + 0.5f) : Jumpable(k) ? timeHigh[k] : Open(k);
        }
    }

    // The ray starts behind the hero, so a barrier already beside it (a parked car, a side wall) blocks
    // its lane too; the distance is from the hero to the barrier's near end, 0 when it is alongside.
    // Seconds until the hero meets the first barrier of a lane (driving vehicles close in faster).
    private float Cast(Vector3 origin, int mask, float speed, out Collider? first)
    {
        first = null;
        var from = new Vector3(origin.X, origin.Y, -behind);
        var count = Physics.RaycastNonAlloc(from, Vector3.UnitZ, hits, lookAhead + behind, mask, QueryTriggerInteraction.Ignore);
        var best = lookAhead / speed;
        for (var h = 0; h < count; h++)
        {
            var c = hits[h].collider;
            hits[h] = default;
            if (c == null || !c.gameObject.activeInHierarchy) continue;
            var b = c.bounds;
            if (b.max.Z < -heroHalfLength) continue;
            var d = MathF.Max(0f, b.min.Z - heroHalfLength);
            var driving = c.GetComponent<BarrierController>();
            // A vehicle that will drive counts as driving already (it starts when the hero comes near); it moves each physics step.
            var closing = speed + (driving != null ? MathF.Abs(driving.speedMove) * Modules.speedGame / Time.fixedDeltaTime : 0f);
            d /= closing;
            if (d < best)
            {
                best = d;
                first = c;
            }
        }
        return best;
    }

    private float WorldSpeed()
    {
        var terrain = Modules.MainCamera()?.GetComponent<TerrainController>();
        var edit = terrain != null ? terrain.numEditSpeed : 28f;
        return edit * Modules.speedGame * Modules.speedAddMoreUse;
    }

    /// <summary>The median of the finished runs' game times; 0 with none.</summary>
    public float MedianRunTime()
    {
        if (runTimes.Count == 0) return 0;
        var sorted = runTimes.ToArray();
        Array.Sort(sorted);
        var n = sorted.Length;
        return n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2f;
    }
}
