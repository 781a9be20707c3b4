using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// A trap tile of the bonus road: stepped on, it dips and rebounds, then after a short random wait
/// drops away; while it drops the hero's ground check sees through it, so the hero falls with it.
/// </summary>
public sealed class BonusRoadDown : Component, IBonusRoadTrap, ITrackContent
{
    public GameObject? parentTran;
    public Vector2 timeFall = new(0.1f, 0.5f);
    public float timeDownStart = 0.2f;
    public float timeDownEnd = 0.4f;
    public float timeDownTrap = 2.0f;
    public float speedDownStart = 16.0f;
    public float speedDownEnd = 8.0f;
    public float speedDownTrap = 70.0f;
    public int percentPlay = 100;

    public bool statusRun;
    public float runStart;
    public float runEnd;
    public float runTrap;
    public bool startRunStart;
    public bool startRunEnd;
    public bool startRunTrap;

    protected override void OnEnable() => CallStart();

    /// <summary>Whole and waiting again; the chunk calls this on each placement.</summary>
    public void CallStart()
    {
        statusRun = false;
        CancelInvoke(nameof(StartTrap));
        runStart = runEnd = runTrap = 0f;
        startRunStart = startRunEnd = startRunTrap = false;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (statusRun) return;
        if (Rand.Range(0, 100) >= percentPlay) return;
        if (collision.gameObject.layer != LayerMask.NameToLayer(GameLayers.hero)) return;
        statusRun = true;
        startRunStart = true;
    }

    protected override void Update()
    {
        var tile = parentTran != null ? parentTran.transform : transform;
        var dt = Time.deltaTime;
        if (startRunStart)
        {
            tile.position += new Vector3(0f, -speedDownStart * dt, 0f);
            runStart += dt;
            if (runStart >= timeDownStart)
            {
                startRunStart = false;
                startRunEnd = true;
            }
        }
        else if (startRunEnd)
        {
            tile.position += new Vector3(0f, speedDownEnd * dt, 0f);
            runEnd += dt;
            if (runEnd >= timeDownEnd)
            {
                startRunEnd = false;
                Invoke(nameof(StartTrap), Rand.Range(timeFall.X, timeFall.Y));
            }
        }
        else if (startRunTrap)
        {
            tile.position += new Vector3(0f, -speedDownTrap * dt, 0f);
            runTrap += dt;
            if (runTrap >= timeDownTrap) startRunTrap = false;
        }
    }

    public void StartTrap()
    {
        runTrap = 0f;
        startRunTrap = true;
    }

    /// <summary>Whether the tile is dropping away.</summary>
    public bool GetStatusTrap() => startRunTrap;
}
