/*
 * Covers merging the renderers under a root object into static batches and letting parts go again.
 * Tests build scenery, often with Park, call StaticBatching.Combine, which returns the number of
 * batches, and Step before they read Items or a batch's mesh. In the render world, Batches lists
 * the merged groups with their Sources, while Items counts what is drawn: a batch once, and each
 * renderer left on its own.
 */
namespace Splashdown.Engine.Tests.Rendering;

public sealed class StaticBatchingTests : HostFixture
{
    /// <summary>
    /// Stands for an object moved by script: carrying this component keeps the object and its
    /// children out of a batch.
    /// </summary>
    private sealed class Spinner : Engine.Behaviour
    {
        protected internal override void Update() => transform.Rotate(0f, 90f * Time.deltaTime, 0f);
    }

    private GameObject root = null!;
    private readonly Material grass = Material.Lit(Color.green, "Grass");
    private readonly Material stone = Material.Lit(Color.gray, "Stone");

    private RenderWorld World => RenderWorld.Of(Host);

    /// <summary>
    /// Even parts are grass cubes and odd ones stone spheres, in rows of ten: part 23 is a sphere
    /// at (3, 0, 2). The extra action runs last, still inside the scene builder, when root already
    /// exists.
    /// </summary>
    private void Park(int parts, Action? extra = null)
    {
        LoadScene("park", () =>
        {
            new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>().transform.position = new Vector3(0f, 10f, -30f);
            root = new GameObject("Scenery");
            for (var i = 0; i < parts; i++)
            {
                var go = Shapes.CreatePrimitive(i % 2 == 0 ? PrimitiveType.Cube : PrimitiveType.Sphere, i % 2 == 0 ? grass : stone);
                go.transform.SetParent(root.transform, false);
                go.transform.localPosition = new Vector3(i % 10, 0f, i / 10);
            }
            extra?.Invoke();
        });
    }

    [Fact]
    public void Combine_MergesUntexturedMaterialsIntoOnePaletteBatch_WithSharedCorners()
    {
        Park(200);
        Assert.Equal(1, StaticBatching.Combine(root));
        Step();
        Assert.Equal(1, World.Items.Count);
        var batch = World.Batches[0];
        Assert.True(batch.UsesPalette);
        Assert.Equal(200, batch.Sources.Count);
        // The palette's order gives the slot numbers, grass 0 and stone 1, so a texture x of 1
        // below comes from a stone part.
        Assert.Equal([grass, stone], batch.Palette);
        // A cube's 24 flat corners weld to its 8 points; the palette slot rides in texture x.
        var sphere = RenderWorld.Of(Host).PrimitiveMesh(PrimitiveType.Sphere);
        // The limit allows 8 corners for each of the 100 cubes and half the usual vertex count for
        // each of the 100 spheres, so it fails if flat corners are left unshared.
        Assert.True(batch.Mesh!.vertexCount < (100 * 8) + (100 * sphere.vertexCount / 2));
        Assert.Contains(batch.Mesh.uv, uv => uv.x == 1f);
        // Parts inside a batch still answer isVisible one by one.
        Assert.True(root.transform.GetChild(0).GetComponent<MeshRenderer>()!.isVisible);
    }

    [Fact]
    public void TexturedMaterials_AndOnesThatShadeDifferently_BatchApart()
    {
        var striped = Material.Lit(Color.white, "Striped");
        striped.mainTexture = TextureFactory.Stripes(8, 8, Color.white, Color.red);
        var glowing = Material.Lit(Color.white, "Glow");
        glowing.emissionColor = Color.yellow;
        LoadScene("looks", () =>
        {
            root = new GameObject("Scenery");
            foreach (var m in new[] { grass, stone, striped, striped, glowing, glowing })
            {
                Shapes.CreatePrimitive(PrimitiveType.Cube, m).transform.SetParent(root.transform, false);
            }
        });
        // Grass and stone go together into a palette batch, while the striped pair and the glowing
        // pair each form their own, which makes three.
        Assert.Equal(3, StaticBatching.Combine(root));
        var textured = World.Batches.Single(b => b.Material == striped);
        Assert.False(textured.UsesPalette);
        Step();
        // Textured parts keep their texture coordinates.
        Assert.Equal(RenderWorld.Of(Host).PrimitiveMesh(PrimitiveType.Cube).uv[2], textured.Mesh!.uv[2]);
    }

