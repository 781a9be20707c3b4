using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// In the game scene: hands the shared sounds, the one-shot source pool and the icon lists to the shared
/// state. The frame rate is the window backend's business (60 frames per second, no vertical sync).
/// </summary>
public sealed class ListResourcesGame : Component
{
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
    public Texture2D? iconHeadStart;
    public Texture2D? iconScoreBooster;
    public Texture2D? iconAvatarNull;
    public List<ListMissionsClass> listMissions = [];
    public List<ListChallengeClass> listChallenge = [];
    public List<Texture2D> listIconBonus = [];

    protected override void Start()
    {
        Modules.audioSource = audioSource;
        Modules.audioBackgrond = audioBackgrond;
        Modules.audioMusic = audioMusic;
        Modules.audioRoadBonus = audioRoadBonus;
        Modules.audioInGame = audioInGame;
        Modules.audioButton = audioButton;
        Modules.audioTapPlay = audioTapPlay;
        Modules.audioOpenBox = audioOpenBox;
        Modules.audioSwipeMove = audioSwipeMove;
        Modules.audioSwipeUp = audioSwipeUp;
        Modules.audioSwipeUpJames = audioSwipeUpJames;
        Modules.audioSwipeDown = audioSwipeDown;
        Modules.audioUpSkis = audioUpSkis;
        Modules.audioCollider = audioCollider;
        Modules.audioColliderDie = audioColliderDie;
        Modules.audioSurprise = audioSurprise;
        Modules.audioShowMessage = audioShowMessage;
        Modules.audioRocket = audioRocket;
        Modules.audioCable = audioCable;
        Modules.audioTrapoline = audioTrapoline;
        Modules.audioBrokenGlass = audioBrokenGlass;
        Modules.audioParReborn = audioParReborn;
        Modules.audioParColSkis = audioParColSkis;
        Modules.audioBonusText = audioBonusText;
        Modules.audioEatBonusBox = audioEatBonusBox;
        Modules.audioPoStart = audioPoStart;
        Modules.audioPoNear = audioPoNear;
        Modules.audioPoFar = audioPoFar;
        if (listIconItem.Count > 0) Modules.listIconItem = listIconItem;
        Modules.iconHeadStart ??= iconHeadStart;
        Modules.iconScoreBooster ??= iconScoreBooster;
        Modules.iconAvatarNull ??= iconAvatarNull;
        if (listMissions.Count > 0) Modules.listMissions = listMissions;
        if (listChallenge.Count > 0) Modules.listChallenge = listChallenge;
        if (listIconBonus.Count > 0) Modules.listIconBonus = listIconBonus;
    }
}
