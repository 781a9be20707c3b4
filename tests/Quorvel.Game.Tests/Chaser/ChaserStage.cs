using System.Numerics;
using Quorvel.Engine;
using Quorvel.Game.Tests.Core;

namespace Quorvel.Game.Tests.Chaser;

/// <summary>
/// A minimal chase on the headless host: the game camera, a hero that stands still unless a test
/// moves it (a menu-display hero runs none of its own movement), the real chaser from the game's
/// content and a small pool of sound sources. One fixed physics step per frame.
/// </summary>
public sealed class ChaserStage : IDisposable
{
    private readonly Scope scope = new();

    public const float Step = 0.02f;

    public ChaserStage(float speedGame = 1.0f)
    {
        Host = new HeadlessHost(seed: 7, frameTime: Step);
        var cam = new GameObject("Main Camera") { tag = GameLayers.tagMainCamera };
        cam.AddComponent<Camera>();
        cam.transform.position = MainGameScene.cameraPosition;
        cam.transform.localEulerAngles = MainGameScene.cameraAngles;
        Camera = cam.GetComponent<Camera>()!;

        var heroObject = new GameObject("Hero");
        Hero = heroObject.AddComponent<HeroController>();
        Hero.onlyShowMenu = 1;
        Modules.mainCharacter = heroObject;

        for (var i = 0; i < 4; i++) Modules.audioSource.Add(new GameObject("Sound " + i).AddComponent<AudioSource>());
        ChaserContent.CreateSounds();

        var chaserObject = GameObject.Instantiate(ChaserContent.BuildEnemy(), ChaserContent.pointStartEnemyLeft, Quaternion.Identity);
        Chaser = chaserObject.GetComponent<EnemyController>()!;
        Model = chaserObject.transform.GetChild(0).gameObject;
        Modules.speedGame = speedGame;
        Host.RunFrame();
    }

    public HeadlessHost Host { get; }
    public Camera Camera { get; }
    public HeroController Hero { get; }
    public EnemyController Chaser { get; }
    public GameObject Model { get; }

    public Vector3 ChaserPosition => Chaser.transform.position;
    public Animator ChaserAnimator => Chaser.GetComponent<Animator>()!;

    /// <summary>The run begins as the run screen begins it: playing, stage 1, the chase reset.</summary>
    public void StartRun(int distanceEnemy = 1)
    {
        Modules.statusGame = StatusGame.play;
        Modules.gameGuide = "NO";
        Modules.distanceEnemy = distanceEnemy;
        Chaser.ReStart(false);
    }

    /// <summary>Lets a stage change from an earlier run or the restart finish, then silences it.</summary>
    public void Settle()
    {
        Seconds(3f);
        StopSounds();
    }

    public void Frames(int n) => Host.RunFrames(n);

    public void Seconds(float s) => Host.RunSeconds(s);

    /// <summary>The clip of a sound source that is playing now, one per source.</summary>
    public List<AudioClip> PlayingSounds()
    {
        var list = new List<AudioClip>();
        foreach (var s in Modules.audioSource)
        {
            if (s.isPlaying && s.clip != null) list.Add(s.clip);
        }
        return list;
    }

    public void StopSounds()
    {
        foreach (var s in Modules.audioSource) s.Stop();
    }

    public bool ModelShown => Model.activeSelf;

    public bool Playing(AnimationClip? clip) => clip != null && Chaser.aniEnemy!.IsPlaying(clip.name);

    public void Dispose()
    {
        Host.Dispose();
        scope.Dispose();
    }

    private sealed class Scope : SharedStateScope;
}