    [Fact]
    public void MovingObjects_AndSeeThroughMaterials_AreNotBatched()
    {
        GameObject spinner = null!;
        Park(10, () =>
        {
            spinner = Shapes.CreatePrimitive(PrimitiveType.Cube, grass);
            spinner.transform.SetParent(root.transform, false);
            spinner.AddComponent<Spinner>();
            // The wheel part has no script itself; it stays out because its parent moves.
            var wheelPart = Shapes.CreatePrimitive(PrimitiveType.Cube, grass);
            wheelPart.transform.SetParent(spinner.transform, false);
            var water = Shapes.CreatePrimitive(PrimitiveType.Plane, Material.Water(Color.cyan));
            water.transform.SetParent(root.transform, false);
        });
        StaticBatching.Combine(root);
        Step();
        Assert.False(spinner.GetComponent<MeshRenderer>()!.isPartOfStaticBatch);
        Assert.False(spinner.transform.GetChild(0).GetComponent<MeshRenderer>()!.isPartOfStaticBatch);
        // The batch, the spinner, its child and the water.
        Assert.Equal(4, World.Items.Count);
    }

    [Fact]
    public void APartThatIsDisabledOrMoved_LeavesItsBatch_WhichIsRemadeWithoutIt()
    {
        Park(20);
        StaticBatching.Combine(root);
        Step();
        var first = root.transform.GetChild(0).GetComponent<MeshRenderer>()!;
        var second = root.transform.GetChild(2).GetComponent<MeshRenderer>()!;
        var batch = World.Batches[0];
        var before = batch.Mesh!.vertexCount;

        first.enabled = false;
        Step();
        Assert.Equal(19, batch.Sources.Count);
        // At most the cube's 8 corners go. Fewer may, since the cube at z = 1 touches it and
        // corners they have in common can stay.
        Assert.InRange(batch.Mesh!.vertexCount, before - 8, before - 1);

        // Changing the transform is enough, with no second call to Combine. The batch object stays
        // the same and only loses a source. The disabled first part is not an item, so the batch
        // and the moved part make two.
        second.transform.position += Vector3.up;
        Step();
        Assert.False(second.isPartOfStaticBatch);
        Assert.Equal(18, batch.Sources.Count);
        // The moved part now draws on its own.
        Assert.Equal(2, World.Items.Count);
    }

    [Fact]
    public void Combine_WorksInsideTheSceneBuilder_BeforeObjectsWake()
    {
        LoadScene("built", () =>
        {
            root = new GameObject("Scenery");
            for (var i = 0; i < 6; i++)
            {
                Shapes.CreatePrimitive(PrimitiveType.Cube, grass).transform.SetParent(root.transform, false);
            }
            StaticBatching.Combine(root);
        });
        Step();
        Assert.Equal(1, World.Items.Count);
        Assert.Equal(6, World.Batches[0].Sources.Count);
    }

    [Fact]
    public void DistantAreas_AreSplitIntoSeparateBatches()
    {
        LoadScene("spread", () =>
        {
            root = new GameObject("Scenery");
            foreach (var x in new[] { 0f, 1f, 200f, 201f })
            {
                var go = Shapes.CreatePrimitive(PrimitiveType.Cube, grass);
                go.transform.SetParent(root.transform, false);
                go.transform.position = new Vector3(x, 0f, 0f);
            }
        });
        // All four cubes use one material, so it is the gap between x = 1 and x = 200 that splits
        // them.
        Assert.Equal(2, StaticBatching.Combine(root));
    }

    [Fact]
    public void SceneLoad_LetsSurvivorsGoFromTheirBatches()
    {
        Park(4);
        DontDestroyOnLoadAndCombine();
        LoadScene("next", () => { }, buildIndex: 101);
        Step();
        Assert.Empty(World.Batches);
        Assert.All(root.GetComponentsInChildren<MeshRenderer>(), r => Assert.False(r.isPartOfStaticBatch));
        Assert.Equal(4, World.Items.Count);
    }

    /// <summary>
    /// Keeping root makes its children outlive the next load as well. Their batch does not, so the
    /// four parts must then count as four separate items.
    /// </summary>
    private void DontDestroyOnLoadAndCombine()
    {
        EngineObject.DontDestroyOnLoad(root);
        StaticBatching.Combine(root);
    }
}
