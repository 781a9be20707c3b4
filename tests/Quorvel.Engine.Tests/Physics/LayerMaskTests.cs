/*
 * Checks the mapping between layer names, layer numbers and bit masks. Registered names carry a
 * PYX prefix that keeps them apart from the built-in ones.
 */
using Quorvel.Engine;

namespace Quorvel.Engine.Tests.Physics;

public class LayerMaskTests
{
    [Theory]
    [InlineData("Default", 0)]
    [InlineData("Ignore Raycast", 2)]
    [InlineData("UI", 5)]
    [InlineData("No Such Layer", -1)]
    [InlineData("", -1)]
    public void BuiltInNamesMapToTheirLayers(string name, int layer)
    {
        Assert.Equal(layer, LayerMask.NameToLayer(name));
    }

    [Fact]
    public void RegisteredNamesGetStableUserLayersAndMasks()
    {
        var hero = LayerMask.RegisterLayer("PYX-Hero");
        var terrain = LayerMask.RegisterLayer("PYX-Terrain");

        // User layers start at 8, above the built-in ones, and end at 31, the last bit of an int
        // mask.
        Assert.InRange(hero, 8, 31);
        Assert.NotEqual(hero, terrain);
        Assert.Equal(hero, LayerMask.RegisterLayer("PYX-Hero"));
        Assert.Equal(hero, LayerMask.NameToLayer("PYX-Hero"));
        Assert.Equal("PYX-Terrain", LayerMask.LayerToName(terrain));
        // Default is layer 0 and adds the bit 1; an unknown name adds nothing.
        Assert.Equal((1 << hero) | (1 << terrain) | 1, LayerMask.GetMask("PYX-Hero", "PYX-Terrain", "Default", "Unknown"));
        LayerMask mask = LayerMask.GetMask("PYX-Terrain");
        Assert.True(mask.Contains(terrain));
        Assert.False(mask.Contains(hero));
        Assert.Equal("", LayerMask.LayerToName(40));
    }

    [Fact]
    public void ANameCannotNameTwoLayers()
    {
        var barrier = LayerMask.RegisterLayer("PYX-Barrier");
        // Picks 29 when barrier already holds 30, so the target is a different layer and the call
        // must throw.
        Assert.Throws<InvalidOperationException>(() => LayerMask.SetLayerName(barrier == 30 ? 29 : 30, "PYX-Barrier"));
    }
}
