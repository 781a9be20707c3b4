/*
 * Replaces a chunk's single road box with strips that leave gaps, and puts a droppable tile over
 * each gap. Build hides the old road but still reads its size, height, colour and tag, then walks
 * each lane from back to front, alternating strips and tiles.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The trap tiles of a bonus chunk: the road is laid again in strips with an opening under each
/// tile, so a tile that drops away leaves a real hole the hero falls through.
/// </summary>
public static class BonusTraps
{
    public static readonly Color tileColour = Palette.Hex("#e7b416");

    public static void Build(Transform chunk, Transform displays, List<TrapTileData> traps, float length)
    {
        var road = Modules.GetChildObject(chunk, "Road");
        // Without a road there is nothing to cut, so no tiles are made either.
        if (road == null) return;
        var roadCollider = road.GetComponent<BoxCollider>();
        var roadRenderer = road.GetComponent<MeshRenderer>();
        var colour = roadRenderer?.sharedMaterial?.color ?? Palette.asphalt;
        var halfWidth = road.localScale.X / 2f;
        // The collider must go as well as the picture, or the hero would still stand on the old
        // road above an open hole.
        if (roadCollider != null) roadCollider.enabled = false;
        if (roadRenderer != null) roadRenderer.enabled = false;
        var parent = road.parent ?? chunk;
        var strips = Shapes.Group(parent, "RoadStrips", Vector3.Zero).transform;
        var lw = StreetBuilder.laneWidth;
        // Outside the lanes the road is whole.
        Strip(strips, road, -halfWidth, -1.5f * lw, -length / 2f, length / 2f, colour);
        Strip(strips, road, 1.5f * lw, halfWidth, -length / 2f, length / 2f, colour);
        for (var lane = -1; lane <= 1; lane++)
        {
            var x0 = (lane - 0.5f) * lw;
            var x1 = (lane + 0.5f) * lw;
            var z = -length / 2f;
            // z marks where the lane is paved up to. With length 60 and one trap at z 10, 4 long,
            // the strips run from -30 to 10 and from 14 to 30. Traps in a lane must not overlap,
            // and those outside lanes -1 to 1 are ignored.
            foreach (var t in Sorted(traps, lane))
            {
                Strip(strips, road, x0, x1, z, t.z, colour);
                Tile(displays, lane, t);
                z = t.z + t.length;
            }
            Strip(strips, road, x0, x1, z, length / 2f, colour);
        }
    }

    private static List<TrapTileData> Sorted(List<TrapTileData> traps, int lane)
    {
        // FindAll makes a new list, so sorting leaves the caller's order alone.
        var list = traps.FindAll(t => t.lane == lane);
        list.Sort(static (a, b) => a.z.CompareTo(b.z));
        return list;
    }

    private static void Strip(Transform parent, Transform road, float x0, float x1, float z0, float z1, Color colour)
    {
        // Drops empty strips, such as the one before a trap at the chunk's very start, or the
        // outer ones when the road is only three lanes wide.
        if (x1 - x0 <= 0.01f || z1 - z0 <= 0.01f) return;
        var y = road.localPosition.Y;
        var height = road.localScale.Y;
        var strip = Shapes.Box(parent, "Road", new Vector3((x0 + x1) / 2f, y, (z0 + z1) / 2f), new Vector3(x1 - x0, height, z1 - z0), colour, collider: true);
        // Carries over the road's tag, so tag checks treat a strip as they did the road.
        strip.tag = road.gameObject.tag;
    }

    private static void Tile(Transform displays, int lane, TrapTileData t)
    {
        // One unit tall and centred at -0.5, so its top is at height 0. Being 0.3 smaller each way
        // leaves a gap of 0.15 on every side.
        var tile = Shapes.Box(displays, "TrapTile", new Vector3(lane * StreetBuilder.laneWidth, -0.5f, t.z + t.length / 2f),
            new Vector3(StreetBuilder.laneWidth - 0.3f, 1f, t.length - 0.3f), tileColour, collider: true);
        tile.layer = GameLayers.terrainLayer;
        tile.tag = GameLayers.tagRoad;
        var trap = tile.AddComponent<BonusRoadDown>();
        trap.parentTran = tile;
        trap.percentPlay = t.percentPlay;
    }
}
