using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// Builds one hidden instance of every chunk of every scene list, one per fixed step, so that the
/// loading screen keeps drawing while the pool fills. The pool survives scene loads.
/// </summary>
public sealed class CreatePoolTerrains : Component
{
    public List<GameObject> listTypeTerrain = new();
    public List<ListCodeTerrain> listSceneTerrain = new();
    public List<ListUseTerrain> listUseTerrain = new();
    public int totalObject;
    public int runTime;
    public bool mesStart;
    public int indexI;
    public int indexJ;
    public List<GameObject?> listTerrainNow = new();

    protected override void Awake() => GameObject.DontDestroyOnLoad(gameObject);

    public void CallStart()
    {
        indexI = 0;
        indexJ = 0;
        runTime = 0;
        totalObject = 0;
        for (var i = 0; i < listSceneTerrain.Count; i++) totalObject += listSceneTerrain[i].listTerrain.Count;
        listTerrainNow = new List<GameObject?>();
        mesStart = true;
    }

    /// <summary>Share of the instances built, 0 to 1; an empty scene set counts as complete.</summary>
    public float GetPercent() => totalObject <= 0 ? (mesStart ? 1f : 0f) : runTime / (float)totalObject;

    public bool isComplete => mesStart && runTime >= totalObject;

    protected override void FixedUpdate()
    {
        if (mesStart && runTime < totalObject) BuildOne();
    }

    /// <summary>Builds the next instance; scenes without codes are closed on the way.</summary>
    internal void BuildOne()
    {
        CloseEmptyScenes();
        if (indexI >= listSceneTerrain.Count) return;
        var code = listSceneTerrain[indexI].listTerrain[indexJ];
        var template = FindTemplate(code);
        GameObject? instance = null;
        if (template != null)
        {
            instance = GameObject.Instantiate(template, transform);
            instance.GetComponent<TerrainInformation>()!.GetStart();
            // During a flight the air pick-ups ride on the newest chunk: room for all of them keeps a flight from growing its child list.
            var high = Modules.poolOthers != null ? Modules.poolOthers.GetComponent<HighItemsController>() : null;
            if (high != null) instance.transform.ReserveChildren(instance.transform.childCount + high.listCoins.Count + high.listItems.Count);
            CombatTargets.ReserveRoom(instance);
            instance.SetActive(false);
        }
        else
        {
            Log.Info("Terrain pool: no chunk template with code " + code);
        }
        listTerrainNow.Add(instance);
        runTime++;
        indexJ++;
        if (indexJ >= listSceneTerrain[indexI].listTerrain.Count) CloseScene();
        CloseEmptyScenes();
    }

    private void CloseEmptyScenes()
    {
        while (indexI < listSceneTerrain.Count && indexJ == 0 && listSceneTerrain[indexI].listTerrain.Count == 0) CloseScene();
    }

    private void CloseScene()
    {
        listUseTerrain.Add(new ListUseTerrain(listTerrainNow));
        indexI++;
        indexJ = 0;
        listTerrainNow = new List<GameObject?>();
    }

    private GameObject? FindTemplate(string code)
    {
        for (var i = 0; i < listTypeTerrain.Count; i++)
        {
            var info = listTypeTerrain[i].GetComponent<TerrainInformation>();
            if (info != null && info.codeTerrain == code) return listTypeTerrain[i];
        }
        return null;
    }
}
