/*
 * Checks the world-bending offset as plain arithmetic through the static Offset, then checks how a
 * live CurvedWorldController registers with the RenderWorld of a headless host.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Engine.Tests.Rendering;

public class CurvedWorldTests
{
    [Theory]
    [InlineData(5f, 10f, 0f)]       // before the bias: straight
    [InlineData(-3f, 0f, 0f)]       // behind the camera: straight
    [InlineData(20f, 10f, 0.1f)]    // 10 past the bias: 1 × 10² × 0.001
    [InlineData(40f, 10f, 0.9f)]    // 30 past the bias: grows with the square
    public void BendGrowsWithTheSquareOfTheDistancePastTheBias(float ahead, float bias, float expected)
    {
        // The point's own x and y (3 and 1) must not affect the result, only its distance ahead.
        // At 40 with bias 10, X is 30² × 0.001 = 0.9 and Y is -1.8.
        var o = CurvedWorldController.Offset(new Vector3(3f, 1f, ahead), 1f, -2f, bias, bias);
        Assert.Equal(expected, o.X, 4);
        Assert.Equal(-2f * expected, o.Y, 4);
        Assert.Equal(0f, o.Z);
    }

    [Fact]
    public void HorizontalAndVerticalBiasesAreIndependent()
    {
        // At 50 ahead, the horizontal bias of 0 leaves 50² = 2500 to bend, while the vertical bias
        // of 50 leaves nothing.
        var o = CurvedWorldController.Offset(new Vector3(0, 0, 50f), 2f, 2f, 0f, 50f);
        Assert.Equal(2f * 2500f * CurvedWorldController.BendScale, o.X, 4);
        Assert.Equal(0f, o.Y);
    }

    [Fact]
    public void DisabledControllerStraightensTheWorld()
    {
        using var host = new HeadlessHost();
        var world = host.Loop.Service<RenderWorld>();
        var c = new GameObject("Curved").AddComponent<CurvedWorldController>();
        c.xBend = 3f;
        Assert.Same(c, world.CurvedWorld);
        c.enabled = false;
        Assert.Null(world.CurvedWorld);
    }
}
