/*
 * Pins down the conventions of the maths types: the order and sense of Euler rotations, the range
 * in which angles read back, and how interpolation clamps and wraps. It then checks that
 * transforms build on the same conventions through LookAt and parenting. The pure maths tests need
 * no engine, while the two that create GameObjects each open an EngineHost first and dispose it at
 * the end. Rotated vectors are compared by distance, since rotation leaves small float errors.
 */
namespace Splashdown.Engine.Tests.Maths;

public sealed class EulerTests
{
    /// <summary>
    /// The single-axis rows fix the sign of each angle and the last two fix the order. In the final
    /// row roll takes right to up and yaw leaves up alone; yaw first would give back instead.
    /// </summary>
    public static TheoryData<float, float, float, Vector3, Vector3> Rotations => new()
    {
        // pitch, yaw, roll, input, expected
        { 0f, 90f, 0f, Vector3.forward, Vector3.right },
        { 0f, -90f, 0f, Vector3.forward, Vector3.left },
        { 0f, 180f, 0f, Vector3.forward, Vector3.back },
        { 90f, 0f, 0f, Vector3.forward, Vector3.down },
        { 0f, 0f, 90f, Vector3.right, Vector3.up },
        // roll first, then pitch, then yaw: right rolls to up, pitches to forward, yaws to right
        { 90f, 90f, 90f, Vector3.right, Vector3.right },
        { 0f, 90f, 90f, Vector3.right, Vector3.up },
    };

    [Theory]
    [MemberData(nameof(Rotations))]
    public void Euler_RotatesAsTheConventionSays(float pitch, float yaw, float roll, Vector3 input, Vector3 expected)
    {
        var v = Quaternion.Euler(pitch, yaw, roll) * input;
        Assert.True((v - expected).magnitude < 1e-4f, $"got {v}, expected {expected}");
    }

    [Theory]
    [InlineData(-90f, 0f, 0f, 270f, 0f, 0f)]
    [InlineData(0f, -30f, 0f, 0f, 330f, 0f)]
    [InlineData(10f, 370f, -5f, 10f, 10f, 355f)]
    [InlineData(30f, 45f, 60f, 30f, 45f, 60f)]
    [InlineData(0f, 360f, 0f, 0f, 0f, 0f)]
    public void EulerAngles_ReadBackIn0To360(float px, float py, float pz, float ex, float ey, float ez)
    {
        // Angles are expected from 0 up to but not including 360, so -30 reads as 330, 370 as 10
        // and 360 as 0. A pitch of -90 is a pole, where yaw and roll turn about the same axis;
        // both must still read 0 there.
        var e = Quaternion.Euler(px, py, pz).eulerAngles;
        Assert.Equal(ex, e.x, 0.01f);
        Assert.Equal(ey, e.y, 0.01f);
        Assert.Equal(ez, e.z, 0.01f);
    }

    [Fact]
    public void LookAt_TurnsForwardTowardTheTarget_WithWorldUp()
    {
        using var host = new EngineHost(new HostOptions { EchoLog = false });
        var go = new GameObject("cam");
        go.transform.position = new Vector3(0, 5, 0);
        // The target is at the same height, so forward stays level and up must match world up
        // exactly, with no roll.
        go.transform.LookAt(new Vector3(10, 5, 0));
        Assert.True((go.transform.forward - Vector3.right).magnitude < 1e-4f);
        Assert.True((go.transform.up - Vector3.up).magnitude < 1e-4f);
    }

    [Fact]
    public void Interpolations_ClampAndTakeTheShortWayRound()
    {
        Assert.Equal(10f, Mathf.Lerp(0f, 10f, 2f));
        Assert.Equal(0f, Mathf.Lerp(0f, 10f, -1f));
        // From 350 to 20 the short way is +30, so halfway is 365: the result is not wrapped back
        // below 360.
        Assert.Equal(360f + 5f, Mathf.LerpAngle(350f, 20f, 0.5f), 0.001f);
        Assert.Equal(3f, Mathf.MoveTowards(0f, 3f, 5f));
        Assert.Equal(new Vector3(0, 0, 1), Vector3.MoveTowards(Vector3.zero, new Vector3(0, 0, 1), 4f));
        var q = Quaternion.Slerp(Quaternion.Euler(0, 350, 0), Quaternion.Euler(0, 10, 0), 0.5f);
        // Compared through DeltaAngle because a result just under 0 would read back as nearly 360.
        Assert.Equal(0f, Mathf.DeltaAngle(0f, q.eulerAngles.y), 0.01f);
    }

    [Fact]
    public void Parenting_KeepsWorldPlacement_WhenAsked()
    {
        using var host = new EngineHost(new HostOptions { EchoLog = false });
        var parent = new GameObject("p");
        parent.transform.position = new Vector3(5, 0, 0);
        parent.transform.rotation = Quaternion.Euler(0, 90, 0);
        var child = new GameObject("c");
        child.transform.position = new Vector3(5, 0, 3);
        child.transform.SetParent(parent.transform);
        Assert.True((child.transform.position - new Vector3(5, 0, 3)).magnitude < 1e-4f);
        // The world offset (0, 0, 3) seen from a parent yawed by 90 degrees is 3 to its left,
        // hence (-3, 0, 0). Moving the parent to the origin then gives (0, 0, 3) in world space.
        Assert.True((child.transform.localPosition - new Vector3(-3, 0, 0)).magnitude < 1e-4f);
        parent.transform.position = new Vector3(0, 0, 0);
        Assert.True((child.transform.position - new Vector3(0, 0, 3)).magnitude < 1e-4f);
        Assert.Same(child.transform, parent.transform.Find("c"));
    }
}
