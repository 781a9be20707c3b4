using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// One track chunk: its code, length and alternatives, and its contents. Contents are gathered once
/// when the pool clones the chunk; every placement moves them back and sets them up again.
/// </summary>
public sealed partial class TerrainInformation : Component
{
    public string codeTerrain = "A00";
    public float lengthTerrain = 5.0f;
    public List<string> listTerrainRan = new();
    public int percentRan;
    public bool supportMenu = true;

    public GameObject? objectTwoSide;
    public GameObject? containDisplays;
    public GameObject? containInsteads;
    public GameObject? coinDisplays;
    public GameObject? coinInsteads;
    public List<GameObject> listObjectChilds = new();

    public List<GameObject> listDisplays = new();
    public List<GameObject> listInsteads = new();
    public List<Vector3> listOriginPointDisplays = new();
    public List<Vector3> listOriginPointInsteads = new();

    public int runReset;
    public int typeReset;
    public bool startReset;
    public int handelPerTime = 10;
    // The street's seed of this placement: what stands on the chunk is drawn from it.
    public int placementSeed;

    /// <summary>Collects the displays and insteads once, orders them and remembers where each stands.</summary>
    public void GetStart()
    {
        listDisplays.Clear();
        listInsteads.Clear();
        if (containDisplays != null) AddChildren(containDisplays, listDisplays);
        if (containInsteads != null) AddChildren(containInsteads, listInsteads);
        if (coinDisplays != null) AddGrandChildren(coinDisplays, listDisplays);
        if (coinInsteads != null) AddGrandChildren(coinInsteads, listInsteads);
        for (var i = 0; i < listObjectChilds.Count; i++)
        {
            var obj = listObjectChilds[i];
            if (IsContent(obj)) listDisplays.Add(obj);
            else AddChildren(obj, listDisplays);
        }
        NoteHomes();
        SortListDisplays();
        SortListInsteads();
        listOriginPointDisplays.Clear();
        listOriginPointInsteads.Clear();
        for (var i = 0; i < listDisplays.Count; i++) listOriginPointDisplays.Add(listDisplays[i].transform.localPosition);
        for (var i = 0; i < listInsteads.Count; i++) listOriginPointInsteads.Add(listInsteads[i].transform.localPosition);
    }

    /// <summary>Sets the contents up for a new placement, at once or spread over the next frames.</summary>
    public void Restart(bool handleSafe)
    {
        placementSeed = StreetRandom.NextPlacement();
        if (objectTwoSide != null) objectTwoSide.SetActive(Modules.reducedEffect != 2);
        RestoreHomes();
        if (!handleSafe)
        {
            for (var i = 0; i < listInsteads.Count; i++) ResetInstead(i);
            for (var i = 0; i < listDisplays.Count; i++) SetUpDisplay(i);
            startReset = false;
            return;
        }
        // Until its turn comes, nothing shows what an earlier placement (or the pool's build) left behind: a
        // chunk being set up looks the same in every run.
        for (var i = 0; i < listInsteads.Count; i++) listInsteads[i].SetActive(false);
        for (var i = 0; i < listDisplays.Count; i++) listDisplays[i].SetActive(false);
        runReset = 0;
        typeReset = 0;
        startReset = true;
    }

    protected override void Update()
    {
        if (startReset) StepReset();
    }

    /// <summary>One frame of the spread set-up: at most <see cref="handelPerTime"/> actions.</summary>
    internal void StepReset()
    {
        if (!startReset || handelPerTime <= 0) return;
        for (var done = 0; done < handelPerTime; done++)
        {
            if (typeReset == 0)
            {
                if (runReset < listInsteads.Count)
                {
                    ResetInstead(runReset);
                    runReset++;
                }
                else
                {
                    runReset = 0;
                    typeReset = 1;
                }
                continue;
            }
            if (runReset >= listDisplays.Count)
            {
                runReset = 0;
                typeReset = 0;
                startReset = false;
                return;
            }
            SetUpDisplay(runReset);
            runReset++;
        }
    }

    private void ResetInstead(int i)
    {
        var obj = listInsteads[i];
        obj.SetActive(false);
        obj.transform.localPosition = listOriginPointInsteads[i];
    }

    private void SetUpDisplay(int i)
    {
        var obj = listDisplays[i];
        obj.transform.localPosition = listOriginPointDisplays[i];
        obj.SetActive(true);
        var content = obj.GetComponent<ITrackContent>();
        if (content == null) return;
        StreetRandom.BeginContent(placementSeed, i);
        try { content.CallStart(); }
        finally { StreetRandom.EndContent(); }
    }

    internal static bool IsContent(GameObject obj) => obj.GetComponent<ITrackContent>() != null;

    private static void AddChildren(GameObject parent, List<GameObject> into)
    {
        var t = parent.transform;
        for (var i = 0; i < t.childCount; i++) into.Add(t.GetChild(i).gameObject);
    }

    private static void AddGrandChildren(GameObject parent, List<GameObject> into)
    {
        var t = parent.transform;
        for (var i = 0; i < t.childCount; i++) AddChildren(t.GetChild(i).gameObject, into);
    }
}
