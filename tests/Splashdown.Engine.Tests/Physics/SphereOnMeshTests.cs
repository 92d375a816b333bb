namespace Splashdown.Engine.Tests.Physics;

public sealed class SphereOnMeshTests : PhysicsFixture
{
    private const float Radius = 0.3f;

    /// <summary>Cross-sections of a 2 m wide strip: heights at x from -1 to 1.</summary>
    public enum Profile
    {
        Flat,
        Channel,
        Crest,
    }

    // Rows run along z every 0.5 m; the ball crosses row edges, diagonals and the lengthwise seams.
    [Theory]
    [InlineData(Profile.Flat)]
    [InlineData(Profile.Channel)]
    [InlineData(Profile.Crest)]
    public void Ball_SlidingOverManyTriangles_NeitherHopsNorSnagsOnTheirEdges(Profile profile)
    {
        Rigidbody ball = null!;
        LoadScene("strip", () =>
        {
            MeshSurface("Strip", Strip(profile), Vector3.zero, Quaternion.identity);
            ball = Ball("Ball", new Vector3(-0.35f, Height(profile, -0.35f, 0.5f) + Radius, 0.5f), Radius);
        });
        StepFixed(10);
        ball.velocity = new Vector3(0.25f, 0f, 5f);
        var worstLift = 0f;
        var worstSink = 0f;
        var worstRise = 0f;
        for (var i = 0; i < 100; i++)
        {
            StepFixed(1);
            var p = ball.position;
            var gap = p.y - Radius - SurfaceHeight(profile, p.x, p.z);
            worstLift = MathF.Max(worstLift, gap);
            worstSink = MathF.Min(worstSink, gap);
            worstRise = MathF.Max(worstRise, ball.velocity.y);
        }
        // Let go at 5 m/s for 2 s: rolling costs a little of that, catching on edges far more.
        Assert.True(ball.position.z > 7.5f, $"ball snagged, stopping at z {ball.position.z}");
        // In the channel's hollow seams the ball rests on both faces, a few millimetres above the seam itself.
        Assert.True(worstLift < 0.008f, $"ball rose {worstLift} m off the surface");
        Assert.True(worstSink > -0.01f, $"ball sank {-worstSink} m into the surface");
        Assert.True(worstRise < 0.2f, $"ball rose at {worstRise} m/s");
    }

    [Fact]
    public void Ball_UnderAOneSidedMesh_RisesThroughIt()
    {
        Rigidbody ball = null!;
        LoadScene("ceiling", () =>
        {
            MeshSurface("Deck", Quad(2f), new Vector3(0f, 1f, 0f), Quaternion.identity);
            ball = Ball("Ball", new Vector3(0f, 0.5f, 0f), Radius);
            ball.useGravity = false;
            ball.velocity = new Vector3(0f, 3f, 0f);
        });
        StepFixed(25);
        Assert.True(ball.position.y > 1.8f, $"ball held at {ball.position.y}");
    }

    private static float Height(Profile profile, float x, float z) => profile switch
    {
        Profile.Channel => 0.3f * x * x,
        // A gentle hump along the run: down 3 degrees past z = 4.
        Profile.Crest => z > 4f ? -(z - 4f) * 0.0524f : 0f,
        _ => 0f,
    };

    private const int Across = 6;
    private const int Rows = 60;

    /// <summary>The strip's own height under (x, z): its quads are flat, so between grid lines it runs straight.</summary>
    private static float SurfaceHeight(Profile profile, float x, float z)
    {
        var column = MathF.Floor((x + 1f) * Across / 2f);
        var x0 = -1f + (2f * column / Across);
        var x1 = x0 + (2f / Across);
        var row = MathF.Floor((z + 2f) / 0.5f);
        var z0 = (row * 0.5f) - 2f;
        var z1 = z0 + 0.5f;
        var along = Height(profile, x0, z0) + ((Height(profile, x1, z0) - Height(profile, x0, z0)) * (x - x0) / (x1 - x0));
        return along + (Height(profile, x0, z1) - Height(profile, x0, z0)) * (z - z0) / (z1 - z0);
    }

    private static Mesh Strip(Profile profile)
    {
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        for (var r = 0; r <= Rows; r++)
        {
            var z = r * 0.5f - 2f;
            for (var k = 0; k <= Across; k++)
            {
                var x = -1f + (2f * k / Across);
                vertices.Add(new Vector3(x, Height(profile, x, z), z));
            }
        }
        for (var r = 0; r < Rows; r++)
        {
            for (var k = 0; k < Across; k++)
            {
                var a = (r * (Across + 1)) + k;
                var b = a + Across + 1;
                // Wound to face up.
                triangles.AddRange([a, b, b + 1, a, b + 1, a + 1]);
            }
        }
        var mesh = new Mesh("strip") { vertices = [.. vertices], triangles = [.. triangles] };
        mesh.RecalculateNormals();
        return mesh;
    }
}
