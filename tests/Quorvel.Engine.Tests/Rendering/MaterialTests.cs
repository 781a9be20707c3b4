/*
 * Checks when materials are shared and when they are copied: through a renderer's material
 * property, through named properties and through the copy constructor.
 */
using Quorvel.Engine;

namespace Quorvel.Engine.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void RendererMaterialIsItsOwnCopyMadeOnce()
    {
        using var host = new HeadlessHost();
        var shared = new Material(Color.red, "Barrier");
        var a = GameObject.CreatePrimitive(PrimitiveType.Cube).GetComponent<MeshRenderer>()!;
        var b = GameObject.CreatePrimitive(PrimitiveType.Cube).GetComponent<MeshRenderer>()!;
        a.sharedMaterial = shared;
        b.sharedMaterial = shared;

        // Reading material gives this renderer a private copy, and later reads return that same
        // copy. Without it, the edit to own.color would also recolour b, which still uses shared.
        var own = a.material!;
        own.color = new Color(1, 1, 1, 0.3f);

        Assert.Same(own, a.material);
        Assert.NotSame(shared, own);
        Assert.Equal(Color.red, shared.color);
        Assert.Same(shared, b.sharedMaterial);
    }

    [Fact]
    public void NamedColourAndTexturePropertiesAreTheMainOnes()
    {
        var m = new Material();
        var tex = Texture2D.Solid(Color.green);
        // The named properties and the color and mainTexture members are two ways to the same
        // values, so a write by name must show in the member.
        m.SetColor("_Color", Color.blue);
        m.SetTexture("_MainTex", tex);
        m.SetFloat("_Rotation", 42f);
        Assert.Equal(Color.blue, m.color);
        Assert.Same(tex, m.mainTexture);
        Assert.Equal(42f, m.GetFloat("_Rotation"));
        Assert.True(m.HasProperty("_Rotation"));
        Assert.False(m.HasProperty("_Glow"));
    }

    [Fact]
    public void CopyKeepsValuesButNotIdentity()
    {
        var m = new Material(Color.yellow) { transparent = true };
        m.SetFloat("_Rotation", 10f);
        var copy = new Material(m);
        // Changing the copy after it is made shows that the two don't share one property table: m
        // must still read 10.
        copy.SetFloat("_Rotation", 20f);
        Assert.Equal(10f, m.GetFloat("_Rotation"));
        Assert.Equal(Color.yellow, copy.color);
        Assert.True(copy.transparent);
    }
}
