/*
 * Builds each ride from its model factory and checks that the hierarchy matches what the ride
 * components and the seated riders depend on. A table lists the expected part paths, moving part
 * and seat count per ride, and one theory runs through it by name. The remaining tests check that
 * the components' fields refer to the very objects found by path. Renaming or moving a part in a
 * model therefore shows up here.
 */
using Splashdown.Content.Rides;
using Splashdown.Engine;
using Splashdown.Game.Rides;

namespace Splashdown.Game.Tests.Rides;

/// <summary>The models keep the scene contract: every part path the rides look up, the fields the scene sets, and seats riders can hold on to.</summary>
public sealed class RideModelTests : RideFixture
{
    /// <summary>
    /// Keyed by the name the built object must carry. The carrier is the moving part all the seats
    /// must hang under, and Seats is the exact number expected. A new ride is covered by the theory
    /// as soon as it has an entry.
    /// </summary>
    private static readonly Dictionary<string, (Func<Transform?, GameObject> Create, string[] Paths, string Carrier, int Seats)> Models = new()
    {
        ["Autoscooter"] = (AutoscooterModel.Create, ["wagen_center"], "wagen_center", 8),
        ["Breakdancer"] = (BreakdancerModel.Create, BreakdancerPaths(), "plattform_typ_01a/teller_null/teller", 32),
        ["Dampfkarussell"] = (DampfkarussellModel.Create, ["teller"], "teller", 20),
        ["Flyaway"] = (FlyawayModel.Create, FlyawayPaths(), "plattform/arm/teller", 36),
        ["Frisbee"] = (FrisbeeModel.Create, ["arm", "arm/gondel"], "arm/gondel", 20),
        ["Octopus"] = (OctopusModel.Create, ["dreharm", "dreharm/arm_01/kreuz_01", "dreharm/arm_02/kreuz_02", "dreharm/arm_03/kreuz_03", "dreharm/arm_04/kreuz_04"], "dreharm", 32),
        ["Schiffschaukel"] = (SchiffschaukelModel.Create, ["plattform/staender/gondel_arm"], "plattform/staender/gondel_arm", 8),
        ["Topscan"] = (TopscanModel.Create, ["turm/achse/arm", "turm/achse/arm/kreuz", "turm/achse/arm/kreuz/gondel_6"], "turm/achse/arm/kreuz", 24),
        ["Topspin"] = (TopspinModel.Create, ["rotationsarm_achse", "rotationsarm_achse/gondel"], "rotationsarm_achse/gondel", 10),
    };

    /// <summary>
    /// The plate itself and four gondolas on each of four crosses, 17 paths in all, such as
    /// kreuz_03/gondel2 below the plate.
    /// </summary>
    private static string[] BreakdancerPaths()
    {
        var paths = new List<string> { "plattform_typ_01a/teller_null/teller" };
        for (var k = 1; k <= 4; k++)
        {
            for (var j = 1; j <= 4; j++)
            {
                paths.Add($"plattform_typ_01a/teller_null/teller/kreuz_0{k}/gondel{j}");
            }
        }
        return paths.ToArray();
    }

    /// <summary>
    /// Arm numbers have two digits, so the seventh is teller_arm_07; without the padding the first
    /// nine lookups would miss. With the two parts above them that makes 20 paths.
    /// </summary>
    private static string[] FlyawayPaths()
    {
        var paths = new List<string> { "plattform/arm", "plattform/arm/teller" };
        for (var i = 1; i <= 18; i++)
        {
            paths.Add($"plattform/arm/teller/teller_arm_{i:00}/gondel");
        }
        return paths.ToArray();
    }

