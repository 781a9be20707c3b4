/*
 * Plays the game's sounds in two ways. One-shot sounds borrow a source from a shared pool and are
 * scaled by the sound level, while loops use a source kept on a given transform or its parent and
 * replace whatever clip it held. Coin sounds also share a pitch and two timestamps, which carry
 * over from one call to the next so that quick pick-ups climb in pitch.
 */
using Quorvel.Engine;

namespace Quorvel.Game;

public static partial class Modules
{
    // Pool of sources for one-shot sounds.
    public static List<AudioSource> audioSource = [];

    public static AudioClip? audioBackgrond;
    public static AudioClip? audioMusic;
    public static AudioClip? audioRoadBonus;
    public static AudioClip? audioInGame;
    public static AudioClip? audioButton;
    public static AudioClip? audioTapPlay;
    public static AudioClip? audioOpenBox;
    public static AudioClip? audioSwipeMove;
    public static AudioClip? audioSwipeUp;
    public static AudioClip? audioSwipeUpJames;
    public static AudioClip? audioSwipeDown;
    public static AudioClip? audioUpSkis;
    public static AudioClip? audioCollider;
    public static AudioClip? audioColliderDie;
    public static AudioClip? audioSurprise;
    public static AudioClip? audioShowMessage;
    public static AudioClip? audioRocket;
    public static AudioClip? audioCable;
    public static AudioClip? audioTrapoline;
    public static AudioClip? audioBrokenGlass;
    public static AudioClip? audioParReborn;
    public static AudioClip? audioParColSkis;
    public static AudioClip? audioBonusText;
    public static AudioClip? audioEatBonusBox;
    public static AudioClip? audioPoStart;
    public static AudioClip? audioPoNear;
    public static AudioClip? audioPoFar;

    // Coins picked up in quick succession sound higher and higher.
    public static float minPitchCoin = 0.75f;
    public static float maxPitchCoin = 0.95f;
    public static float pitchCoin = 0.95f;
    public static float numChangePith = 0.04f;
    /// <summary>
    /// Time of the last coin that passed the 0.1 second limit; it decides whether the pitch climbs
    /// or restarts, and 0 means no coin yet.
    /// </summary>
    public static float oldTime;
    /// <summary>
    /// Time of the last coin sound that actually got a source; the 0.1 second limit is measured
    /// from it.
    /// </summary>
    public static float oldTimePlayCoin;

    /// <summary>Plays a one-shot sound on a free pooled source (the first one when all are busy).</summary>
    public static void PlayAudioClipFree(AudioClip? audio, bool typeCoin = false)
    {
        // Leaving here, before the coin state is touched, means muted coins neither raise the
        // pitch nor move the timestamps.
        if (audio == null || volumeAction < 1)
        {
            return;
        }
        var now = Time.time;
        if (typeCoin)
        {
            // A burst of coins plays one sound rather than a buzz.
            if (now - oldTimePlayCoin < 0.1f)
            {
                return;
            }
            // Coins 0.2 seconds apart play at 0.75, 0.79, 0.83 and so on, up to the cap of 0.95; a
            // gap of 0.5 seconds or more starts again at 0.75.
            pitchCoin = oldTime == 0 || now - oldTime >= 0.5f ? minPitchCoin : Math.Min(pitchCoin + numChangePith, maxPitchCoin);
            oldTime = now;
        }
        var source = FreeSource();
        if (source == null)
        {
            return;
        }
        source.clip = audio;
        source.loop = false;
        // Sources are shared, so the pitch is set on each play; otherwise an ordinary sound could
        // inherit the pitch of an earlier coin.
        source.pitch = typeCoin ? pitchCoin : 1f;
        // Brings a level outside 0 to 100 into range, then scales it to 0 to 1, so 40 gives 0.4.
        source.volume = Math.Clamp(soundLevel, 0, 100) / 100f;
        if (typeCoin)
        {
            oldTimePlayCoin = now;
        }
        source.Play();
    }

    /// <summary>Loops a clip on <paramref name="tran"/>, giving it a source if it has none.</summary>
    public static void PlayAudioClipLoop(AudioClip? audio, Transform tran)
    {
        var source = tran.GetComponent<AudioSource>() ?? tran.gameObject.AddComponent<AudioSource>();
        source.clip = audio;
        source.loop = true;
        source.Play();
    }

    /// <summary>Loops the run music on the parent of <paramref name="tran"/>, a little lower.</summary>
    public static void PlayAudioClipLoop2(AudioClip? audio, Transform tran)
    {
        var holder = tran.parent;
        if (holder == null)
        {
            Log.Once("audio-loop2-no-parent", "PlayAudioClipLoop2: " + tran.name + " has no parent");
            return;
        }
        var source = holder.GetComponent<AudioSource>() ?? holder.gameObject.AddComponent<AudioSource>();
        // The holder may already carry a disabled source, so it is switched on before playing.
        source.enabled = true;
        source.clip = audio;
        source.loop = true;
        source.pitch = 0.8f;
        source.Play();
    }

    /// <summary>
    /// Takes the first idle source in list order, skipping destroyed entries. When all are busy the
    /// first live one is returned and its current sound gives way to the new one; null means the
    /// pool holds no live source.
    /// </summary>
    private static AudioSource? FreeSource()
    {
        AudioSource? first = null;
        foreach (var source in audioSource)
        {
            if (source == null || source.IsDestroyed)
            {
                continue;
            }
            if (!source.isPlaying)
            {
                return source;
            }
            first ??= source;
        }
        return first;
    }
}
