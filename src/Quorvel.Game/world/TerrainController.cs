using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The endless track: chooses, places, moves and recycles pooled chunks, turns distance into score,
/// raises the world speed during a run, switches between normal and bonus scenes, keeps the
/// score-to-beat panel current and reports where the track stood when a run ended.
/// Sits on the main camera object.
/// </summary>
public sealed partial class TerrainController : Component
{
    public int indexScenesNow;
    public List<int> listIndexScenesNormal = new();
    public List<int> listIndexScenesBonus = new();
    public int maxShowTerrainFront = 4;
    public int maxShowTerrainBack = 4;
    public int originMaxShowFront = 4;
    public int originMaxShowBack = 4;
    public int runFront = 1;
    public List<GameObject> listShowTerrain = new();
    public int runCodeTerrain;
    public float pointCodeTerrain = 50;
    public string listCodeTerrain = "";
    public float numEditSpeed = 0.75f;
    public float pointBySpeed = 1.0f;
    public float timeChangeSpeed = 3.0f;
    public float stepSpeedMove = 0.001f;
    public float destanShowMore = 15.0f;
    public GameObject? effectAvatar;
    public GameObject? containEffectAvatar;
    public CreatePoolTerrains? poolTerrains;
    public float oldSpeedGame = 1.0f;
    public int oldIndexScenesNow = -1;
    public float pointFirst;
    public float distanEffect = 3.0f;
    public float speedEffect = 0.25f;
    public float oldTimeEffect;
    public float oldTimeLoad;

    // The two timed speed series; own timers so that a whole run of steps allocates nothing.
    private TimedCall callSpeedMap;
    private TimedCall callSpeedBack;

    protected override void Start()
    {
        poolTerrains ??= Modules.poolTerrains?.GetComponent<CreatePoolTerrains>();
        originMaxShowFront = maxShowTerrainFront;
        originMaxShowBack = maxShowTerrainBack;
    }

    protected override void Update()
    {
        if (callSpeedMap.IsDue()) UpdateSpeedMap();
        if (callSpeedBack.IsDue()) UpdateSpeedBack();
        HideBadgeWhenDue();
    }

    /// <summary>Whether a speed step of the run or of the bonus entry is pending.</summary>
    public bool IsSpeedMapPending => callSpeedMap.pending;
    public bool IsSpeedBackPending => callSpeedBack.pending;

    private List<GameObject?>? SceneChunks(int scene)
    {
        // The pool is looked up again here too: another component's Start may lay the row before ours.
        var pool = poolTerrains ??= Modules.poolTerrains?.GetComponent<CreatePoolTerrains>();
        if (pool == null || scene < 0 || scene >= pool.listUseTerrain.Count) return null;
        return pool.listUseTerrain[scene].listTerrain;
    }

    private static TerrainInformation Info(GameObject chunk) => chunk.GetComponent<TerrainInformation>()!;

    private void HideAllShown()
    {
        for (var i = 0; i < listShowTerrain.Count; i++) listShowTerrain[i].SetActive(false);
        listShowTerrain.Clear();
    }
}
