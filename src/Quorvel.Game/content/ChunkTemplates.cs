/*
 * Builds one chunk's object tree from its data: the root gets the terrain settings, then the
 * street, then coin rows and barriers sorted into four groups. Things shown from the start go
 * under the display groups, and substitutes under the instead groups, each linked from its
 * barrier's controller. The groups must exist before the two loops, which use them as parents.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>Turns a chunk's data into an inactive template that the pool clones.</summary>
public static class ChunkTemplates
{
    public static GameObject Build(ChunkData data)
    {
        var root = GameObject.CreateTemplate("Chunk_" + data.codeTerrain);
        root.layer = GameLayers.terrainLayer;
        root.SetActive(false);
        var t = root.transform;
        var info = root.AddComponent<TerrainInformation>();
        info.codeTerrain = data.codeTerrain;
        info.lengthTerrain = data.lengthTerrain;
        info.supportMenu = data.supportMenu;
        // Copied, so changing the template's list leaves the loaded data as it was.
        info.listTerrainRan = new List<string>(data.listTerrainRan);
        info.percentRan = data.percentRan;

        var twoSide = Shapes.Group(t, "TwoSide", Vector3.Zero);
        info.objectTwoSide = twoSide;
        StreetBuilder.Build(t, data, twoSide);

        var displays = Shapes.Group(t, "ContainDisplays", Vector3.Zero);
        var insteads = Shapes.Group(t, "ContainInsteads", Vector3.Zero);
        var coinDisplays = Shapes.Group(t, "CoinDisplays", Vector3.Zero);
        var coinInsteads = Shapes.Group(t, "CoinInsteads", Vector3.Zero);
        info.containDisplays = displays;
        info.containInsteads = insteads;
        info.coinDisplays = coinDisplays;
        info.coinInsteads = coinInsteads;

        foreach (var row in data.coinRows) CoinRow(row.instead ? coinInsteads.transform : coinDisplays.transform, row);
        foreach (var b in data.barriers)
        {
            var barrier = BarrierModels.Build(displays.transform, b);
            var controller = barrier.GetComponent<BarrierController>()!;
            // A barrier gets one substitute at most: when both are set, objectOther wins and
            // otherCoins is ignored.
            if (b.objectOther != null)
            {
                var other = b.objectOther;
                // Lane 0 with z 0 counts as "no place given": beside a barrier at lane 1, z 12, it
                // becomes 1 and 12, while lane 0, z 5 stays. The result is written back into the
                // data.
                if (other.lane == 0 && other.z == 0) { other.lane = b.lane; other.z = b.z; }
                controller.objectOther = BarrierModels.Build(insteads.transform, other);
            }
            else if (b.otherCoins != null)
            {
                // These coins keep their own lane and z, and land among the insteads whatever
                // their instead flag says.
                controller.objectOther = CoinRow(coinInsteads.transform, b.otherCoins);
            }
        }
        return root;
    }

    private static GameObject CoinRow(Transform parent, CoinRowData row)
    {
        // Lane -1 gives x = -laneWidth and lane 0 the middle. No coins are made here, only the
        // anchor with count and spacing.
        var go = Shapes.Group(parent, "CoinRow", new Vector3(row.lane * StreetBuilder.laneWidth, row.height, row.z));
        var anchor = go.AddComponent<CoinRowAnchor>();
        anchor.count = row.count;
        anchor.spacing = row.spacing;
        return go;
    }
}
