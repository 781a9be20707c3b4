using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The loading scene: publishes the two pools, lets the terrain pool build itself one chunk per
/// fixed step while the progress picture fills, then loads the game scene in the background.
/// </summary>
public sealed partial class LoadController : Component
{
    public string nameSceneLoad = "MainGame";
    public GameObject? poolTerrains;
    public GameObject? poolOthers;
    public Color colorStart = new(1f, 0.35f, 0.2f);
    public Color colorEnd = new(0.3f, 0.9f, 0.35f);

    /// <summary>The fill and colour last shown by the progress picture.</summary>
    public float progressNow;
    public Color colorNow;

    // The scene data starts loading when the scene starts.
    public bool callOnStart = true;

    protected override void Start()
    {
        if (callOnStart) CallStart();
    }

    public void CallStart()
    {
        Modules.poolTerrains = poolTerrains;
        Modules.poolOthers = poolOthers;
        ShowLoadingText(Modules.indexLanguage == 4 ? "CARGANDO..." : "LOADING...");
        Invoke(nameof(CallRun), 1f);
    }

    public void CallRun()
    {
        poolTerrains?.GetComponent<CreatePoolTerrains>()?.CallStart();
        Invoke(nameof(CheckProgress), 0.02f);
    }

    public void CheckProgress()
    {
        var pool = poolTerrains?.GetComponent<CreatePoolTerrains>();
        progressNow = pool?.GetPercent() ?? 1f;
        colorNow = Color.Lerp(colorStart, colorEnd, progressNow);
        ShowProgress(progressNow, colorNow);
        if (progressNow >= 1f) Invoke(nameof(NextScene), 1.2f);
        else Invoke(nameof(CheckProgress), 0.02f);
    }

    public void NextScene()
    {
        CancelInvoke();
        SceneManager.LoadSceneAsync(nameSceneLoad);
    }
}
