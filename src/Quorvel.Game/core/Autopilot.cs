using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// Plays the game by itself: starts runs from the menu, looks down each lane for barriers and steers
/// the hero around them (other lane, jump or roll), lets the save-me offer pass and starts the next run
/// from the result page. Used by soak runs, benchmarks and demonstrations.
/// </summary>
public sealed class Autopilot : Component
{
    public const int laneCount = 3;

    // How far ahead the lanes are read, in world units.
    public float lookAhead = 90f;
    // Seconds of travel before an obstacle at which the pilot acts.
    public float reactTime = 0.55f;
    public float minReactDistance = 9f;
    // A lane is good for a change when it is free for this many seconds of travel.
    public float freeTime = 1.1f;
    // Heights of the two rays: one over the road for low barriers, one at head height.
    public float lowRay = 0.5f;
    public float highRay = 2.6f;
    // Pause between menu actions, in seconds of real time.
    public float menuDelay = 0.5f;
    // Whether the pilot pays keys for revives.
    public bool useRevives;

    public int runsStarted;
    public int runsEnded;
    public float runTimeNow;
    public float lastRunTime;
    // Seconds of game time of each finished run.
    public List<float> runTimes = new(1024);

    private readonly RaycastHit[] hits = new RaycastHit[8];
    private readonly float[] distLow = new float[laneCount];
    private readonly float[] distHigh = new float[laneCount];
    private readonly float[] heightLow = new float[laneCount];
    private readonly bool[] rollLow = new bool[laneCount];
    private float menuWait;
    private bool inRun;
    private float lastMove = -10f;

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
            Modules.bonusFirstBox.GetComponent<MessageBonusFirst>()?.ButtonCloseBox();
            return true;
        }
        if (Modules.mesNotEnoughKey != null && Modules.mesNotEnoughKey.activeSelf)
        {
            Modules.mesNotEnoughKey.GetComponent<MessageBuyKeys>()?.ButtonCancel();
            return true;
        }
        if (Modules.mesSaveMeBox != null && Modules.mesSaveMeBox.activeSelf)
        {
            var offer = Modules.mesSaveMeBox.GetComponent<MessageSaveMe>();
            if (offer == null) return false;
            if (useRevives && Modules.totalKey >= Modules.RebornPrice()) offer.ButtonSaveMeClick();
            else offer.PanelOutsideClick();
            return true;
        }
        if (Modules.containAchievement != null && Modules.containAchievement.activeSelf)
        {
            var result = Modules.containAchievement.GetComponentInChildren<PageAchievement>();
            if (result == null) return false;
            result.ButtonPlayClick();
            return true;
        }
        if (Modules.statusGame == StatusGame.menu && page != null && page.CheckNoMessageShow()
            && page.containUIMenu != null && page.containUIMenu.activeInHierarchy)
        {
            runsStarted++;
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
        ReadLanes(hero);

        var lane = Math.Clamp(hero.numberLaneNew, -1, 1);
        var i = lane + 1;
        var react = MathF.Max(minReactDistance, speed * reactTime);
        var ahead = MathF.Min(distLow[i], distHigh[i]);
        if (ahead > react) return;
        if (Time.time - lastMove < 0.12f) return;

        // A free neighbouring lane is the safest way round anything.
        var best = -2;
        var bestFree = speed * freeTime;
        for (var step = -1; step <= 1; step += 2)
        {
            var other = lane + step;
            if (other < -1 || other > 1 || !hero.doneMoveLeftRight) continue;
            var free = MathF.Min(distLow[other + 1], distHigh[other + 1]);
            if (free > bestFree)
            {
                bestFree = free;
                best = other;
            }
        }
        if (best != -2)
        {
            lastMove = Time.time;
            if (best < lane) hero.MoveLeft(true);
            else hero.MoveRight(true);
            return;
        }

        // No way round: over a low barrier, under a high one.
        var lowOnly = distLow[i] <= react && distHigh[i] > distLow[i] + 2f && heightLow[i] <= BarrierModels.jumpable + 0.01f;
        if (rollLow[i] && hero.doneJumpHero)
        {
            lastMove = Time.time;
            hero.MoveDown(true);
        }
        else if (lowOnly && hero.doneJumpHero)
        {
            lastMove = Time.time;
            hero.MoveUp(true);
        }
        else if (hero.doneMoveLeftRight)
        {
            // Everything is blocked: go for the lane that stays free longest.
            var far = lane;
            var farDist = ahead;
            for (var other = -1; other <= 1; other++)
            {
                var free = MathF.Min(distLow[other + 1], distHigh[other + 1]);
                if (free > farDist + 0.5f && Math.Abs(other - lane) == 1)
                {
                    farDist = free;
                    far = other;
                }
            }
            if (far == lane) return;
            lastMove = Time.time;
            if (far < lane) hero.MoveLeft(true);
            else hero.MoveRight(true);
        }
    }

    private void ReadLanes(HeroController hero)
    {
        var mask = 1 << GameLayers.barrierLayer;
        var ground = Modules.pointHeroTerrain;
        var baseY = ground;
        for (var k = 0; k < laneCount; k++)
        {
            var x = hero.moveLeftRight * (k - 1);
            distLow[k] = Cast(new Vector3(x, baseY + lowRay, 0.6f), mask, out var lowHit);
            distHigh[k] = Cast(new Vector3(x, baseY + highRay, 0.6f), mask, out _);
            heightLow[k] = 0;
            rollLow[k] = false;
            if (lowHit != null)
            {
                var top = lowHit.bounds.max.Y - baseY;
                heightLow[k] = top;
                rollLow[k] = lowHit.gameObject.name == "Barrier_Rack";
                if (lowHit.gameObject.name == "Barrier_Vehicle") distLow[k] *= 0.6f;
            }
        }
    }

    private float Cast(Vector3 origin, int mask, out Collider? first)
    {
        first = null;
        var count = Physics.RaycastNonAlloc(origin, Vector3.UnitZ, hits, lookAhead, mask, QueryTriggerInteraction.Ignore);
        var best = lookAhead;
        for (var h = 0; h < count; h++)
        {
            var hit = hits[h];
            if (hit.collider == null || !hit.collider.gameObject.activeInHierarchy) continue;
            if (hit.distance < best)
            {
                best = hit.distance;
                first = hit.collider;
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
