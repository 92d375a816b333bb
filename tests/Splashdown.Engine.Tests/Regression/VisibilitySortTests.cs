/*
 * Checks that stepping the host and computing visibility allocate no managed memory once warmed
 * up, and that the cameras still come out sorted by depth. The scene holds two cameras and a mix
 * of solid and water shapes, so there are lists to sort.
 */
namespace Splashdown.Engine.Tests.Regression;

// Fixed: sorting the cameras and their draw lists through an IComparer made three delegates every frame.
public sealed class VisibilitySortTests : HostFixture
{
    [Fact]
    public void TheVisibilityPass_SortsCamerasAndItems_WithoutAllocating()
    {
        LoadScene("sorting", () =>
        {
            var main = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
            // The deeper camera is created first, so creation order alone would fail the final
            // depth check.
            main.depth = 1f;
            new GameObject("Inset").AddComponent<Camera>().depth = -1f;
            var water = Material.Water(Color.white);
            for (var i = 0; i < 12; i++)
            {
                var solid = Shapes.CreatePrimitive(PrimitiveType.Cube, Material.Lit(new Color(i / 12f, 0.5f, 0.5f), "Paint" + i));
                solid.transform.position = new Vector3(i - 6f, 0f, 5f + i);
                Shapes.CreatePrimitive(PrimitiveType.Plane, water).transform.position = new Vector3(6f - i, -1f, 4f + (2f * i));
            }
        });
        var world = RenderWorld.Of(Host);
        // These unmeasured rounds let first-use allocations, such as growing lists, happen before
        // the count starts.
        for (var i = 0; i < 30; i++)
        {
            Step();
            world.ComputeVisibility();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            Step();
            world.ComputeVisibility();
        }
        // The counter covers only this thread and includes whatever Step allocates, so a single
        // allocation in any of the 120 rounds fails the test.
        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(world.CamerasByDepth[0].depth < world.CamerasByDepth[1].depth);
    }
}
