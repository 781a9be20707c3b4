/*
 * Checks what RenderWorld offers for drawing: the listed renderers, the main camera and the
 * ordered UI drawers, along with the layer test of a camera. Components enter and leave these
 * lists as they are enabled, disabled or destroyed. Each test creates its own HeadlessHost and
 * takes the world from its loop.
 */
using Quorvel.Engine;

namespace Quorvel.Engine.Tests.Rendering;

public class RenderWorldTests
{
    [Fact]
    public void RenderersAreListedOnlyWhileActiveAndEnabled()
    {
        using var host = new HeadlessHost();
        var world = host.Loop.Service<RenderWorld>();
        var go = GameObject.CreatePrimitive(PrimitiveType.Sphere);
        var r = go.GetComponent<MeshRenderer>()!;
        Assert.Contains(r, world.Renderers);

        go.SetActive(false);
        Assert.DoesNotContain(r, world.Renderers);
        go.SetActive(true);
        r.enabled = false;
        Assert.DoesNotContain(r, world.Renderers);
        r.enabled = true;
        // Single rather than Contains: turning the object and the renderer off and on again must
        // not list it twice.
        Assert.Single(world.Renderers, x => x == r);

        GameObject.Destroy(go);
        // The check on destruction comes after a frame has run, by which time the removal must
        // have taken effect.
        host.RunFrame();
        Assert.DoesNotContain(r, world.Renderers);
    }

    [Fact]
    public void TemplatesAreNotDrawnButTheirClonesAre()
    {
        using var host = new HeadlessHost();
        var world = host.Loop.Service<RenderWorld>();
        var template = GameObject.CreateTemplate("Coin");
        template.AddComponent<MeshRenderer>().mesh = Mesh.GetPrimitive(PrimitiveType.Cylinder);
        Assert.Empty(world.Renderers);
        var clone = GameObject.Instantiate(template);
        // Exactly one entry, the clone's: instantiating must not bring the template's own renderer
        // into the list.
        Assert.Same(clone.GetComponent<MeshRenderer>(), Assert.Single(world.Renderers));
    }

    [Fact]
    public void MainCameraIsTheTaggedOneElseTheFirst()
    {
        using var host = new HeadlessHost();
        Assert.Null(Camera.main);
        var first = new GameObject("Other").AddComponent<Camera>();
        Assert.Same(first, Camera.main);
        var tagged = new GameObject("Main") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        Assert.Same(tagged, Camera.main);
        // Disabling the tagged camera makes the choice fall back to the first one, so the tag
        // counts only while its camera is enabled.
        tagged.enabled = false;
        Assert.Same(first, Camera.main);
    }

    /// <summary>
    /// Bit n of the mask stands for layer n. -1 has all 32 bits set, so even layer 31, the sign
    /// bit, is seen; 1 &lt;&lt; 3 admits only layer 3, and ~(1 &lt;&lt; 8) all but layer 8.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, true)]
    [InlineData(-1, 31, true)]
    [InlineData(1 << 3, 3, true)]
    [InlineData(1 << 3, 4, false)]
    [InlineData(~(1 << 8), 8, false)]
    public void CullingMaskSelectsLayers(int mask, int layer, bool seen)
    {
        using var host = new HeadlessHost();
        var cam = new GameObject("Cam").AddComponent<Camera>();
        cam.cullingMask = mask;
        Assert.Equal(seen, cam.Sees(layer));
    }

    [Fact]
    public void UiDrawersKeepTheirOrder()
    {
        using var host = new HeadlessHost();
        var world = host.Loop.Service<RenderWorld>();
        var back = new Drawer(0);
        var front = new Drawer(10);
        var middle = new Drawer(5);
        world.AddUiDrawer(front);
        world.AddUiDrawer(back);
        world.AddUiDrawer(middle);
        // Adding the same drawer again must leave one entry, or it would be drawn twice. The list
        // runs from the lowest DrawOrder to the highest, whatever the order of adding.
        world.AddUiDrawer(middle);
        Assert.Equal(new IUiDrawer[] { back, middle, front }, world.UiDrawers);
    }

    /// <summary>
    /// Carries nothing but its order; the test compares the list and never draws.
    /// </summary>
    private sealed class Drawer(int order) : IUiDrawer
    {
        public int DrawOrder => order;
        public void Draw(IPainter2D painter) { }
    }
}
