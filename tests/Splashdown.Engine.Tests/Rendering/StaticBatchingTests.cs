namespace Splashdown.Engine.Tests.Rendering;

public sealed class StaticBatchingTests : HostFixture
{
    private sealed class Spinner : Engine.Behaviour
    {
        protected internal override void Update() => transform.Rotate(0f, 90f * Time.deltaTime, 0f);
    }

    private GameObject root = null!;
    private readonly Material grass = Material.Lit(Color.green, "Grass");
    private readonly Material stone = Material.Lit(Color.gray, "Stone");

    private RenderWorld World => RenderWorld.Of(Host);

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
    public void Combine_MergesPartsPerMaterial_IntoFewDrawItems()
    {
        Park(200);
        Assert.Equal(2, StaticBatching.Combine(root));
        Step();
        Assert.Equal(2, World.Items.Count);
        Assert.Equal(2, World.Batches.Count);
        var cubes = World.Batches.First(b => b.Material == grass);
        Assert.Equal(100, cubes.Sources.Count);
        Assert.Equal(100 * 24, cubes.Mesh!.vertexCount);
        // Parts inside a batch still answer isVisible one by one.
        Assert.True(root.transform.GetChild(0).GetComponent<MeshRenderer>()!.isVisible);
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
            var wheelPart = Shapes.CreatePrimitive(PrimitiveType.Cube, grass);
            wheelPart.transform.SetParent(spinner.transform, false);
            var water = Shapes.CreatePrimitive(PrimitiveType.Plane, Material.Water(Color.cyan));
            water.transform.SetParent(root.transform, false);
        });
        StaticBatching.Combine(root);
        Step();
        Assert.False(spinner.GetComponent<MeshRenderer>()!.isPartOfStaticBatch);
        Assert.False(spinner.transform.GetChild(0).GetComponent<MeshRenderer>()!.isPartOfStaticBatch);
        // 2 batches, the spinner, its child and the water.
        Assert.Equal(5, World.Items.Count);
    }

    [Fact]
    public void APartThatIsDisabledOrMoved_LeavesItsBatch_WhichIsRemadeWithoutIt()
    {
        Park(20);
        StaticBatching.Combine(root);
        Step();
        var first = root.transform.GetChild(0).GetComponent<MeshRenderer>()!;
        var second = root.transform.GetChild(2).GetComponent<MeshRenderer>()!;
        var batch = World.Batches.First(b => b.Material == grass);

        first.enabled = false;
        Step();
        Assert.Equal(9, batch.Sources.Count);
        Assert.Equal(9 * 24, batch.Mesh!.vertexCount);

        second.transform.position += Vector3.up;
        Step();
        Assert.False(second.isPartOfStaticBatch);
        Assert.Equal(8, batch.Sources.Count);
        // The moved part now draws on its own.
        Assert.Equal(3, World.Items.Count);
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

    private void DontDestroyOnLoadAndCombine()
    {
        EngineObject.DontDestroyOnLoad(root);
        StaticBatching.Combine(root);
    }
}
