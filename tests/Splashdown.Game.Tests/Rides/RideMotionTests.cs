/*
 * Steps the rides' moving parts through known time steps and compares them with angles worked out
 * by hand. Two tables hold the cases: Turners for parts that turn at a constant speed, Swingers
 * for parts that rock on a sine. Each feeds a theory that receives a row's name, builds the ride,
 * finds the part by its path and calls Step, then compares the component's own field and the
 * rotation written to the part. State builds up within a test, so an expected value depends on the
 * steps before it. The Topspin gondola has its own test because its phase does not wrap.
 */
using Splashdown.Content.Rides;
using Splashdown.Engine;
using Splashdown.Game.Rides;

namespace Splashdown.Game.Tests.Rides;

/// <summary>The motion laws of the rides, as tables over known time steps.</summary>
public sealed class RideMotionTests : RideFixture
{
    /// <summary>A part turning about its y axis at a fixed speed: where it is after 0 s, 0.25 s and a further 100 s.</summary>
    private sealed record Turner(Func<Transform?, GameObject> Create, string Part, Func<GameObject, float> Angle, float Speed, float AfterLarge);

    /// <summary>
    /// The key is both the theory's argument and the label in failure messages. AfterLarge is the
    /// speed times the 100.25 s run in total, less whole turns, with the sign kept: the bumper cars
    /// reach 25 x 100.25 = 2506.25, less 6 x 360 = 346.25; the breakdancer cross reaches -210 x
    /// 100.25 = -21052.5, plus 58 x 360 = -172.5.
    /// </summary>
    private static readonly Dictionary<string, Turner> Turners = new()
    {
        ["bumper cars"] = new(AutoscooterModel.Create, "wagen_center", r => r.GetComponent<RideAutoscooter>()!.wagen_rot, 25f, 346.25f),
        ["carousel plate"] = new(DampfkarussellModel.Create, "teller", r => r.GetComponent<RideDampfkarussell>()!.teller_rot, 30f, 127.5f),
        ["pendulum gondola"] = new(FrisbeeModel.Create, "arm/gondel", r => r.GetComponent<RideFrisbee>()!.gondel_rot, 80f, 100f),
        ["breakdancer plate"] = new(BreakdancerModel.Create, "plattform_typ_01a/teller_null/teller", r => r.GetComponent<RideBreakdancer>()!.teller_rotation, 60f, 255f),
        ["breakdancer cross"] = new(BreakdancerModel.Create, "plattform_typ_01a/teller_null/teller/kreuz_03", r => r.GetComponent<RideBreakdancer>()!.kreuz_rotation, -210f, -172.5f),
        ["flyaway wheel"] = new(FlyawayModel.Create, "plattform/arm/teller", r => r.GetComponent<RideFlyaway>()!.teller_rot, 100f, 305f),
        ["octopus hub"] = new(OctopusModel.Create, "dreharm", r => r.GetComponent<RideOctopus>()!.dreharm_rot, 65f, 36.25f),
        ["octopus cross"] = new(OctopusModel.Create, "dreharm/arm_02/kreuz_02", r => r.GetComponent<RideOctopus>()!.kreuz_rot, -180f, -45f),
        ["topscan arm"] = new(TopscanModel.Create, "turm/achse/arm", r => r.GetComponent<RideTopscan>()!.arm_rot, 50f, 332.5f),
        ["topscan star"] = new(TopscanModel.Create, "turm/achse/arm/kreuz", r => r.GetComponent<RideTopscan>()!.kreuz_rot, 90f, 22.5f),
    };

    /// <summary>
    /// Only names go to the test runner, because a row holds delegates, which xUnit cannot
    /// serialise to list as separate cases. A row added to Turners becomes a case without further
    /// changes.
    /// </summary>
    public static TheoryData<string> TurnerNames()
    {
        var data = new TheoryData<string>();
        foreach (var name in Turners.Keys)
        {
            data.Add(name);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(TurnerNames))]
    public void Turner_AdvancesBySpeedTimesStep_WrapsKeepingItsSign_AndRewritesItsPart(string name)
    {
        var c = Turners[name];
        var ride = Build(c.Create);
        var part = ride.transform.Find(c.Part)!;

        Step(0f);
        Assert.Equal(0f, c.Angle(ride));
        // A zero step moves nothing but still writes the part, over a turn set from elsewhere.
        part.localRotation = Quaternion.Euler(30f, 40f, 50f);
        Step(0f);
        Assert.Equal(0f, c.Angle(ride));
        AssertRotation(part, 0f, 0f, 0f, name + " after a zero step");

        Step(0.25f);
        Assert.Equal(c.Speed * 0.25f, c.Angle(ride), 3);
        AssertRotation(part, 0f, c.Speed * 0.25f, 0f, name + " after 0.25 s");

        // Even the slowest part makes several turns in this one step, so taking off a single 360
        // would not bring the angle back into range.
        Step(100f);
        var a = c.Angle(ride);
        // Two decimals instead of three: the angle runs into the thousands before it is reduced,
        // which leaves a float fewer digits for the fraction.
        Assert.Equal(c.AfterLarge, a, 2);
        Assert.True(c.Speed > 0f ? a is >= 0f and < 360f : a is > -360f and <= 0f, $"{name}: {a} left the range of its sign");
        AssertRotation(part, 0f, a, 0f, name + " after 100 s");
    }

    /// <summary>A swing on a sine of a phase: its angle from the phase before the step, the rate the phase runs at, and whether it wraps at 360.</summary>
    private sealed record Swinger(
        Func<Transform?, GameObject> Create, string Part, Func<GameObject, float> Phase, Action<GameObject, float> SetPhase,
        float Rate, bool Wraps, Func<float, Vector3> Written);

