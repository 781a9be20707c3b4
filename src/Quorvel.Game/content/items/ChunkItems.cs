/*
 * Decorates each chunk template once with coins, arcs, items and traps, driven by an embedded JSON
 * table keyed by chunk code. Reading Templates builds a template per chunk and hands it to Fill,
 * which fills the chunk's own coin rows first, then adds arc rows, single items with their
 * substitutes, and last the bonus traps. The table, the finished list and the set of filled chunks
 * are static and unlocked, so they last for the whole process and expect one thread.
 */
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// Puts the pick-ups into the chunk templates before the pool clones them: coins into the chunks'
/// coin rows, arcs over low barriers, the items of content/data/items/placements.json with their
/// chances and substitutes, and the trap tiles of the bonus road.
/// </summary>
public static class ChunkItems
{
    /// <summary>
    /// Must match the embedded resource's name exactly; Load answers a missing resource with an
    /// empty table, so a mismatch shows up only as missing pick-ups.
    /// </summary>
    private const string placementsName = "Quorvel.Game.content.data.items.placements.json";
    public const float arcHeight = 2.6f;
    public const int arcCount = 7;
    public const float arcSpacing = 2f;

    private static Dictionary<string, ChunkItemsData>? placements;
    private static List<GameObject>? templates;
    /// <summary>
    /// Compares by reference, so two chunks count as different even if their type defines its own
    /// equality.
    /// </summary>
    private static readonly HashSet<GameObject> filled = new(ReferenceEqualityComparer.Instance);

    public static Dictionary<string, ChunkItemsData> Placements => placements ??= Load();

    /// <summary>Chunk templates of every kind with their pick-ups, built once beside the bare ones.</summary>
    public static List<GameObject> Templates
    {
        get
        {
            if (templates != null) return templates;
            // Layers are registered before the first template is built, as the models made below
            // are given layers.
            GameLayers.Register();
            var list = new List<GameObject>();
            foreach (var c in ContentLibrary.Chunks)
            {
                var t = ChunkTemplates.Build(c);
                Fill(t, c);
                list.Add(t);
            }
            // Cached only once the whole list is done; an exception on the way leaves the field
            // null and the next read starts again.
            return templates = list;
        }
    }

    public static void Fill(GameObject chunk, ChunkData? data)
    {
        // A second call for the same chunk does nothing, which keeps arcs and items from being
        // added twice.
        if (!filled.Add(chunk)) return;
        var info = chunk.GetComponent<TerrainInformation>();
        if (info == null) return;
        var code = info.codeTerrain;
        Placements.TryGetValue(code, out var extra);
        // Rows the chunk itself names (also a barrier's substitute row) get their coins.
        FillRows(info.coinDisplays);
        FillRows(info.coinInsteads);
        // A chunk without an entry gets the defaults, where arcsOverLowBarriers is true, so its
        // low barriers still get arcs.
        if (extra == null) extra = new ChunkItemsData();
        var displays = info.coinDisplays?.transform;
        if (displays != null)
        {
            foreach (var row in extra.rows) ArcRow(displays, row);
            if (extra.arcsOverLowBarriers && data != null) ArcsOverBarriers(displays, data);
        }
        var items = info.containDisplays?.transform;
        var insteads = info.containInsteads?.transform;
        // Both holders are needed, even for items without a substitute; if either is missing, none
        // of the chunk's items is placed.
        if (items != null && insteads != null)
        {
            foreach (var p in extra.items) Place(items, insteads, info.coinInsteads?.transform, p);
        }
        if (extra.traps.Count > 0 && items != null) BonusTraps.Build(chunk.transform, items, extra.traps, info.lengthTerrain);
    }

    private static void FillRows(GameObject? holder)
    {
        if (holder == null) return;
        var t = holder.transform;
        for (var i = 0; i < t.childCount; i++)
        {
            var row = t.GetChild(i);
            var anchor = row.GetComponent<CoinRowAnchor>();
            // Only empty rows with an anchor are filled, so a row that already holds coins keeps
            // them as they are.
            if (anchor == null || row.childCount > 0) continue;
            for (var k = 0; k < anchor.count; k++)
            {
                PickUpModels.Build(row, TypeItems.coin, new Vector3(0, PickUpModels.groundHeight, k * anchor.spacing));
            }
        }
    }

    private static void ArcRow(Transform displays, CoinArcData d)
    {
        var row = Shapes.Group(displays, "CoinArc", new Vector3(d.lane * StreetBuilder.laneWidth, d.height, d.z));
        var anchor = row.AddComponent<CoinRowAnchor>();
        anchor.count = d.count;
        anchor.spacing = d.spacing;
        for (var k = 0; k < d.count; k++)
        {
            // Runs from 0 at the first coin to 1 at the last. A single coin takes 0.5, the top of
            // the arc, which also avoids dividing zero by zero.
            var u = d.count > 1 ? k / (float)(d.count - 1) : 0.5f;
            // Half a sine wave: with count 5 and arc 2 the coins rise by 0, 1.41, 2, 1.41 and 0.
            // An arc of 0 gives a flat row.
            var y = PickUpModels.groundHeight + d.arc * MathF.Sin(MathF.PI * u);
            var coin = PickUpModels.Build(row.transform, TypeItems.coin, new Vector3(0, y, k * d.spacing));
            coin.GetComponent<ItemInformation>()!.percentShow = d.percentShow;
        }
    }

