/*
 * Checks the linear fog fade and the sky rotation through the static RenderSettings, which outlive
 * a test, so each test puts the defaults back in a finally block.
 */
using Quorvel.Engine;

namespace Quorvel.Engine.Tests.Rendering;

public class FogTests
{
    /// <summary>
    /// Visibility is the share of the fog band still ahead: (130 - 100) / (130 - 70) = 0.5. An
    /// empty band, start 30 and end 30, becomes a hard edge instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(true, 70f, 130f, 50f, 1f)]
    [InlineData(true, 70f, 130f, 100f, 0.5f)]
    [InlineData(true, 70f, 130f, 200f, 0f)]
    [InlineData(true, 0f, 30f, 15f, 0.5f)]
    [InlineData(true, 30f, 30f, 29f, 1f)]
    [InlineData(true, 30f, 30f, 31f, 0f)]
    [InlineData(false, 0f, 1f, 500f, 1f)]
    public void FarSurfacesFadeIntoTheFog(bool on, float start, float end, float distance, float visible)
    {
        try
        {
            RenderSettings.fog = on;
            RenderSettings.fogStartDistance = start;
            RenderSettings.fogEndDistance = end;
            Assert.Equal(visible, RenderSettings.FogVisibility(distance), 4);
        }
        finally
        {
            RenderSettings.ResetToDefaults();
        }
    }

    [Fact]
    public void SkyRotationIsTheSkyMaterialsRotation()
    {
        try
        {
            RenderSettings.skyRotation = 33f;
            Assert.Equal(33f, RenderSettings.skybox!.GetFloat("_Rotation"));
        }
        finally
        {
            RenderSettings.ResetToDefaults();
        }
    }
}
