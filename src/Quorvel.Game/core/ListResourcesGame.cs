/*
 * Copies the sounds, icons and lists set on this component into the static Modules class when the
 * component starts, so other code can use them without holding this object. The fields are only
 * input; all the work is in Start. Two rules of precedence apply there: a clip or a non-empty list
 * set here replaces what Modules holds, while the three single icons only fill a gap. A field left
 * unset therefore never erases a shared value.
 */
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// In the game scene: hands the shared sounds, the one-shot source pool and the icon lists to the shared
/// state. The frame rate is the window backend's business (60 frames per second, no vertical sync).
/// </summary>
public sealed class ListResourcesGame : Component
{
    /// <summary>
    /// Unset means empty here, not null: Start reads Count first of all, so a null list would throw
    /// before any clip is handed over.
    /// </summary>
    public List<AudioSource> audioSource = [];
    public AudioClip? audioBackgrond;
    public AudioClip? audioMusic;
    public AudioClip? audioRoadBonus;
    public AudioClip? audioInGame;
    public AudioClip? audioButton;
    public AudioClip? audioTapPlay;
    public AudioClip? audioOpenBox;
    public AudioClip? audioSwipeMove;
    public AudioClip? audioSwipeUp;
    public AudioClip? audioSwipeUpJames;
    public AudioClip? audioSwipeDown;
    public AudioClip? audioUpSkis;
    public AudioClip? audioCollider;
    public AudioClip? audioColliderDie;
    public AudioClip? audioSurprise;
    public AudioClip? audioShowMessage;
    public AudioClip? audioRocket;
    public AudioClip? audioCable;
    public AudioClip? audioTrapoline;
    public AudioClip? audioBrokenGlass;
    public AudioClip? audioParReborn;
    public AudioClip? audioParColSkis;
    public AudioClip? audioBonusText;
    public AudioClip? audioEatBonusBox;
    public AudioClip? audioPoStart;
    public AudioClip? audioPoNear;
    public AudioClip? audioPoFar;
    public List<Texture2D> listIconItem = [];
    /// <summary>
    /// These three textures give way to a value already in Modules, unlike the clips.
    /// </summary>
    public Texture2D? iconHeadStart;
    public Texture2D? iconScoreBooster;
    public Texture2D? iconAvatarNull;
    public List<ListMissionsClass> listMissions = [];
    public List<ListChallengeClass> listChallenge = [];
    public List<Texture2D> listIconBonus = [];

    protected override void Start()
    {
        // Sounds that other content made already are kept where this object has none.
        if (audioSource.Count > 0) Modules.audioSource = audioSource;
        // Each clip is tested on its own, so an object that sets only audioButton changes that one
        // and leaves the others as they were.
        if (audioBackgrond != null) Modules.audioBackgrond = audioBackgrond;
        if (audioMusic != null) Modules.audioMusic = audioMusic;
        if (audioRoadBonus != null) Modules.audioRoadBonus = audioRoadBonus;
        if (audioInGame != null) Modules.audioInGame = audioInGame;
        if (audioButton != null) Modules.audioButton = audioButton;
        if (audioTapPlay != null) Modules.audioTapPlay = audioTapPlay;
        if (audioOpenBox != null) Modules.audioOpenBox = audioOpenBox;
        if (audioSwipeMove != null) Modules.audioSwipeMove = audioSwipeMove;
        if (audioSwipeUp != null) Modules.audioSwipeUp = audioSwipeUp;
        if (audioSwipeUpJames != null) Modules.audioSwipeUpJames = audioSwipeUpJames;
        if (audioSwipeDown != null) Modules.audioSwipeDown = audioSwipeDown;
        if (audioUpSkis != null) Modules.audioUpSkis = audioUpSkis;
        if (audioCollider != null) Modules.audioCollider = audioCollider;
        if (audioColliderDie != null) Modules.audioColliderDie = audioColliderDie;
        if (audioSurprise != null) Modules.audioSurprise = audioSurprise;
        if (audioShowMessage != null) Modules.audioShowMessage = audioShowMessage;
        if (audioRocket != null) Modules.audioRocket = audioRocket;
        if (audioCable != null) Modules.audioCable = audioCable;
        if (audioTrapoline != null) Modules.audioTrapoline = audioTrapoline;
        if (audioBrokenGlass != null) Modules.audioBrokenGlass = audioBrokenGlass;
        if (audioParReborn != null) Modules.audioParReborn = audioParReborn;
        if (audioParColSkis != null) Modules.audioParColSkis = audioParColSkis;
        if (audioBonusText != null) Modules.audioBonusText = audioBonusText;
        if (audioEatBonusBox != null) Modules.audioEatBonusBox = audioEatBonusBox;
        if (audioPoStart != null) Modules.audioPoStart = audioPoStart;
        if (audioPoNear != null) Modules.audioPoNear = audioPoNear;
        if (audioPoFar != null) Modules.audioPoFar = audioPoFar;
        if (listIconItem.Count > 0) Modules.listIconItem = listIconItem;
        // Here the order of preference turns round: ??= writes only while Modules holds null, so
        // an icon published earlier wins. If Modules already has an iconHeadStart, the one on this
        // object is ignored, whereas a clip set here would replace the shared one.
        Modules.iconHeadStart ??= iconHeadStart;
        Modules.iconScoreBooster ??= iconScoreBooster;
        Modules.iconAvatarNull ??= iconAvatarNull;
        // A non-empty list replaces the shared one as a whole and nothing is merged; an empty one
        // is skipped, so entries loaded earlier survive.
        if (listMissions.Count > 0) Modules.listMissions = listMissions;
        if (listChallenge.Count > 0) Modules.listChallenge = listChallenge;
        if (listIconBonus.Count > 0) Modules.listIconBonus = listIconBonus;
    }
}
