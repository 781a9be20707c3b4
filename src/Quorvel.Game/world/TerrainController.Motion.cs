using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

public sealed partial class TerrainController
{
    // After every per-frame update, so the hero's logic sees last frame's chunk positions.
    protected override void LateUpdate()
    {
        if (Modules.statusGame == StatusGame.over && !Modules.runGameOverEffect)
        {
            CrashSlide();
            return;
        }
        if (Modules.statusGame != StatusGame.play && Modules.statusGame != StatusGame.bonusEffect) return;
        var panelBonus = Modules.panelBGEffectBonus;
        if (panelBonus != null && panelBonus.activeSelf && !Modules.runAffterDownBonus) return;
        if (listShowTerrain.Count == 0) return;

        var step = numEditSpeed * Modules.speedGame * Modules.speedAddMoreUse * Time.deltaTime;
        MoveAll(-step * runFront);
        RunRecorder.AddDistance(step * runFront);
        Recycle();
        if (Modules.gameGuide != "YES" && runFront > -1)
        {
            Modules.scorePlayer += step * pointBySpeed * Modules.xPointPlayer;
            ShowScore();
        }
        UpdateHighScorePanel();
    }

    // The world rolls back a few units after a crash, a fixed amount per frame, then stops.
    private void CrashSlide()
    {
        if (listShowTerrain.Count == 0) return;
        if (!Modules.getPointFirst)
        {
            Modules.getPointFirst = true;
            pointFirst = listShowTerrain[0].transform.position.Z;
        }
        MoveAll(speedEffect);
        if (listShowTerrain[0].transform.position.Z > pointFirst + distanEffect) Modules.runGameOverEffect = true;
    }

    private void MoveAll(float dz)
    {
        var delta = new Vector3(0f, 0f, dz);
        for (var i = 0; i < listShowTerrain.Count; i++)
        {
            var t = listShowTerrain[i].transform;
            t.position += delta;
        }
    }

    // At most one chunk per frame, so a recycled chunk's set-up never piles up with another's.
    private void Recycle()
    {
        if (runFront >= 0)
        {
            var oldest = listShowTerrain[0];
            if (oldest.transform.position.Z > -Info(oldest).lengthTerrain / 2f - destanShowMore) return;
        }
        else
        {
            if (listShowTerrain[^1].transform.position.Z < -destanShowMore) return;
        }
        listShowTerrain[0].SetActive(false);
        listShowTerrain.RemoveAt(0);
        AddNewTerrain(true);
    }
}
