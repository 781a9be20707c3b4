using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// On the pick-up pool (poolOthers): while the hero flies it lays lines of air coins, and now and
/// then air items, high above the track and hung on the newest chunk; it also holds the coin and
/// item effects.
/// </summary>
public sealed partial class HighItemsController : Component
{
    public float heighItems = 27.0f;
    public float farMaxItems = 50.0f;
    public Vector2 rangeChange = new(15, 30);
    public int percentItems = 5;
    public List<GameObject> listCoins = new();
    public List<GameObject> listItems = new();
    public List<GameObject> listParCoins = new();
    public List<GameObject> listParEatCoins = new();
    public List<GameObject> listParEatItems = new();
    public bool lockAllItem = true;
    public int oldIndexCoins;
    public int runCoinLane;
    public int totalCoinLane = 15;
    public int indexLane;
    public int oldLane;
    public float distance = 5.0f;

    public const float laneSpacing = 5f;

    // Free air items of one placement; reused.
    [CloneIgnore] private readonly List<GameObject> candidates = new(16);
    [CloneIgnore] private TerrainController? terrain;
    private static HighItemsController? current;

    /// <summary>The controller on the pool object.</summary>
    public static HighItemsController? Current
    {
        get
        {
            if (current != null && !current.IsDestroyed) return current;
            var pool = Modules.poolOthers;
            current = pool != null && !pool.IsDestroyed ? pool.GetComponent<HighItemsController>() : null;
            return current;
        }
    }

    protected override void Awake()
    {
        GameObject.DontDestroyOnLoad(gameObject);
        current = this;
    }

    // The effect pools are filled after this component is added; by the first frame they are complete.
    protected override void Start()
    {
        PrepareEffects(listParCoins);
        PrepareEffects(listParEatCoins);
        PrepareEffects(listParEatItems);
        // The pick-up bursts play parented here: room for all of them, so the first one shown does not grow the list.
        transform.ReserveChildren(transform.childCount + listParCoins.Count + listParEatCoins.Count + listParEatItems.Count);
    }

    // Every burst sizes its particles once here rather than at its first pick-up.
    private static void PrepareEffects(List<GameObject> pool)
    {
        foreach (var fx in pool)
        {
            if (fx == null) continue;
            foreach (var ps in fx.GetComponentsInChildren<ParticleSystem>(true)) ps.Prepare();
        }
    }

    protected override void OnDestroy()
    {
        if (current == this) current = null;
    }

    /// <summary>Hides every air coin and air item.</summary>
    public void ResetAllItems()
    {
        for (var i = 0; i < listCoins.Count; i++) HideAir(listCoins[i]);
        for (var i = 0; i < listItems.Count; i++) HideAir(listItems[i]);
        oldIndexCoins = 0;
    }

    private void HideAir(GameObject obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        var pull = obj.GetComponent<MoveToMagnet>();
        if (pull != null && pull.enabled) pull.DestroyMe();
        obj.GetComponent<ItemInformation>()?.ResetItem();
        obj.SetActive(false);
        // Back under the pool, so a recycled chunk never carries it round again.
        obj.transform.SetParent(transform, true);
    }

    protected override void FixedUpdate()
    {
        if (Modules.statusGame != StatusGame.play) return;
        if (!(Modules.useJumper || Modules.useRocket || Modules.useCable))
        {
            if (!lockAllItem)
            {
                ResetAllItems();
                lockAllItem = true;
            }
            return;
        }
        lockAllItem = false;
        if (listCoins.Count == 0) return;
        if (oldIndexCoins < 0 || oldIndexCoins >= listCoins.Count) oldIndexCoins = 0;
        var last = listCoins[oldIndexCoins];
        if (!last.activeSelf)
        {
            Lay(last, indexLane * laneSpacing);
            NewLine();
            return;
        }
        if (last.transform.position.Z > farMaxItems - distance) return;
        var next = FirstHidden(listCoins);
        if (next < 0) return;
        var x = indexLane * laneSpacing;
        if (oldLane != indexLane)
        {
            // The first coin after a lane change lies half-way between the lanes.
            x = (indexLane != 0 ? indexLane : oldLane) * laneSpacing * 0.5f;
            oldLane = indexLane;
        }
        Lay(listCoins[next], x);
        oldIndexCoins = next;
        runCoinLane += 1;
        if (runCoinLane == HalfLine() && (Rand.Range(0, 100) < percentItems || Modules.useJumper)) LayItems();
        if (runCoinLane >= totalCoinLane)
        {
            oldLane = indexLane;
            indexLane = indexLane != 0 ? 0 : (Rand.Range(0, 2) == 0 ? -1 : 1);
            NewLine();
        }
    }

    // Half the shortest line, rounded to the nearest integer with halves to the even one.
    private int HalfLine() => (int)MathF.Round(rangeChange.X * 0.5f, MidpointRounding.ToEven);

    private void NewLine()
    {
        totalCoinLane = Rand.Range((int)MathF.Round(rangeChange.X), (int)MathF.Round(rangeChange.Y));
        runCoinLane = 1;
    }

    private void LayItems()
    {
        candidates.Clear();
        for (var i = 0; i < listItems.Count; i++)
        {
            var item = listItems[i];
            if (item.activeSelf) continue;
            if (!Modules.useJumper)
            {
                var info = item.GetComponent<ItemInformation>();
                if (info != null && info.typeItem is TypeItems.jetpack or TypeItems.hoverbike) continue;
            }
            candidates.Add(item);
        }
        var k = Modules.useJumper ? 1 : Rand.Range(0, 2);
        if (k == 1 && candidates.Count >= 2)
        {
            int a, b;
            switch (indexLane)
            {
                case -1: a = 0; b = 1; break;
                case 1: a = 0; b = -1; break;
                default: a = -1; b = 1; break;
            }
            LayCandidate(a);
            LayCandidate(b);
        }
        else if (k == 0 && candidates.Count >= 1)
        {
            LayCandidate(indexLane != 0 ? 0 : (Rand.Range(0, 2) == 0 ? -1 : 1));
        }
    }

    private void LayCandidate(int lane)
    {
        var pick = Rand.Range(0, candidates.Count);
        var item = candidates[pick];
        candidates.RemoveAt(pick);
        Lay(item, lane * laneSpacing);
    }

    private void Lay(GameObject obj, float x)
    {
        obj.SetActive(true);
        var t = obj.transform;
        t.SetParent(transform, false);
        t.position = new Vector3(x, heighItems, farMaxItems);
        obj.GetComponent<ItemInformation>()?.CallStart();
        var chunk = NewestChunk();
        if (chunk != null) t.SetParent(chunk, true);
    }

    private static int FirstHidden(List<GameObject> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (!list[i].activeSelf) return i;
        }
        return -1;
    }

    private Transform? NewestChunk()
    {
        if (terrain == null || terrain.IsDestroyed)
        {
            var cam = Modules.MainCamera() ?? GameObject.FindWithTag(GameLayers.tagMainCamera);
            terrain = cam?.GetComponent<TerrainController>();
        }
        if (terrain == null || terrain.listShowTerrain.Count == 0) return null;
        return terrain.listShowTerrain[^1].transform;
    }
}
