using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>A signal light cycling red → green → yellow (when it has one) → red at random intervals.</summary>
public sealed class ChangeLightFence : Component
{
    public Material? lightRed;
    public Material? lightGreen;
    public Material? lightYellow;
    public Vector2 timeChange = new(5, 10);
    public bool lightRedNow = true;
    public bool lightYellowNow;
    public MeshRenderer? myMesh;

    // A timer of its own instead of a delayed call: a pooled light then waits while its chunk is
    // hidden, and a change costs no allocation.
    private TimedCall nextLight;

    protected override void Start()
    {
        myMesh ??= GetComponent<MeshRenderer>();
        lightRedNow = true;
        ScheduleNext();
    }

    public void UpdateNewLight()
    {
        if (lightRedNow)
        {
            lightRedNow = false;
            lightYellowNow = false;
            SetMaterial(lightGreen);
        }
        else if (!lightYellowNow && lightYellow != null)
        {
            lightYellowNow = true;
            SetMaterial(lightYellow);
        }
        else
        {
            lightRedNow = true;
            lightYellowNow = false;
            SetMaterial(lightRed);
        }
        ScheduleNext();
    }

    protected override void Update()
    {
        if (nextLight.IsDue()) UpdateNewLight();
    }

    private void ScheduleNext() => nextLight.Schedule(Rand.Decor.Range(timeChange.X, timeChange.Y));

    private void SetMaterial(Material? m)
    {
        if (myMesh != null && m != null) myMesh.sharedMaterial = m;
    }
}
