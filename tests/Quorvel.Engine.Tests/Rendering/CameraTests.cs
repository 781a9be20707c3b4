/*
 * Checks the camera's conversions between world and screen points. Screen points are in pixels
 * with the origin at the bottom left, and Z holds the distance along the camera's forward axis.
 * The expected centre of 240, 400 belongs to a 480 x 800 screen.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// The camera is moved and tilted, so a conversion that ignored position or rotation would
    /// fail.
    /// </summary>
    private static Camera MakeCamera(HeadlessHost host)
    {
        var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        go.transform.position = new Vector3(0, 5, -10);
        go.transform.rotation = Rotations.Euler(15, 20, 0);
        return go.AddComponent<Camera>();
    }

    [Fact]
    public void PointStraightAheadIsInTheMiddleOfTheScreen()
    {
        using var host = new HeadlessHost(width: 480, height: 800);
        var cam = MakeCamera(host);
        var ahead = cam.transform.position + cam.transform.forward * 12f;
        var s = cam.WorldToScreenPoint(ahead);
        Assert.Equal(240f, s.X, 2);
        Assert.Equal(400f, s.Y, 2);
        Assert.Equal(12f, s.Z, 3);
    }

    [Fact]
    public void RightAndUpInTheWorldAreRightAndUpOnTheScreen()
    {
        using var host = new HeadlessHost();
        var cam = MakeCamera(host);
        var t = cam.transform;
        var centre = t.position + t.forward * 10f;
        // The point t.forward * 10 away projects to the centre, so a step right or up must land
        // beyond 240 or 400.
        Assert.True(cam.WorldToScreenPoint(centre + t.right).X > 240f);
        Assert.True(cam.WorldToScreenPoint(centre + t.up).Y > 400f);
    }

    /// <summary>
    /// Covers two opposite corners and an inner point at different depths. Z must survive the round
    /// trip too.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 5f)]
    [InlineData(480f, 800f, 30f)]
    [InlineData(100f, 650f, 2f)]
    public void ScreenToWorldUndoesWorldToScreen(float x, float y, float z)
    {
        using var host = new HeadlessHost();
        var cam = MakeCamera(host);
        var world = cam.ScreenToWorldPoint(new Vector3(x, y, z));
        var back = cam.WorldToScreenPoint(world);
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.Equal(z, back.Z, 3);
    }

    [Fact]
    public void ScreenEdgeIsHalfTheFieldOfViewAway()
    {
        using var host = new HeadlessHost();
        // Left at its default pose, the camera sits at the origin and looks along +Z.
        var cam = new GameObject("Cam").AddComponent<Camera>();
        cam.fieldOfView = 90f;
        // tan(45°) = 1: a point as high as it is far sits on the top edge.
        Assert.Equal(800f, cam.WorldToScreenPoint(new Vector3(0, 10, 10)).Y, 2);
    }
}
