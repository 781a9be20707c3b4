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