    /// <summary>
    /// Hands out the names only, and the theory looks up the rest, so each ride appears as a
    /// readable case of its own. It is public because xUnit requires that of member data.
    /// </summary>
    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var name in Models.Keys)
        {
            data.Add(name);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Model_HoldsEveryPartPath_AndSeatsWithHandAndFootPoints_OnWhatMoves(string name)
    {
        var (create, paths, carrier, seats) = Models[name];
        var ride = Build(create);
        Assert.Equal(name, ride.name);
        foreach (var path in paths)
        {
            Assert.True(ride.transform.Find(path) is not null, $"{name} has no \"{path}\"");
        }

        var found = RideSeats.Find(ride);
        // The count comes first because the loop below runs over what was found: with seats
        // missing, it would simply check fewer.
        Assert.Equal(seats, found.Count);
        // Each carrier is also among its ride's paths, so the loop above has already shown that it
        // exists.
        var moving = ride.transform.Find(carrier)!;
        for (var i = 0; i < found.Count; i++)
        {
            var seat = found[i];
            // The numbers must follow the list order from seat_01, so this checks the order of the
            // search as well as the names.
            Assert.Equal($"seat_{i + 1:00}", seat.gameObject.name);
            // A seat attached to a fixed part would stay behind when the ride moves. It may hang
            // at any depth below the carrier.
            Assert.True(seat.IsChildOf(moving), $"{name} {seat.gameObject.name} does not ride on {carrier}");
            foreach (var point in RideSeats.PointNames)
            {
                var p = seat.Find(point);
                Assert.True(p is not null, $"{name} {seat.gameObject.name} has no {point}");
                // Within reach of a seated rider 2.4 units tall: arms about 0.6 from the shoulder, legs about 0.9.
                var reach = point.StartsWith("hand", StringComparison.Ordinal) ? 0.8f : 1.0f;
                // The points are children of the seat, so the length of the local position is the
                // distance from the seat's origin, which stands for the rider's hips.
                Assert.True(p!.localPosition.magnitude <= reach, $"{name} {seat.gameObject.name}/{point} is {p.localPosition.magnitude:0.00} from the hips");
            }
            Assert.True(seat.Find("hand_l")!.localPosition.x < seat.Find("hand_r")!.localPosition.x, "the left hand is on the rider's left (-x)");
        }
    }

    [Fact]
    public void FoundParts_AreTheModelsParts_AfterCreation()
    {
        // No step is run, so the parts must already be found once the scene is loaded.
        var fly = Build(FlyawayModel.Create).GetComponent<RideFlyaway>()!;
        Assert.Same(fly.transform.Find("plattform/arm")!.gameObject, fly.arm);
        Assert.Same(fly.transform.Find("plattform/arm/teller")!.gameObject, fly.teller);
        Assert.Equal(18, fly.gondeln.Length);
        // The array counts from 0 and the arms from 1, so the last gondola, at index 17, belongs
        // to arm 18.
        Assert.Same(fly.transform.Find("plattform/arm/teller/teller_arm_18/gondel")!.gameObject, fly.gondeln[17]);
    }

    [Fact]
    public void SceneSetFields_PointAtTheDrivenParts()
    {
        var carousel = Build(DampfkarussellModel.Create).GetComponent<RideDampfkarussell>()!;
        Assert.Same(carousel.transform.Find("teller")!.gameObject, carousel.teller);
        // The turning plate must carry a renderer itself; one on a child would not satisfy this.
        Assert.NotNull(carousel.teller.GetComponent<MeshRenderer>());
    }

    [Fact]
    public void Octopus_ArmsAndCrossesInOrder_TheFourthCrossDrawnOnItsOwn()
    {
        var octopus = Build(OctopusModel.Create).GetComponent<RideOctopus>()!;
        Assert.Equal("dreharm", octopus.dreharm.name);
        Assert.Equal(4, octopus.arm.Length);
        Assert.Equal(4, octopus.kreuz.Length);
        for (var k = 0; k < 4; k++)
        {
            // Arm and cross with the same index must belong together: each arm hangs on the hub
            // and each cross on its own arm. A mixed-up order would still give the right lengths.
            Assert.Same(octopus.dreharm.transform, octopus.arm[k].transform.parent);
            Assert.Same(octopus.arm[k].transform, octopus.kreuz[k].transform.parent);
        }
        // The renderer is read after one frame without game time, so nothing has to turn for it to
        // be set.
        Step(0f);
        Assert.Same(octopus.kreuz[3].GetComponent<MeshRenderer>(), octopus.swingRenderer);
    }

    [Fact]
    public void Topscan_AndPendulum_FieldsPointAtTheirParts()
    {
        var scan = Build(TopscanModel.Create).GetComponent<RideTopscan>()!;
        Assert.Same(scan.transform.Find("turm/achse/arm")!.gameObject, scan.arm);
        Assert.Same(scan.arm.transform, scan.kreuz.transform.parent);
        Assert.Equal(6, scan.gondeln.Length);
        for (var k = 0; k < 6; k++)
        {
            Assert.Same(scan.kreuz.transform, scan.gondeln[k].transform.parent);
            // The order counts too: index 0 must be gondel_1 and index 5 gondel_6.
            Assert.Equal($"gondel_{k + 1}", scan.gondeln[k].name);
        }
    }

    [Fact]
    public void Pendulum_FieldsPointAtItsArmAndGondola()
    {
        var pendulum = Build(FrisbeeModel.Create).GetComponent<RideFrisbee>()!;
        // Compares identity, so another object with the same name would not pass.
        Assert.Same(pendulum.transform.Find("arm")!.gameObject, pendulum.arm);
        Assert.Same(pendulum.transform.Find("arm/gondel")!.gameObject, pendulum.gondel);
    }
}
