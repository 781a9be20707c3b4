using Quorvel.Engine;

namespace Quorvel.Game;

// Which clip plays: the hero state being mirrored picks run, jump or fall.
public sealed partial class EnemyController
{
    /// <summary>Plays a clip from its start at <see cref="numEditSpeed"/> × <paramref name="speedMore"/> + <paramref name="speedAdd"/>, capped unless <paramref name="maxSpeed"/> is −1.</summary>
    public void CallAniNew(AnimationClip? aniClip, StatusHero typeAni, bool loopAni, float speedMore, float speedAdd, float maxSpeed)
    {
        if (aniEnemy == null || aniClip == null) return;
        mesRunAniNow = typeAni;
        var speed = numEditSpeed * speedMore + speedAdd;
        if (maxSpeed != -1f) speed = MathF.Min(speed, maxSpeed);
        var state = StateOf(aniClip);
        state.speed = speed;
        state.time = 0f;
        state.wrapMode = WrapMode.Loop;
        if (!loopAni) state.wrapMode = WrapMode.Once;
        // Play keeps a running clip going from its time, which was just set back to the start.
        aniEnemy.Play(aniClip.name);
    }

    /// <summary>A menu clip at <paramref name="speedAni"/>; its duration in seconds, or 0 without a clip.</summary>
    public float CallAniMenu(AnimationClip? aniClip, float speedAni)
    {
        if (aniEnemy == null || aniClip == null) return 0f;
        var state = StateOf(aniClip);
        state.speed = speedAni;
        aniEnemy.Play(aniClip.name);
        return aniClip.length / speedAni;
    }

    public void PlayAnimation()
    {
        switch (mesRunAniNow)
        {
            case StatusHero.run:
                CallAniNew(aniRun, StatusHero.run, true, 1.0f, Modules.moreSpeedAni, Modules.maxSpeedAni);
                break;
            case StatusHero.jump:
                CallAniNew(aniJump, StatusHero.jump, false, 1.0f, 0f, -1f);
                break;
            case StatusHero.fall:
                CallAniNew(aniFall, StatusHero.fall, false, 1.0f, 0f, -1f);
                break;
        }
    }

    /// <summary>Restarts the mirrored clip once a one-shot has finished (a jump still going on, or back to running).</summary>
    public void ReturnRunBasic()
    {
        if (Modules.statusGame == StatusGame.over || aniEnemy == null || aniEnemy.isPlaying || mesRunAniNow == StatusHero.fall) return;
        PlayAnimation();
    }

    private AnimationState StateOf(AnimationClip clip)
    {
        var state = aniEnemy![clip.name];
        if (state != null && state.clip == clip) return state;
        aniEnemy.AddClip(clip, clip.name);
        return aniEnemy[clip.name]!;
    }
}
