using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

// Mission pick-ups and the letters of the word are worth a lane change when the way is clear.
public sealed partial class Autopilot
{
    // Heights at which the pick-up layer is read: ground pick-ups sit about one unit above the road.
    public float goalRay = 1.0f;
    // Seconds of clear lane the pilot wants beyond the pick-up before it goes for it.
    public float goalMargin = 0.6f;

    // Lane changes made for a goal pick-up (figures for soak runs and tests).
    public int goalMoves;

    private readonly float[] goalTime = new float[laneCount];

    /// <summary>One lane towards the nearest goal pick-up ahead that can be reached safely; the lane itself when none.</summary>
    private int GoalStep(HeroController hero, int lane, float speed)
    {
        if (Modules.dataMissionsUse.Length == 0 && Modules.dataChallengeUse.Length == 0) return lane;
        ReadGoals(hero, speed);
        var best = lane;
        var bestTime = float.MaxValue;
        for (var k = 0; k < laneCount; k++)
        {
            var t = goalTime[k];
            if (t >= bestTime || t < transitTime) continue;
            var other = k - 1;
            // The lane must stay free past the pick-up, and a lane two away needs the middle open on the way.
            if (other != lane && (blocked[k] < t + goalMargin || Open(k) < transitTime)) continue;
            if (Math.Abs(other - lane) == 2 && Open(1) < transitTime * 1.5f) continue;
            best = other;
            bestTime = t;
        }
        if (best == lane) return lane;
        goalMoves++;
        return lane + Math.Sign(best - lane);
    }

    private void ReadGoals(HeroController hero, float speed)
    {
        var baseY = Modules.pointHeroTerrain;
        for (var k = 0; k < laneCount; k++)
        {
            goalTime[k] = float.MaxValue;
            var x = hero.moveLeftRight * (k - 1);
            var from = new Vector3(x, baseY + goalRay, 0f);
            var count = Physics.RaycastNonAlloc(from, Vector3.UnitZ, hits, lookAhead, ItemInformation.ItemMask, QueryTriggerInteraction.Collide);
            for (var h = 0; h < count; h++)
            {
                var c = hits[h].collider;
                hits[h] = default;
                if (c == null || !c.gameObject.activeInHierarchy) continue;
                var info = c.GetComponent<ItemInformation>();
                if (info == null || !info.startNow || !IsGoal(info)) continue;
                var t = MathF.Max(0f, c.bounds.min.Z) / speed;
                if (t < goalTime[k]) goalTime[k] = t;
            }
        }
    }

    // A letter counts only when it is the next one of the word.
    private static bool IsGoal(ItemInformation info) => info.typeItem switch
    {
        TypeItems.missions => Modules.dataMissionsUse.Length > 0,
        TypeItems.challenge => Modules.dataChallengeUse.Length > 0 && info.indexText == Modules.listTextColect.Count,
        _ => false,
    };
}
