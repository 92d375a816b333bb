/*
 * Checks rays, line casts and overlap queries against still colliders. Several tests share a
 * corridor of boxes along +z, whose front faces lie at 1.5 (the trigger), 4.5, 9.5 and 14.5; the
 * expected distances and the cut-off values follow from these. The others use a one-sided quad,
 * tilted for the overlap probes and level for the test that edits the mesh. Each test loads its
 * scene before it queries, and the mesh test also runs a physics step after its edit.
 */
namespace Splashdown.Engine.Tests.Physics;

public sealed class QueryTests : PhysicsFixture
{
    private const int Walls = 3;

    /// <summary>A trigger gate 2 m ahead, boxes 5, 10 (on the walls layer) and 15 m ahead, all a metre thick.</summary>
    private void BuildCorridor() => LoadScene("corridor", () =>
    {
        Box("Gate", new Vector3(0f, 0f, 2f), Vector3.one, trigger: true);
        Box("Near", new Vector3(0f, 0f, 5f), Vector3.one);
        Box("Mid", new Vector3(0f, 0f, 10f), Vector3.one).layer = Walls;
        Box("Far", new Vector3(0f, 0f, 15f), Vector3.one);
    });

    [Fact]
    public void Raycast_ReturnsTheNearestHit_WithPointNormalAndDistance()
    {
        BuildCorridor();
        // The direction has length 3, yet the expected distance is 4.5 m: distances are in metres,
        // not in multiples of the direction's length.
        Assert.True(Engine.Physics.Raycast(Vector3.zero, Vector3.forward * 3f, out var hit, queryTriggerInteraction: QueryTriggerInteraction.Ignore));
        Assert.Equal("Near", hit.collider.name);
        Assert.Equal(4.5f, hit.distance, 1e-3f);
        Assert.Equal(4.5f, hit.point.z, 1e-3f);
        Assert.Equal(Vector3.back, hit.normal);
        Assert.Same(hit.collider.transform, hit.transform);
        // The box was built without a Rigidbody, so the hit has none to report.
        Assert.Null(hit.rigidbody);

        // Without the Ignore argument triggers count as hits, so the gate at 1.5 m comes before
        // the near box.
        Assert.True(Engine.Physics.Raycast(Vector3.zero, Vector3.forward, out var gate));
        Assert.Equal("Gate", gate.collider.name);
    }

    /// <summary>
    /// Each row isolates one limit. Mask ~(1 &lt;&lt; 0) drops the default layer, leaving only the
    /// mid box. That box's face is at 9.5 m, so a reach of 9 misses and 9.6 hits; in the same way
    /// 4.4 stops just short of the near box at 4.5.
    /// </summary>
    [Theory]
    [InlineData(Engine.Physics.AllLayers, 100f, "Near")]
    [InlineData(~(1 << 0), 100f, "Mid")]
    [InlineData(1 << 0, 100f, "Near")]
    [InlineData(1 << Walls, 9f, null)]
    [InlineData(1 << Walls, 9.6f, "Mid")]
    [InlineData(Engine.Physics.AllLayers, 4.4f, null)]
    public void Raycast_HonoursLayerMaskAndMaximumDistance(int mask, float maxDistance, string? expected)
    {
        BuildCorridor();
        var found = Engine.Physics.Raycast(Vector3.zero, Vector3.forward, out var hit, maxDistance, mask, QueryTriggerInteraction.Ignore);
        Assert.Equal(expected is not null, found);
        Assert.Equal(expected, found ? hit.collider.name : null);
        // The overload without a hit result must agree with the one above.
        Assert.Equal(found, Engine.Physics.Raycast(Vector3.zero, Vector3.forward, maxDistance, mask, QueryTriggerInteraction.Ignore));
    }

    [Fact]
    public void LinecastAndRaycastAll_CoverTheSegmentAndEveryCollider()
    {
        BuildCorridor();
        // The segment starts beyond the gate, whose back is at 2.5, and ends 0.1 m before the near
        // box, so it touches nothing.
        Assert.False(Engine.Physics.Linecast(new Vector3(0f, 0f, 3f), new Vector3(0f, 0f, 4.4f)));
        Assert.True(Engine.Physics.Linecast(new Vector3(0f, 0f, 3f), new Vector3(0f, 0f, 6f), out var hit));
        Assert.Equal("Near", hit.collider.name);

        var all = Engine.Physics.RaycastAll(Vector3.zero, Vector3.forward, 100f);
        Assert.Equal(["Gate", "Near", "Mid", "Far"], Array.ConvertAll(all, h => h.collider.name));
        // Three solid boxes lie on the ray but the buffer holds two. The count stops at 2 and the
        // nearest hits are the ones kept, so the second entry is the mid box.
        var buffer = new RaycastHit[2];
        Assert.Equal(2, Engine.Physics.RaycastNonAlloc(Vector3.zero, Vector3.forward, buffer, 100f, queryTriggerInteraction: QueryTriggerInteraction.Ignore));
        Assert.Equal("Mid", buffer[1].collider.name);
    }

