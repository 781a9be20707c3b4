using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// Decides on each placement whether a barrier stands (or its substitute instead), drives vehicles
/// along the track once they are near, hides the barrier behind the hero, and sounds the horn once.
/// </summary>
public sealed class BarrierController : Component, ITrackContent
{
    // Long barriers (vehicles) stay during flights; short ones would only be flown over.
    private const float shortBarrier = 3.0f;

    public float lengthBarrier;
    public int percentShow = 100;
    public float speedMove;
    public GameObject? objectOther;
    public float farMoreHide;
    public GameObject? listLights;
    public AudioClip? audioHorn;
    public int percentPlay = 100;
    public float distancePlay = 70.0f;
    public bool statusPlay;
    public bool startNow;
    // Added to percentShow in proportion to how far the run's speed has climbed (all of it at top speed).
    public int percentShowSpeed;

    /// <summary>Set-up on placement of the chunk (or of the object this barrier substitutes).</summary>
    public void CallStart()
    {
        // Broken or wiped by a projectile on an earlier pass: whole again.
        CombatTargets.Restore(gameObject);
        if (Modules.gameGuide == "YES")
        {
            Hide();
            return;
        }
        switch (Modules.statusGame)
        {
            case StatusGame.play:
                break;
            case StatusGame.menu:
            case StatusGame.start:
            case StatusGame.flyScene:
                if (IsNearFront())
                {
                    Hide();
                    return;
                }
                break;
            case StatusGame.bonusEffect:
                if (!Modules.useBonus && IsNearFront())
                {
                    Hide();
                    return;
                }
                break;
            default:
                Hide();
                return;
        }
        if ((Modules.useRocket || Modules.useCable) && lengthBarrier <= shortBarrier)
        {
            Hide();
            return;
        }
        if (StreetRandom.Content.Range(0, 100) < ShowChance())
        {
            listLights?.SetActive(false);
            statusPlay = false;
            startNow = true;
            return;
        }
        if (objectOther != null)
        {
            objectOther.SetActive(true);
            var content = objectOther.GetComponent<ITrackContent>();
            if (content != null) content.CallStart();
            else SetUpChildren(objectOther);
        }
        Hide();
    }

    /// <summary>Stops the barrier (used by the revive before it clears the barriers near the hero).</summary>
    public void ResetBarrier() => startNow = false;

    protected override void FixedUpdate()
    {
        if (!startNow || Modules.statusGame != StatusGame.play) return;
        var t = transform;
        var p = t.position;
        var near = p.Z - lengthBarrier / 2f;
        if (near <= Modules.rangeRunObj)
        {
            p.Z += speedMove * Modules.speedGame;
            t.position = p;
        }
        if (near <= -lengthBarrier - Modules.rangeHireBack - farMoreHide)
        {
            Hide();
            return;
        }
        if (!statusPlay && p.Z <= distancePlay)
        {
            statusPlay = true;
            var hero = Modules.mainCharacter;
            if (hero == null) return;
            var h = hero.transform.position;
            if (MathF.Abs(h.Y - p.Y) < 7f && MathF.Abs(h.X - p.X) < 5f && Rand.Range(0, 100) < percentPlay)
            {
                if (audioHorn != null) Modules.PlayAudioClipFree(audioHorn, false);
                listLights?.SetActive(true);
            }
        }
    }

    /// <summary>The chance in percent that the barrier stands on this placement.</summary>
    public int ShowChance()
    {
        if (percentShowSpeed == 0) return percentShow;
        const float startSpeed = 0.7f;
        var climb = Modules.maxSpeedGame > startSpeed ? (Modules.speedGame - startSpeed) / (Modules.maxSpeedGame - startSpeed) : 0f;
        return percentShow + (int)MathF.Round(percentShowSpeed * Math.Clamp(climb, 0f, 1f));
    }

    private bool IsNearFront() => transform.position.Z - lengthBarrier / 2f <= Modules.rangeTakeOff;

    private void Hide()
    {
        startNow = false;
        gameObject.SetActive(false);
    }

    private static void SetUpChildren(GameObject group)
    {
        var t = group.transform;
        for (var i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i).gameObject;
            child.SetActive(true);
            child.GetComponent<ITrackContent>()?.CallStart();
        }
    }
}
