using Splashdown.Content.Race;
using Splashdown.Engine;

namespace Splashdown.Game.Tests.Race;

public sealed class FarMeshTests : GameFixture
{
    // The camera walks away and back: the coarse mesh takes over past 70 m (plus the margin) and
    // the fine one returns only inside it, so a part near the line does not flicker.
    [Fact]
    public void FarMesh_ShowsTheCoarseMeshOnlyFarOff_AndHoldsItNearTheLine()
    {
        StartRun(bootstrap: false);
        var fine = Primitives.Sphere(1f, 2);
        var coarse = Primitives.Sphere(1f, 1);
        GameObject part = null!;
        GameObject cam = null!;
        Load("far_mesh", 0, () =>
        {
            cam = new GameObject("Main Camera") { tag = "MainCamera" };
            cam.AddComponent<Camera>();
            part = Shapes.Create("Part", fine, Material.Lit(Color.white, "Paint"));
            var lod = part.AddComponent<FarMesh>();
            lod.near = fine;
            lod.far = coarse;
        });
        var filter = part.GetComponent<MeshFilter>()!;

        (float Distance, Mesh Shown)[] walk = [(10f, fine), (72f, fine), (75f, coarse), (69f, coarse), (60f, fine)];
        foreach (var (distance, shown) in walk)
        {
            cam.transform.position = new Vector3(0f, 0f, -distance);
            Frames(1);
            Assert.True(ReferenceEquals(shown, filter.sharedMesh), $"wrong mesh at {distance} m");
        }
    }
}
