using System.Numerics;
using System.Text;

namespace Quorvel.Game;

public sealed partial class TerrainController
{
    /// <summary>
    /// Where the next menu should rebuild the track: (scene, index of the oldest chunk, its z, ground
    /// height). An index of −1 means "keep the saved point"; outside normal scenes all is zero.
    /// </summary>
    public Vector4 GetPointRunTerrain()
    {
        if (!listIndexScenesNormal.Contains(indexScenesNow)) return Vector4.Zero;
        var chunks = SceneChunks(indexScenesNow);
        var n = chunks?.Count ?? 0;
        float x = indexScenesNow;
        float y = runCodeTerrain - maxShowTerrainFront;
        var w0 = GroundNearHero();
        listCodeTerrain = "";
        if (y < 0) y += Modules.gameGuide == "YES" ? maxShowTerrainFront : n;
        if (listShowTerrain.Count >= 2)
        {
            var i = (int)MathF.Round(y);
            var a = Info(listShowTerrain[0]);
            var bChunk = listShowTerrain[1];
            var b = Info(bChunk);
            if (!a.supportMenu)
            {
                for (var k = i - 1; k >= 0; k--)
                {
                    var c = chunks![k];
                    if (c != null && Info(c).supportMenu) return new Vector4(x, k, 0, 0);
                }
                return new Vector4(x, -1, 0, 0);
            }
            if (!b.supportMenu && bChunk.transform.position.Z < b.lengthTerrain / 2f + destanShowMore)
            {
                GetListCodeTerrainNow();
                return new Vector4(x, i, 0, 0);
            }
        }
        var z = listShowTerrain.Count > 0 ? listShowTerrain[0].transform.position.Z : 0f;
        GetListCodeTerrainNow();
        return new Vector4(x, y, z, w0);
    }

    /// <summary>Appends the codes of the shown chunks, oldest first, joined by ";".</summary>
    public void GetListCodeTerrainNow()
    {
        var sb = new StringBuilder(listCodeTerrain);
        for (var i = 0; i < listShowTerrain.Count; i++)
        {
            if (i > 0) sb.Append(';');
            sb.Append(Info(listShowTerrain[i]).codeTerrain);
        }
        listCodeTerrain = sb.ToString();
    }

    private static float GroundNearHero()
    {
        var hero = Modules.mainCharacter;
        var probe = hero?.GetComponent<IGroundProbe>();
        return probe?.GetGroundNear() ?? 0f;
    }
}
