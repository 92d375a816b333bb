/*
 * Builds a small jump slide in code and checks the steering limit, the flight from one piece to
 * the next, a flight that misses, a landing without markers, and the layout key. Open puts a
 * WaypointMover, the riding script and the flying script on one carrier and wires them to each
 * other and to the rider. The mover starts by itself, so a ride test only lets time pass and then
 * reads the log and the fields that Open filled. Those fields are null before Open, and `lower` is
 * set only when the lower piece is asked for.
 */
using Splashdown.Engine;
using Splashdown.Game.Park;
using Splashdown.Kits;

namespace Splashdown.Game.Tests.Park;

public sealed class JumpSlideTests : ParkFixture
{
    /// <summary>
    /// JumpScript receives this layer as the mask 1 &lt;&lt; 20, which lets its search tell markers
    /// from slides and ground.
    /// </summary>
    private const int MarkerLayer = 20;

    /// <summary>
    /// Riding and flying take turns on the same rider: Open enables the first and disables the
    /// second, and a landing must bring back that state.
    /// </summary>
    private AquaParkPlayerScript riding = null!;
    private JumpScript flying = null!;
    private WaypointMover mover = null!;
    private GameObject rider = null!;
    private GameObject standing = null!;
    private WaypointPath lower = null!;

    [Theory]
    [InlineData(1f, 3.2f)]
    [InlineData(-1f, -3.2f)]
    public void SteeringOnTheJumpSlide_StopsAtThreePointTwo(float axis, float stop)
    {
        Open(withLowerPiece: true);
        Host.Input.SetVirtualAxis("Horizontal", axis);
        // At the mover's speed of 8, 0.6 s covers about 5 of the upper piece's 20 units, so the
        // limit is checked well before the jump.
        Seconds(0.6);

        // Compared without tolerance: the position must be held at the limit itself, not just near
        // it.
        Assert.Equal(stop, rider.transform.localPosition.x);
        // The animator receives the axis shifted by 0.5, so an axis of 1 gives 1.5 and an axis of
        // -1 gives -0.5.
        Assert.Equal(axis + 0.5f, riding.anim!.GetFloat("horizontalInput"), 4);
    }

    [Fact]
    public void PastTheEndOfAPiece_TheRiderFlies_LandsOnTheNextAndGoesOnFromTheHighestMarkerBelow()
    {
        Open(withLowerPiece: true);
        // The upper surface takes about 2.5 s at speed 8; the rest leaves time for the flight and
        // the landing.
        Seconds(4);

        Assert.True(Logged("Jump Player"));
        Assert.True(Logged("Player ON Ground Again"));
        Assert.True(Logged("Change Path", LogLevel.Warning));
        Assert.True(riding.enabled);
        Assert.False(flying.enabled);
        Assert.Same(lower, mover.path);
        // Markers "8", "9" and "10" lie under the landing: by number the rider goes on from 10.
        Assert.Equal(10, flying.NextPointNum);
        // The rider has to hang under the mover again and be kinematic, or physics and not the
        // path would decide where it goes next.
        Assert.Same(mover.transform, rider.transform.parent);
        Assert.True(rider.GetComponent<Rigidbody>()!.isKinematic);
    }

    [Fact]
    public void AFlightThatMissesTheSlides_EndsTheRunOnTheGround()
    {
        // With no lower piece, only the ground at y = 0 lies below the drop.
        Open(withLowerPiece: false);
        Seconds(5);

        Assert.True(Logged("Ground"));
        Assert.True(Logged("Game End"));
        Assert.False(rider.activeSelf);
        Assert.True(standing.activeSelf);
        Assert.Equal(rider.transform.position, standing.transform.position);
        Assert.False(flying.enabled);
        Assert.True(rider.GetComponent<Rigidbody>()!.isKinematic);
    }

    [Fact]
    public void ALandingWithNoMarkerUnderIt_KeepsThePathsPoint_WithAWarning()
    {
        Open(withLowerPiece: true, markers: false);
        Seconds(4);

        Assert.True(Logged("Player ON Ground Again"));
        // Only the start of the message is compared. A missing marker has to stay a warning: the
        // landing still counts and no error may be logged.
        Assert.Contains(Host.LogSink.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("No waypoint marker", StringComparison.Ordinal));
        Assert.Equal(0, Host.LogSink.ErrorCount);
    }

    [Fact]
    public void TheLayoutKey_DoesNothingForAPlayer()
    {
        PathScript piece = null!;
        OpenPark(extra: _ =>
        {
            piece = new GameObject("Piece").AddComponent<PathScript>();
            var w = new GameObject("W").transform;
            w.position = new Vector3(0f, 0f, 25f);
            piece.waypoints = [w];
        });
        // The key goes down at once and up 0.05 s later, and the six frames after it give the
        // piece a chance to react. Its only waypoint must still be at z = 25.
        Host.InputSource = ScriptedInput.Parse([Time(0) + " key h down", Time(0.05) + " key h up"]);
        Frames(6);

        Assert.Equal(25f, piece.waypoints[0].position.z);
        Assert.False(Logged("Change Distance : 0", LogLevel.Warning));
    }

