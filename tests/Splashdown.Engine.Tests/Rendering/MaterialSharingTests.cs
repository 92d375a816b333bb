/*
 * Pins down when renderers and mesh filters hold one asset in common and when they get one of
 * their own. The scene tests change a material or mesh through one holder and read it back through
 * another. The shared properties hand out the common instance, while material and mesh swap in a
 * private copy on first read. The remaining tests need no scene and check that a material finds
 * its textures by property name.
 */
namespace Splashdown.Engine.Tests.Rendering;

public sealed class MaterialSharingTests : HostFixture
{
    [Fact]
    public void SharedMaterialColour_ReachesEveryRendererUsingIt_AndMaterialMakesAPrivateCopy()
    {
        var paint = Material.Lit(Color.red, "Paint");
        MeshRenderer a = null!, b = null!, c = null!;
        LoadScene("s", () =>
        {
            a = Shapes.CreatePrimitive(PrimitiveType.Cube, paint).GetComponent<MeshRenderer>()!;
            b = Shapes.CreatePrimitive(PrimitiveType.Sphere, paint).GetComponent<MeshRenderer>()!;
            c = Shapes.CreatePrimitive(PrimitiveType.Cube, paint).GetComponent<MeshRenderer>()!;
        });

        a.sharedMaterial!.color = Color.blue;
        Assert.All(new[] { a, b, c }, r => Assert.Equal(Color.blue, r.sharedMaterial!.color));

        // The first read of material puts a copy in c's slot, which is why sharedMaterial on c
        // turns green below while a stays blue. The second read returns that same copy rather than
        // making another.
        var own = c.material!;
        own.color = Color.green;
        Assert.NotSame(paint, own);
        Assert.Same(own, c.material);
        Assert.Equal(Color.blue, a.sharedMaterial!.color);
        Assert.Equal(Color.green, c.sharedMaterial!.color);

        // The copy no longer follows the shared one.
        paint.color = Color.white;
        Assert.Equal(Color.white, b.sharedMaterial!.color);
        Assert.Equal(Color.green, c.sharedMaterial!.color);
    }

    [Fact]
    public void CopiedObjects_ShareTheTemplatesMaterial_AndMesh()
    {
        var paint = Material.Lit(Color.yellow);
        LoadScene("s", () => { });
        var template = Template.Create("Coin", t =>
        {
            t.AddComponent<MeshFilter>().sharedMesh = Primitives.Torus();
            t.AddComponent<MeshRenderer>().sharedMaterial = paint;
        });
        var one = EngineObject.Instantiate(template);
        var two = EngineObject.Instantiate(template);

        Assert.Same(paint, one.GetComponent<MeshRenderer>()!.sharedMaterial);
        Assert.Same(paint, two.GetComponent<MeshRenderer>()!.sharedMaterial);
        Assert.Same(template.GetComponent<MeshFilter>()!.sharedMesh, two.GetComponent<MeshFilter>()!.sharedMesh);
    }

    [Fact]
    public void FilterMesh_GivesThisObjectItsOwnCopy_SharedMeshStaysShared()
    {
        var shared = Primitives.Box(Vector3.one);
        MeshFilter a = null!, b = null!;
        LoadScene("s", () =>
        {
            a = new GameObject("a").AddComponent<MeshFilter>();
            b = new GameObject("b").AddComponent<MeshFilter>();
            a.sharedMesh = shared;
            b.sharedMesh = shared;
        });
        var own = a.mesh!;
        Assert.NotSame(shared, own);
        Assert.Same(own, a.mesh);
        // Cutting the copy down to three vertices would show in b if the meshes were still joined;
        // b keeps the box's 24, four corners for each of six faces.
        own.vertices = [Vector3.zero, Vector3.up, Vector3.right];
        Assert.Equal(24, b.sharedMesh!.vertexCount);
    }

    [Theory]
    [InlineData("_MainTex")]
    [InlineData("_Illum")]
    [InlineData("_EmissionMap")]
    [InlineData("_DetailTex")]
    public void Textures_RoundTripByPropertyName(string property)
    {
        var m = new Material();
        var tex = TextureFactory.Solid(Color.white);
        m.SetTexture(property, tex);
        Assert.Same(tex, m.GetTexture(property));
        Assert.True(m.HasProperty(property));
    }

    [Fact]
    public void EmissionTexture_IsTheSameSlotUnderBothNames()
    {
        var m = new Material();
        var glow = TextureFactory.Solid(Color.yellow);
        m.SetTexture("_Illum", glow);
        Assert.Same(glow, m.emissionTexture);
        Assert.Same(glow, m.GetTexture("_EmissionMap"));
        // The null shows that setting _Illum did not spill into the main texture slot.
        Assert.Null(m.mainTexture);
    }
}
