using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>Turns the sky slowly; stopped on the lowest effects level.</summary>
public sealed class RotateSkyBox : Component
{
    public Material? myMatSky;
    public float speed = 1.0f;

    protected override void Update()
    {
        if (Modules.reducedEffect > 1) return;
        var sky = myMatSky ?? RenderSettings.skybox;
        sky?.SetFloat("_Rotation", Time.time * speed);
    }
}