    /// <summary>
    /// Turns a delay into the absolute unscaled time used in the script lines. Round-trip format
    /// and invariant culture keep the digits exact and the decimal sign a point on every machine.
    /// </summary>
    private string Time(double after) =>
        (Host.TimeState.UnscaledTime + after).ToString("R", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// An upper piece running +z at y = 20 and ending at z = 20; a lower piece below from z = 26 on,
    /// with markers 8, 9 and 10 where the rider lands (about z = 36, carried on by the speed it had on the path); ground everywhere at y = 0.
    /// </summary>
    private void Open(bool withLowerPiece, bool markers = true)
    {
        OpenPark(extra: _ =>
        {
            var upper = Piece("Upper", 20f, 0f, 20f, 0);
            if (withLowerPiece)
            {
                lower = Piece("Lower", 14f, 22f, 80f, 6).path!;
                if (markers)
                {
                    for (var i = 8; i <= 10; i++)
                    {
                        var m = new GameObject(i.ToString(System.Globalization.CultureInfo.InvariantCulture)) { layer = MarkerLayer };
                        // Puts the markers at z = 33, 36 and 39, half a unit above the lower
                        // surface at y = 14, on both sides of the expected landing.
                        m.transform.position = new Vector3(0f, 14.5f, 33f + (3f * (i - 8)));
                        // Triggers, so the rider passes through the markers instead of landing on
                        // them.
                        m.AddComponent<BoxCollider>().isTrigger = true;
                    }
                    // A marker whose name is not a number, at the same place as marker 9. The
                    // landing test still expects 10, so such a name must neither win nor break the
                    // search.
                    var odd = new GameObject("marker") { layer = MarkerLayer };
                    odd.transform.position = new Vector3(0f, 14.5f, 36f);
                    odd.AddComponent<BoxCollider>().isTrigger = true;
                }
            }
            var ground = new GameObject("Ground") { tag = Tags.Ground };
            ground.AddComponent<BoxCollider>().size = new Vector3(400f, 1f, 400f);
            // The box is 1 high and centred at -0.5, which puts its top face at y = 0.
            ground.transform.position = new Vector3(0f, -0.5f, 0f);

            var carrier = new GameObject("JumpRide");
            mover = carrier.AddComponent<WaypointMover>();
            mover.path = upper.path;
            mover.speed = 8f;
            mover.moveOnStart = true;
            rider = new GameObject("Rider");
            rider.transform.SetParent(carrier.transform, false);
            var body = rider.AddComponent<Rigidbody>();
            // Kinematic from the start, so gravity does not pull the rider off while the carrier
            // moves it.
            body.isKinematic = true;
            rider.AddComponent<SphereCollider>().radius = 0.4f;
            var animator = rider.AddComponent<Animator>();
            var c = new AnimatorController("JumpRider");
            c.AddBool("fall");
            c.AddBool("idle");
            c.AddFloat("horizontalInput");
            c.AddTrigger("standup");
            animator.runtimeAnimatorController = c;
            var ray = new GameObject("Ray").transform;
            ray.SetParent(rider.transform, false);
            // Inside the rider's own sphere, so its rays never see the rider.
            ray.localPosition = new Vector3(0f, 0.1f, 0f);
            standing = new GameObject("Standing");
            standing.SetActive(false);

            riding = carrier.AddComponent<AquaParkPlayerScript>();
            flying = carrier.AddComponent<JumpScript>();
            flying.enabled = false;
            riding.rb = body;
            riding.Character = rider;
            riding.speed = 6f;
            riding.jumpValue = 150f;
            riding.forwardForce = 250f;
            riding.rayVal = 1.5f;
            riding.rayOrigionPosition = ray;
            riding.anim = animator;
            riding.spline = mover;
            // The two scripts refer to each other, here and through flying.instance, so that each
            // can hand the rider to the other.
            riding.jumpScriptInstance = flying;
            flying.rb = body;
            flying.Character = rider;
            flying.rayVal = 1f;
            flying.JumpPosition = ray;
            flying.anim = animator;
            flying.spline = mover;
            flying.instance = riding;
            flying._layerMask = 1 << MarkerLayer;
            flying.FakeCharacter = standing;
            flying.Boxarea = new Vector3(3f, 3f, 5f);
            flying.BoxAreaPosition = rider.transform;
        });
    }

    /// <summary>A slide piece whose surface runs from <paramref name="fromZ"/> to <paramref name="toZ"/> at height <paramref name="y"/>; its path runs 10 further, over the drop.</summary>
    private static PathScript Piece(string name, float y, float fromZ, float toZ, int firstIndex)
    {
        var go = new GameObject(name) { tag = Tags.Slide };
        // The box is half a unit thick and centred a quarter below y, so its top face is exactly
        // at y.
        go.transform.position = new Vector3(0f, y - 0.25f, (fromZ + toZ) / 2f);
        go.AddComponent<BoxCollider>().size = new Vector3(8f, 0.5f, toZ - fromZ);
        var piece = go.AddComponent<PathScript>();
        piece.path = go.AddComponent<WaypointPath>();
        var count = firstIndex + 8;
        for (var i = 0; i < count; i++)
        {
            var w = new GameObject(name + "W" + i).transform;
            // Points before firstIndex all sit at the start, and the eight from there on are
            // spread evenly to toZ + 10. For the lower piece (22 to 80, firstIndex 6), points 0 to
            // 6 are at z = 22, point 10 is at 22 + 4/7 * 68, about 60.9, and point 13 is at 90.
            var t = i < firstIndex ? 0f : (i - firstIndex) / 7f;
            w.position = new Vector3(0f, y, fromZ + (t * (toZ + 10f - fromZ)));
            piece.path.waypoints.Add(w);
        }
        return piece;
    }
}
