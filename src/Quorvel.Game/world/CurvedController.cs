using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The gently wandering horizon: while playing, each of the four curved-world values walks in one
/// direction at a random pace until it reaches a bound, then a new pace is drawn. Switches its
/// own object (and with it the bend) off when the player has turned the curved world off.
/// </summary>
public sealed class CurvedController : Component
{
    public CurvedWorldController? myCurved;
    public float maxXBend;
    public float minXBend;
    public float maxXBias;
    public float minXBias;
    public float maxYBend;
    public float minYBend;
    public float maxYBias;
    public float minYBias;
    public Vector2 speedXBend = new(-0.01f, 0.01f);
    public Vector2 speedYBend = new(-0.01f, 0.01f);
    public Vector2 speedXBias = new(-0.01f, 0.01f);
    public Vector2 speedYBias = new(-0.01f, 0.01f);
    public bool mesRunXBend;
    public bool mesRunYBend;
    public bool mesRunXBias;
    public bool mesRunYBias;
    // The step each walk adds per physics step.
    public float valueXBend;
    public float valueYBend;
    public float valueXBias;
    public float valueYBias;

    // The horizon as the first street found it: a new street starts the walks from there again, so a run's
    // draws do not depend on where earlier runs left the horizon.
    [CloneIgnore] private bool firstNoted;
    [CloneIgnore] private Vector4 firstBend, firstSteps;
    [CloneIgnore] private int firstRunning;
    private static CurvedController? current;

    protected override void Awake() => current = this;

    protected override void OnDestroy()
    {
        if (current == this) current = null;
    }

    /// <summary>A street for a new run is laid: the horizon and its walks start again.</summary>
    public static void ResetForStreet()
    {
        var c = current;
        if (c == null || c.IsDestroyed) return;
        var bend = c.myCurved ??= c.GetComponent<CurvedWorldController>();
        if (bend == null) return;
        if (!c.firstNoted)
        {
            c.firstBend = new Vector4(bend.xBend, bend.yBend, bend.xBias, bend.yBias);
            c.firstSteps = new Vector4(c.valueXBend, c.valueYBend, c.valueXBias, c.valueYBias);
            c.firstRunning = (c.mesRunXBend ? 1 : 0) | (c.mesRunYBend ? 2 : 0) | (c.mesRunXBias ? 4 : 0) | (c.mesRunYBias ? 8 : 0);
            c.firstNoted = true;
        }
        bend.xBend = c.firstBend.X;
        bend.yBend = c.firstBend.Y;
        bend.xBias = c.firstBend.Z;
        bend.yBias = c.firstBend.W;
        c.mesRunXBend = (c.firstRunning & 1) != 0;
        c.mesRunYBend = (c.firstRunning & 2) != 0;
        c.mesRunXBias = (c.firstRunning & 4) != 0;
        c.mesRunYBias = (c.firstRunning & 8) != 0;
        c.valueXBend = c.firstSteps.X;
        c.valueYBend = c.firstSteps.Y;
        c.valueXBias = c.firstSteps.Z;
        c.valueYBias = c.firstSteps.W;
    }

    protected override void Start()
    {
        if (Modules.curvedWorld == 0)
        {
            gameObject.SetActive(false);
            return;
        }
        if (myCurved == null) myCurved = GetComponent<CurvedWorldController>();
    }

    protected override void FixedUpdate()
    {
        if (Modules.statusGame != StatusGame.play || myCurved == null) return;
        Walk(ref mesRunXBend, ref valueXBend, speedXBend, ref myCurved.xBend, minXBend, maxXBend);
        Walk(ref mesRunYBend, ref valueYBend, speedYBend, ref myCurved.yBend, minYBend, maxYBend);
        Walk(ref mesRunXBias, ref valueXBias, speedXBias, ref myCurved.xBias, minXBias, maxXBias);
        Walk(ref mesRunYBias, ref valueYBias, speedYBias, ref myCurved.yBias, minYBias, maxYBias);
    }

    private static void Walk(ref bool running, ref float step, Vector2 speed, ref float value, float min, float max)
    {
        if (!running)
        {
            // Faster runs wander faster.
            step = Rand.Range(speed.X, speed.Y) * Modules.speedGame;
            running = true;
            return;
        }
        value += step;
        if (value > max)
        {
            value = max;
            running = false;
        }
        else if (value < min)
        {
            value = min;
            running = false;
        }
    }
}