    /// <summary>
    /// Written gives local Euler angles in degrees for a phase in radians. The two octopus arms
    /// mirror each other: arm 1 swings between 0 and 22, arm 4 is 22 minus that, so both stand at
    /// 11 at phase 0. Topscan gondola 5 adds 240 to the phase as radians, the same number as its
    /// yaw in degrees.
    /// </summary>
    private static readonly Dictionary<string, Swinger> Swingers = new()
    {
        ["pendulum arm"] = new(FrisbeeModel.Create, "arm", r => r.GetComponent<RideFrisbee>()!.arm_sin, (r, p) => r.GetComponent<RideFrisbee>()!.arm_sin = p,
            1f, true, p => new Vector3(0f, 0f, 90f * MathF.Sin(p))),
        ["swing boat"] = new(SchiffschaukelModel.Create, "plattform/staender/gondel_arm", r => r.GetComponent<RideSchiffschaukel>()!.gondelarm_sin, (r, p) => r.GetComponent<RideSchiffschaukel>()!.gondelarm_sin = p,
            1f, true, p => new Vector3(0f, 0f, 80f * MathF.Sin(p))),
        ["octopus arm 1"] = new(OctopusModel.Create, "dreharm/arm_01", r => r.GetComponent<RideOctopus>()!.arm_sin, (r, p) => r.GetComponent<RideOctopus>()!.arm_sin = p,
            2f, true, p => new Vector3(0f, 0f, (11f * MathF.Sin(p)) + 11f)),
        ["octopus arm 4"] = new(OctopusModel.Create, "dreharm/arm_04", r => r.GetComponent<RideOctopus>()!.arm_sin, (r, p) => r.GetComponent<RideOctopus>()!.arm_sin = p,
            2f, true, p => new Vector3(0f, 270f, 22f - ((11f * MathF.Sin(p)) + 11f))),
        ["topscan gondola 1"] = new(TopscanModel.Create, "turm/achse/arm/kreuz/gondel_1", r => r.GetComponent<RideTopscan>()!.gondel_sin, (r, p) => r.GetComponent<RideTopscan>()!.gondel_sin = p,
            2f, true, p => new Vector3(0f, 0f, 60f * MathF.Sin(p))),
        ["topscan gondola 5"] = new(TopscanModel.Create, "turm/achse/arm/kreuz/gondel_5", r => r.GetComponent<RideTopscan>()!.gondel_sin, (r, p) => r.GetComponent<RideTopscan>()!.gondel_sin = p,
            2f, true, p => new Vector3(0f, 240f, 60f * MathF.Sin(p + 240f))),
    };

    public static TheoryData<string> SwingerNames()
    {
        var data = new TheoryData<string>();
        foreach (var name in Swingers.Keys)
        {
            data.Add(name);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(SwingerNames))]
    public void Swing_TakesTheSineOfThePhaseBeforeItAdvances_AndWrapsAt360Radians(string name)
    {
        var c = Swingers[name];
        var ride = Build(c.Create);
        var part = ride.transform.Find(c.Part)!;
        Step(0f);
        Step(0.5f);
        // With rate 2 the phase is already 1 here while the part still shows Written(0); it shows
        // Written(1) only after the next step.
        Assert.Equal(c.Rate * 0.5f, c.Phase(ride), 4);
        AssertRotation(part, c.Written(0f).x, c.Written(0f).y, c.Written(0f).z, name + " in the first step");
        Step(0.25f);
        AssertRotation(part, c.Written(c.Rate * 0.5f).x, c.Written(c.Rate * 0.5f).y, c.Written(c.Rate * 0.5f).z, name + " from the phase before the step");

        // Close to 360 radians: the phase wraps to a small value and the swing jumps with it.
        c.SetPhase(ride, 359.9f);
        Step(0.25f);
        // Rate 1 gives 360.15, wrapped to 0.15; rate 2 gives 360.4, wrapped to 0.4. 360 is not a
        // whole multiple of 2 pi, so the sine differs on the two sides of the wrap.
        var wrapped = (359.9f + (c.Rate * 0.25f)) % 360f;
        Assert.Equal(wrapped, c.Phase(ride), 3);
        // The wrapped phase reaches the part one step late, so the rotation can only be compared
        // after this further step.
        Step(0.1f);
        var w = c.Written(wrapped);
        AssertRotation(part, w.x, w.y, w.z, name + " after the wrap");
    }

    [Fact]
    public void Topspin_GondolaPhase_RunsOnUnwrapped_WhileOnlyItsIncrementIsReduced()
    {
        var ride = Build(TopspinModel.Create);
        var spin = ride.GetComponent<RideTopspin>()!;
        var gondola = ride.transform.Find("rotationsarm_achse/gondel")!;
        Step(0.1f);
        spin.gondel_sin = 359.9f;
        // Kept to prove below that the arm moved; with a still arm the rotation check could not
        // tell whether the row cancels the arm's angle from before or after the step.
        var arm = spin.arm_rot;
        Step(0.25f);
        // 5 x 0.25 s adds 1.25 to 359.9, and nothing takes 360 off the sum.
        Assert.Equal(361.15f, spin.gondel_sin, 3);
        // The row cancels the arm and rocks round level: 45 sin(phase) - arm, from the phase before the step.
        AssertRotation(gondola, (45f * MathF.Sin(359.9f)) - spin.arm_rot, 0f, 0f, "topspin row");
        Assert.NotEqual(arm, spin.arm_rot);

        // An increment of 5 x 100 s is itself reduced to 140 before it is added.
        Step(100f);
        Assert.Equal(361.15f + 140f, spin.gondel_sin, 2);
    }
}
