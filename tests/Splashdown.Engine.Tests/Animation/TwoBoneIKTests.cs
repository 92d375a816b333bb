/*
 * Checks TwoBoneIK.Solve on a chain of three transforms, for goals within reach and for one beyond
 * it. The constructor builds the leg in a loaded scene; a test then places goal and hint relative
 * to the hip's world position, solves once and measures the joints. Solve moves the transforms
 * themselves, so the assertions read positions back from them.
 */
namespace Splashdown.Engine.Tests.Animation;

public sealed class TwoBoneIKTests : HostFixture
{
    private Transform upper = null!;
    private Transform middle = null!;
    private Transform end = null!;

    public TwoBoneIKTests() => LoadScene("ik", () =>
    {
        // A leg of 0.5 + 0.4 hanging from a hip at (0, 1, 0), under a turned parent so world and local differ.
        var body = new GameObject("body").transform;
        body.position = new Vector3(2f, 0f, -1f);
        body.rotation = Quaternion.Euler(0f, 35f, 0f);
        upper = Child("upper", body, new Vector3(0f, 1f, 0f));
        middle = Child("middle", upper, new Vector3(0f, -0.5f, 0f));
        end = Child("end", middle, new Vector3(0f, -0.4f, 0f));
    });

    private static Transform Child(string name, Transform parent, Vector3 local)
    {
        var t = new GameObject(name).transform;
        // Passing false keeps local rather than world values, so the body's 35 degree turn carries
        // down the leg.
        t.SetParent(parent, false);
        t.localPosition = local;
        return t;
    }

    /// <summary>
    /// Reach runs from 0.1 (0.5 - 0.4, folded) to 0.9 (straight). The goals 0.89 and about 0.12
    /// away sit close to those limits.
    /// </summary>
    public static TheoryData<Vector3, Vector3> Reachable => new()
    {
        // target offset from the hip, hint offset from the hip
        { new Vector3(0f, -0.6f, 0.3f), new Vector3(0f, -0.3f, 1f) },
        { new Vector3(0.3f, -0.5f, -0.2f), new Vector3(0f, 0f, 1f) },
        { new Vector3(0f, 0.2f, 0.5f), new Vector3(0f, 1f, 0f) },
        { new Vector3(0f, -0.89f, 0f), new Vector3(0f, -0.45f, 1f) },
        { new Vector3(0.05f, -0.1f, 0.05f), new Vector3(1f, 0f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Reachable))]
    public void Solve_ReachesAReachableGoalWithinACentimetre_BendingTowardTheHint(Vector3 targetOffset, Vector3 hintOffset)
    {
        var hip = upper.position;
        var target = hip + targetOffset;
        var hint = hip + hintOffset;

        var reached = TwoBoneIK.Solve(upper, middle, end, target, hint);

        Assert.True(reached);
        Assert.True(Vector3.Distance(end.position, target) < 0.01f, $"end {end.position} misses {target}");
        // Bone lengths survive the solve, and the knee moves to the hint's side of the reach line.
        Assert.Equal(0.5f, Vector3.Distance(upper.position, middle.position), 3);
        Assert.Equal(0.4f, Vector3.Distance(middle.position, end.position), 3);
        var axis = (target - hip).normalized;
        // Dropping the part along the reach line leaves the sideways bend, so a positive dot
        // product means knee and hint are less than 90 degrees apart around it.
        var kneeSide = Vector3.ProjectOnPlane(middle.position - hip, axis);
        var hintSide = Vector3.ProjectOnPlane(hint - hip, axis);
        Assert.True(Vector3.Dot(kneeSide, hintSide) > 0f);
    }

    [Fact]
    public void Solve_StretchesStraightTowardAnUnreachableGoal()
    {
        var hip = upper.position;
        // About 2.6 from the hip, against a span of 0.9: Solve returns false yet still lays both
        // bones along the line.
        var target = hip + new Vector3(1.5f, -2f, 0.7f);

        var reached = TwoBoneIK.Solve(upper, middle, end, target, hip + Vector3.forward);

        Assert.False(reached);
        Assert.True(Vector3.Angle(end.position - hip, target - hip) < 0.5f);
        Assert.True(Vector3.Angle(middle.position - hip, target - hip) < 0.5f);
        Assert.Equal(0.9f, Vector3.Distance(hip, end.position), 3);
    }
}
