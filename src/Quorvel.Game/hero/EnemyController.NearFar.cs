using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

// The two stands behind the hero: near (visible) and far (out of sight, model hidden).
public sealed partial class EnemyController
{
    /// <summary>Places the chaser at once at the stand of the current stage, at the hero's height.</summary>
    public void SetNearFarPoint(bool newPointX)
    {
        var p = transform.position;
        var hero = myHero != null && !myHero.IsDestroyed ? myHero : null;
        var x = newPointX ? pointX : p.X;
        var y = hero != null ? hero.transform.position.Y : p.Y;
        var z = Modules.distanceEnemy > 1 ? pointZFar : pointZNear;
        transform.position = new Vector3(x, y, z);
        pointNewEnemy = transform.position;
        if (Modules.distanceEnemy < 2) ShowMesh();
        else HideMesh();
    }

    /// <summary>Starts the move to the stand of the stage just taken, with its siren.</summary>
    public void MoveNearFarFollow()
    {
        speedMove = Modules.speedGame * speedMoveNearFar;
        if (oldDistanceEnemy == 2)
        {
            if (playAudio) Modules.PlayAudioClipFree(Modules.audioPoFar);
            pointFinalMove = pointZFar;
            sightCheckMove = -1;
        }
        else if (oldDistanceEnemy == 1)
        {
            if (playAudio) Modules.PlayAudioClipFree(Modules.audioPoNear);
            pointFinalMove = pointZNear;
            sightCheckMove = 1;
            // Seen coming nearer from the start of the move.
            ShowMesh();
        }
        mesMoveNearFar = true;
    }

    public void RunMoveNearFarFollow()
    {
        if (!mesMoveNearFar) return;
        var p = transform.position;
        var next = Vectors.MoveTowards(p, new Vector3(p.X, p.Y, pointFinalMove), speedMove * Time.deltaTime);
        transform.position = next;
        if ((pointFinalMove - next.Z) * sightCheckMove > 0f) return;
        mesMoveNearFar = false;
        // Hidden only once out of sight, so it is never seen vanishing.
        if (oldDistanceEnemy >= 2) HideMesh();
    }

    public void ShowMesh()
    {
        if (Modules.useBonus) return;
        SetChildrenActive(true);
    }

    public void HideMesh() => SetChildrenActive(false);

    private void SetChildrenActive(bool value)
    {
        var t = transform;
        for (var i = 0; i < t.childCount; i++) t.GetChild(i).gameObject.SetActive(value);
    }
}