    // A jump over a fence or cones is shown by an arc of coins over it, where no row lies already.
    private static void ArcsOverBarriers(Transform displays, ChunkData data)
    {
        foreach (var b in data.barriers)
        {
            // Barriers with a chance below 100 are left out, since an arc there could hang over an
            // empty lane.
            if (b.kind is not ("fence" or "cones") || b.percentShow < 100) continue;
            // Centres the arc on the barrier: six gaps of 2 make 12, so a barrier at z 30 gets
            // coins from 24 to 36 and the fourth, highest coin right above it.
            var from = b.z - (arcCount - 1) * arcSpacing / 2f;
            var to = from + (arcCount - 1) * arcSpacing;
            if (RowOverlaps(data, b.lane, from, to)) continue;
            ArcRow(displays, new CoinArcData { lane = b.lane, z = from, count = arcCount, spacing = arcSpacing, arc = arcHeight });
        }
    }

    /// <summary>
    /// Checks both the chunk's own rows and the rows of the placement table in the same lane, with
    /// a margin of 1 at each end. For an arc from 24 to 36, a row ending at 20 is clear, while one
    /// from 10 to 25 blocks it.
    /// </summary>
    private static bool RowOverlaps(ChunkData data, int lane, float from, float to)
    {
        foreach (var r in data.coinRows)
        {
            if (r.lane != lane) continue;
            var end = r.z + (r.count - 1) * r.spacing;
            if (r.z <= to + 1f && end >= from - 1f) return true;
        }
        if (Placements.TryGetValue(data.codeTerrain, out var extra))
        {
            foreach (var r in extra.rows)
            {
                var end = r.z + (r.count - 1) * r.spacing;
                if (r.lane == lane && r.z <= to + 1f && end >= from - 1f) return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Places the item and, if the data names one, builds its substitute under a separate holder
    /// and links it through objectOther. Item never reads a substitute's own "other", so
    /// substitutes go one level deep.
    /// </summary>
    private static void Place(Transform displays, Transform insteads, Transform? coinInsteads, ItemPlacementData p)
    {
        var item = Item(displays, p);
        if (item == null || p.other == null) return;
        var info = item.GetComponent<ItemInformation>()!;
        if (p.other.kind == "coins")
        {
            if (coinInsteads == null) return;
            var row = Shapes.Group(coinInsteads, "CoinRow", new Vector3(p.other.lane * StreetBuilder.laneWidth, p.other.height, p.other.z));
            var anchor = row.AddComponent<CoinRowAnchor>();
            anchor.count = p.other.count;
            for (var k = 0; k < p.other.count; k++)
            {
                // The coins are built here because FillRows has already passed over this holder.
                // Spacing comes from the anchor's default, as the data's count is the only value
                // copied to it.
                PickUpModels.Build(row.transform, TypeItems.coin, new Vector3(0, PickUpModels.groundHeight, k * anchor.spacing));
            }
            info.objectOther = row;
            return;
        }
        info.objectOther = Item(insteads, p.other);
    }

    private static GameObject? Item(Transform parent, ItemPlacementData p)
    {
        // Names are matched with exact case. An unknown kind is logged and skipped, so one bad
        // entry does not stop the rest of the chunk.
        if (!Enum.TryParse<TypeItems>(p.kind, false, out var kind))
        {
            Log.Info("Pick-up data: unknown kind " + p.kind);
            return null;
        }
        // The data's height is added to a base that depends on the kind: a height of 0.5 puts a
        // trampoline at 1.5.
        var y = (kind is TypeItems.trampoline or TypeItems.roadBonus ? 1.0f : PickUpModels.groundHeight) + p.height;
        var go = PickUpModels.Build(parent, kind, new Vector3(p.lane * StreetBuilder.laneWidth, y, p.z));
        GoalModels.Prepare(go, kind);
        go.GetComponent<ItemInformation>()!.percentShow = p.percentShow;
        return go;
    }

    private static Dictionary<string, ChunkItemsData> Load()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(placementsName);
        if (stream == null) return new Dictionary<string, ChunkItemsData>();
        var options = new JsonSerializerOptions { ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        // Property names match case-sensitively by default, so keys must be spelled like the data
        // classes' properties. Malformed JSON throws; a bare null gives an empty table.
        return JsonSerializer.Deserialize<Dictionary<string, ChunkItemsData>>(stream, options) ?? new Dictionary<string, ChunkItemsData>();
    }
}
