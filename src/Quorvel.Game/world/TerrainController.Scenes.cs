using Quorvel.Engine;

namespace Quorvel.Game;

public sealed partial class TerrainController
{
    /// <summary>Leaves the current scene for a normal one: the interrupted one after a bonus scene, else <paramref name="indexScene"/> (negative: another at random).</summary>
    public void SetNewScene(int indexScene)
    {
        Modules.panelFakeCity?.SetActive(true);
        runFront = 1;
        maxShowTerrainFront = originMaxShowFront;
        maxShowTerrainBack = originMaxShowBack;
        HideAllShown();
        var before = indexScenesNow;
        if (oldIndexScenesNow != -1)
        {
            indexScenesNow = oldIndexScenesNow;
            oldIndexScenesNow = -1;
        }
        else
        {
            indexScenesNow = indexScene;
            if (indexScene < 0) indexScenesNow = DrawOtherNormalScene(before);
        }
        pointCodeTerrain = 0;
        listCodeTerrain = "";
        for (var i = 0; i < maxShowTerrainFront; i++) AddNewTerrain(true);
    }

    private int DrawOtherNormalScene(int current)
    {
        var list = listIndexScenesNormal;
        if (list.Count == 0) return current;
        // With a single normal scene there is nothing else to draw.
        var hasOther = false;
        for (var i = 0; i < list.Count; i++) hasOther |= list[i] != current;
        if (!hasOther) return list[0];
        int pick;
        do pick = list[Rand.Range(0, list.Count)];
        while (pick == current);
        return pick;
    }

    /// <summary>Enters a random bonus scene: the world stops, the scene is laid backwards and brought in from behind.</summary>
    public void SetBonusScene()
    {
        if (listIndexScenesBonus.Count == 0) return;
        Modules.panelFakeCity?.SetActive(false);
        maxShowTerrainFront = originMaxShowFront + 1;
        maxShowTerrainBack = originMaxShowBack + 1;
        oldSpeedGame = Modules.speedGame;
        Modules.speedGame = 0;
        runFront = -1;
        HideAllShown();
        oldIndexScenesNow = indexScenesNow;
        indexScenesNow = listIndexScenesBonus[Rand.Range(0, listIndexScenesBonus.Count)];
        var chunks = SceneChunks(indexScenesNow);
        runCodeTerrain = (chunks?.Count ?? 0) - 1;
        pointCodeTerrain = 0;
        listCodeTerrain = "";
        for (var i = 0; i < maxShowTerrainBack; i++) AddNewTerrain(true);
        callSpeedBack.Schedule(Modules.timeShowChest);
    }
}
