using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

public sealed partial class TerrainController
{
    /// <summary>Rebuilds the row from the saved resume point (run reset, menu).</summary>
    public void ResetTerrain()
    {
        RunRecorder.LayingTrack();
        callSpeedBack.Cancel();
        callSpeedMap.Cancel();
        oldIndexScenesNow = -1;
        Modules.panelFakeCity?.SetActive(true);
        maxShowTerrainFront = originMaxShowFront;
        maxShowTerrainBack = originMaxShowBack;
        indexScenesNow = Modules.indexTypeTerrain;
        runCodeTerrain = Modules.indexRunTerrain;
        pointCodeTerrain = Modules.pointRunTerrain;
        listCodeTerrain = Modules.listCodeTerrain;
        runFront = 1;
        HideAllShown();
        HighItemsController.Current?.ResetForStreet();
        // All at once: a street spread over the next frames would be set up at frames that depend on where in
        // the frame it was laid (a button, the boot, the autopilot), and its draws with them.
        for (var i = 0; i < maxShowTerrainFront; i++) AddNewTerrain(false);
        callSpeedMap.Schedule(timeChangeSpeed);
    }

    /// <summary>Places the next chunk of the current scene behind the last shown one.</summary>
    public void AddNewTerrain(bool handleSafe)
    {
        var chunks = SceneChunks(indexScenesNow);
        if (chunks == null) return;
        var n = chunks.Count;
        if (runCodeTerrain < 0)
        {
            TurnBonusForwards(handleSafe);
            return;
        }
        if (runCodeTerrain >= n)
        {
            if (Modules.useBonus) return;
            runCodeTerrain = 0;
        }
        if (Modules.gameGuide == "YES" && runCodeTerrain >= maxShowTerrainFront) runCodeTerrain = 0;
        if (n == 0) return;
        var idx = runCodeTerrain;
        var chosen = chunks[idx];
        if (runFront > 0 && chosen != null) chosen = ChooseAlternative(chunks, idx, chosen);
        if (chosen != null && !chosen.activeSelf) Place(chosen, handleSafe);
        if (runFront >= 1) runCodeTerrain++;
        else runCodeTerrain--;
    }

    // The backward lay-out of a bonus scene is complete: turn the row round and run the bonus road.
    private void TurnBonusForwards(bool handleSafe)
    {
        runCodeTerrain = listShowTerrain.Count;
        listShowTerrain.Reverse();
        callSpeedBack.Cancel();
        Modules.speedGame = oldSpeedGame;
        Modules.startBonusRoad = true;
        runFront = 1;
        AddNewTerrain(handleSafe);
        Modules.ShowMessageBonusRoad(2);
    }

    private GameObject ChooseAlternative(List<GameObject?> chunks, int idx, GameObject nominal)
    {
        var alt = Info(nominal).listTerrainRan;
        int pick;
        if (listCodeTerrain.Length > 0)
        {
            var cut = listCodeTerrain.IndexOf(';');
            var first = cut < 0 ? listCodeTerrain : listCodeTerrain[..cut];
            pick = alt.IndexOf(first);
            listCodeTerrain = cut < 0 ? "" : listCodeTerrain[(cut + 1)..];
        }
        else
        {
            var r = StreetRandom.Range(0, 100);
            pick = alt.Count > 0 && r < Info(nominal).percentRan ? StreetRandom.Range(0, alt.Count) : -1;
        }
        if (pick < 0) return nominal;
        var code = alt[pick];
        for (var i = 0; i < idx; i++)
        {
            if (IsHiddenWithCode(chunks[i], code)) return chunks[i]!;
        }
        for (var i = idx + maxShowTerrainFront; i < chunks.Count; i++)
        {
            if (IsHiddenWithCode(chunks[i], code)) return chunks[i]!;
        }
        return nominal;
    }

    private static bool IsHiddenWithCode(GameObject? chunk, string code) =>
        chunk != null && !chunk.activeSelf && Info(chunk).codeTerrain == code;

    private void Place(GameObject chunk, bool handleSafe)
    {
        var info = Info(chunk);
        float z;
        if (listShowTerrain.Count > 0)
        {
            var last = listShowTerrain[^1];
            z = last.transform.position.Z + runFront * (Info(last).lengthTerrain / 2f + info.lengthTerrain / 2f);
        }
        else
        {
            z = pointCodeTerrain;
        }
        chunk.transform.position = new Vector3(0f, 0f, z);
        chunk.SetActive(true);
        info.Restart(handleSafe);
        listShowTerrain.Add(chunk);
    }
}
