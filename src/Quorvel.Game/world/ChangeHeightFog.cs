using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// During the balloon flight the fog closes in and the city backdrop fades as the hero climbs, so
/// the ground seems to drop away. Sits on the main camera, switched on by the flight and off on landing.
/// </summary>
public sealed class ChangeHeightFog : Component
{
    public float maxHeight = 50f;
    // Fog start and end distances on the ground, and the nearest they come at the top.
    public Vector2 fogOrigin = new(70f, 130f);
    public Vector2 fogMinValue = new(0f, 30f);
    public Material? matBGFakeCity;
    public Color colorOrigin = Color.white;

    protected override void FixedUpdate()
    {
        var hero = Modules.mainCharacter;
        if (hero == null || hero.IsDestroyed || Modules.statusGame != StatusGame.flyScene) return;
        var f = hero.transform.position.Y / maxHeight;
        RenderSettings.fogStartDistance = MathF.Max(fogOrigin.X * (1f - f), fogMinValue.X);
        RenderSettings.fogEndDistance = MathF.Max(fogOrigin.Y * (1f - f), fogMinValue.Y);
        if (matBGFakeCity != null) matBGFakeCity.color = colorOrigin.WithAlpha(MathF.Max(1f - f, 0f));
    }

    /// <summary>Ground-level fog and an opaque backdrop again.</summary>
    public void ResetValue()
    {
        RenderSettings.fogStartDistance = fogOrigin.X;
        RenderSettings.fogEndDistance = fogOrigin.Y;
        if (matBGFakeCity != null) matBGFakeCity.color = colorOrigin;
    }
}