    [Fact]
    public void Raycast_StartingInsideACollider_PassesThroughIt()
    {
        BuildCorridor();
        Assert.True(Engine.Physics.Raycast(new Vector3(0f, 0f, 5f), Vector3.forward, out var hit, queryTriggerInteraction: QueryTriggerInteraction.Ignore));
        Assert.Equal("Mid", hit.collider.name);
    }

    /// <summary>A quad tilted 20 degrees and lifted; probes sit 0.25 m off its surface along the normal.</summary>
    [Theory]
    [InlineData("sphere", 0.2f, false)]
    [InlineData("sphere", 0.3f, true)]
    [InlineData("box", 0.2f, false)]
    [InlineData("box", 0.3f, true)]
    public void Overlap_OfAProbeJustAboveAMeshSurface_DependsOnItsSize(string probe, float size, bool touches)
    {
        var tilt = Quaternion.Euler(0f, 30f, 20f);
        var origin = new Vector3(1f, 2f, 3f);
        LoadScene("slope", () => MeshSurface("Slope", Quad(2f), origin, tilt));
        // The offset is rotated with the quad, so its y part of 0.25 is the distance along the
        // surface normal. A size of 0.2 leaves a 0.05 m gap and 0.3 reaches 0.05 m past the
        // surface. For the box the size is a half extent, and it shares the tilt, so its lower
        // face stays parallel to the quad.
        var center = origin + (tilt * new Vector3(0.4f, 0.25f, -0.3f));
        var found = new Collider[4];
        var n = probe == "sphere"
            ? Engine.Physics.OverlapSphereNonAlloc(center, size, found)
            : Engine.Physics.OverlapBoxNonAlloc(center, new Vector3(size, size, size), found, tilt);
        Assert.Equal(touches ? 1 : 0, n);
        if (touches)
        {
            Assert.Equal("Slope", found[0].name);
            Assert.Single(probe == "sphere" ? Engine.Physics.OverlapSphere(center, size) : Engine.Physics.OverlapBox(center, new Vector3(size, size, size), tilt));
        }
    }

    [Fact]
    public void Overlap_ReportsTriggersOnlyWhenAsked_AndSkipsMaskedLayers()
    {
        BuildCorridor();
        // A radius of 1.1 around z 3.5 spans 2.4 to 4.6, just reaching the gate's back at 2.5 and
        // the near box's front at 4.5.
        var near = new Vector3(0f, 0f, 3.5f);
        Assert.Equal(["Gate", "Near"], Names(Engine.Physics.OverlapSphere(near, 1.1f)));
        Assert.Equal(["Near"], Names(Engine.Physics.OverlapSphere(near, 1.1f, queryTriggerInteraction: QueryTriggerInteraction.Ignore)));
        Assert.Empty(Engine.Physics.OverlapBox(new Vector3(0f, 0f, 10f), Vector3.one, Quaternion.identity, ~(1 << Walls)));
        // The sphere lies wholly inside the mid box and still counts as touching, whereas a ray
        // that starts inside a box does not hit it.
        Assert.True(Engine.Physics.CheckSphere(new Vector3(0f, 0f, 10f), 0.1f));
    }

    [Fact]
    public void MeshCollider_RebuildsWhenItsMeshChanges()
    {
        var mesh = Quad(2f);
        LoadScene("lift", () => MeshSurface("Deck", mesh, Vector3.zero, Quaternion.identity));
        Assert.True(Engine.Physics.Raycast(new Vector3(0f, 5f, 0f), Vector3.down, out var before));
        Assert.Equal(5f, before.distance, 1e-3f);
        Assert.False(Engine.Physics.Raycast(new Vector3(0f, -1f, 0f), Vector3.up), "the underside does not face the ray");

        var raised = mesh.vertices;
        for (var i = 0; i < raised.Length; i++)
        {
            raised[i].y = 1.5f;
        }
        // The edited array is assigned back through the property, and a step then runs before the
        // next query. With the deck raised to 1.5, the ray from 5 travels 3.5 m.
        mesh.vertices = raised;
        StepFixed(1);
        Assert.True(Engine.Physics.Raycast(new Vector3(0f, 5f, 0f), Vector3.down, out var after));
        Assert.Equal(3.5f, after.distance, 1e-3f);
    }

    private static string[] Names(Collider[] colliders)
    {
        // Sorting by name lets the tests compare results without relying on the order in which
        // overlaps are reported.
        var names = Array.ConvertAll(colliders, c => c.name);
        Array.Sort(names, StringComparer.Ordinal);
        return names;
    }
}
