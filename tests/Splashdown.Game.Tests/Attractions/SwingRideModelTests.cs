/*
 * Samples the swing ride at chosen fractions of its period and compares the seats with their rest
 * places. Its motion comes from a legacy clip that turns one pivot, and the seats and camera mount
 * hang from that pivot and move with it. The last test seats a copied rider template on a chair
 * and checks its scale, pose and contact with the cushion.
 */
using Splashdown.Content.Attractions;
using Splashdown.Engine;

namespace Splashdown.Game.Tests.Attractions;

public sealed class SwingRideModelTests : AttractionFixture
{
    [Fact]
    public void Swing_SwingsItsChairsAlongZ_ByItsLegacyClip_AndRewindsToTheBottom()
    {
        var swing = Build(() => SwingRideModel.Create());
        var clip = swing.GetComponent<LegacyAnimation>()!;
        var pivot = Part(swing, SwingRideModel.Pivot);
        var seat = Part(swing, SwingRideModel.Seats[1]);
        // Taken before any frame runs, so this is the bottom of the swing, which the rewind must
        // reproduce.
        var rest = seat.position;

        // A quarter of a swing in: the chairs are out at the full swing, back and up.
        Host.RunSeconds(SwingRideModel.Period * 0.25);
        Assert.True(clip.isPlaying);
        // Two degrees of slack, since the sampled moment need not fall exactly on the peak.
        Assert.Equal(SwingRideModel.Amplitude, Quaternion.Angle(Quaternion.identity, pivot.localRotation), 2f);
        Assert.True(seat.position.z < rest.z - 3f);
        Assert.True(seat.position.y > rest.y + 1.5f);
        // The swing stays in the y-z plane, so x must not drift.
        Assert.Equal(rest.x, seat.position.x, 0.01f);
        var (low, _) = VerticalExtent(pivot);
        Assert.True(low > 0.3f, "the chairs clear the ground at full swing");

        // No frame runs between the rewind and the checks, so Rewind has to put the pose back at
        // once.
        clip.Rewind();
        Assert.Equal(0f, Quaternion.Angle(Quaternion.identity, pivot.localRotation), 0.01f);
        Assert.Equal(rest, seat.position);
    }

    [Fact]
    public void Seats_HangUnderThePivot_AboveTheGround_AndThePhaseOffsetsTheSwing()
    {
        GameObject a = null!, b = null!;
        Host.Build(() =>
        {
            a = SwingRideModel.Create();
            b = SwingRideModel.Create(phase: SwingRideModel.Period * 0.5f);
        });
        // Ten frames carry the seats far enough off the bottom for the sign of z to show, while
        // they are still low enough for the height range below.
        Host.RunFrames(10);

        foreach (var name in SwingRideModel.Seats)
        {
            var seat = Part(a, name);
            Assert.Same(Part(a, SwingRideModel.Pivot), seat.parent);
            Assert.InRange(seat.position.y, 1.6f, 2.6f);
        }
        Assert.Same(Part(a, SwingRideModel.Pivot), Part(a, SwingRideModel.CameraMount).parent);
        // Half a swing apart, the two swing opposite ways.
        var za = Part(a, SwingRideModel.Seats[0]).position.z;
        var zb = Part(b, SwingRideModel.Seats[0]).position.z;
        // The unshifted swing moves toward -z first, as in the quarter-swing test, so the one half
        // a period ahead must be on the +z side.
        Assert.True(za < -0.1f && zb > 0.1f, $"{za} and {zb}");
    }

    [Theory]
    [MemberData(nameof(Characters))]
    public void SwingRiderTemplate_CopiedOntoAChair_SitsOnItsCushionAtTheParkScale(int character)
    {
        GameObject swing = null!, rider = null!;
        Host.Build(() =>
        {
            swing = SwingRideModel.Create();
            var template = SwingRiderModel.CreateTemplate(character);
            var root = RiderPoints.RiderRoot(swing.transform.Find(SwingRideModel.Seats[0])!, character);
            // As the swing's rider script does: the seat's place, then parented to it.
            rider = EngineObject.Instantiate(template, root.position, root.rotation);
            rider.transform.SetParent(root, true);
        });
        Host.RunFrames(2);
        var seat = Part(swing, SwingRideModel.Seats[0]);

        // Scale is read in world terms after parenting, so any scaling picked up from the ride's
        // hierarchy would show here.
        Assert.Equal(RiderPoints.ParkScale, rider.transform.lossyScale.x, 0.001f);
        Assert.True(rider.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName(SwingRiderModel.Pose));
        var bottom = new SeatedRider(rider, seat).Bottom();
        Assert.InRange(bottom - seat.position.y, -0.1f, 0.1f);
    }
}
