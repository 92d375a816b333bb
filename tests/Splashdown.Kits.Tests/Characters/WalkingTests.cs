/*
 * Drives a ThirdPersonController through small courses of boxes with simulated keys and checks
 * where it ends up. Each test builds its course through the fixture, holds or releases keys, runs
 * frames, then reads the walker's position, grounding, velocity or animation state. Where a brief
 * error could vanish before the end, a callback samples the walker after each frame and keeps the
 * worst value.
 */
using Splashdown.Engine;

namespace Splashdown.Kits.Tests.Characters;

/// <summary>What a player notices of the walking character: steps, slopes, walls, drops, platforms and input.</summary>
public sealed class WalkingTests : WalkingFixture
{
    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.3f, true)]
    [InlineData(0.35f, false)]
    [InlineData(0.6f, false)]
    public void Ledges_UpToTheStepHeight_AreWalkedUp(float rise, bool climbs)
    {
        var walker = Course(() =>
        {
            // The ledge's front face is at z = 4 and its top at the given rise. The tallest step
            // walked up lies between 0.3 and 0.35 m.
            Block("Ledge", new Vector3(0f, rise * 0.5f, 14f), new Vector3(4f, rise, 20f));
            return Walker(new Vector3(0f, 0f, 1f));
        });
        Hold(KeyCode.W);
        Run(2f);
        var p = walker.transform.position;
        if (climbs)
        {
            Assert.True(p.z > 4.5f, $"stopped at z {p.z}");
            Assert.Equal(rise + walker.skinWidth, p.y, 0.02f);
            Assert.True(walker.isGrounded);
        }
        else
        {
            // A blocked walker's centre must stay a full radius short of the face, with 5 cm to
            // spare.
            Assert.True(p.z < 4f - walker.radius + 0.05f, $"got onto a {rise} m ledge: {p}");
            Assert.True(p.y < 0.05f, $"rose to {p.y}");
        }
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(44f, true)]
    [InlineData(50f, false)]
    [InlineData(65f, false)]
    public void Slopes_UpToTheLimit_AreWalkedUp(float degrees, bool climbs)
    {
        var walker = Course(() =>
        {
            // A long ramp rising toward +z from z = 3.
            var tilt = Quaternion.Euler(-degrees, 0f, 0f);
            // Shifting the centre by the tilted (0, -0.5, 10) puts the front edge of the ramp's
            // upper face at floor level at z = 3 for any angle, so the walker meets no step there.
            Block("Ramp", new Vector3(0f, 0f, 3f) + (tilt * new Vector3(0f, -0.5f, 10f)), new Vector3(6f, 1f, 20f), tilt);
            return Walker(new Vector3(0f, 0f, 1f));
        });
        Hold(KeyCode.W);
        Run(3f);
        var p = walker.transform.position;
        if (climbs)
        {
            Assert.True(p.y > 3f, $"only reached {p}");
        }
        else
        {
            Assert.True(p.y < 0.5f, $"climbed a {degrees} degree slope to {p}");
        }
        // Let go on the slope: a walkable one holds the character, a steep one lets it slide back down.
        Release(KeyCode.W);
        // Half a second to come to rest: on the floor if the slope was too steep, on the ramp if
        // not. After that the height may not change, so creeping down a walkable slope fails.
        Run(0.5f);
        var before = walker.transform.position.y;
        Run(1f);
        Assert.Equal(before, walker.transform.position.y, 0.02f);
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    public void RunningFast_NeverPassesThroughAThinWall(float dt)
    {
        var walker = Course(() =>
        {
            // At 40 m/s a frame of 1/30 s covers 1.33 m, over 26 times the wall's 5 cm, so testing
            // only the end position of each move would jump straight over it.
            Block("Thin wall", new Vector3(0f, 1.5f, 6f), new Vector3(8f, 3f, 0.05f));
            var w = Walker(new Vector3(0f, 0f, 0f));
            w.runSpeed = 40f;
            // Brings the walker to full speed in about 0.1 s, well before the wall.
            w.acceleration = 400f;
            return w;
        });
        Hold(KeyCode.W);
        var furthest = 0f;
        Run(1.5f, dt, () => furthest = MathF.Max(furthest, walker.transform.position.z));
        // The near face is at 5.975, and the walker's centre must stay a radius short of it in
        // each frame, not only at the end.
        Assert.True(furthest < 6f - 0.025f - walker.radius + 0.01f, $"reached z {furthest}");
        // Guards against passing because the walker hardly moved.
        Assert.True(furthest > 5f, $"never got to the wall: {furthest}");
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 144f)]
    public void RunningOffAHighLedge_FallsAndLandsOnTheFloor(float dt)
    {
        var walker = Course(() =>
        {
            Block("Tower", new Vector3(0f, 10f, 0f), new Vector3(4f, 20f, 4f));
            var w = Walker(new Vector3(0f, 20f, 0f));
            w.runSpeed = 8f;
            return w;
        });
        // Standing still first shows that the walker rests on the tower and is not already
        // falling.
        Run(0.2f, dt);
        Assert.Equal(20f, walker.transform.position.y, 0.02f);
        Hold(KeyCode.W);
        // The edge is 2 m ahead, which 0.8 s at up to 8 m/s clears easily.
        Run(0.8f, dt);
        Release(KeyCode.W);
        var lowest = float.MaxValue;
        var fell = false;
        Run(3f, dt, () =>
        {
            // Catches a landing that sinks below the floor for a frame and is then corrected,
            // which the final height would hide.
            lowest = MathF.Min(lowest, walker.transform.position.y);
            fell |= walker.animationState == "fall";
        });
        Assert.True(fell, "never played the fall");
        Assert.True(lowest > -0.001f, $"dipped to {lowest}");
        Assert.True(walker.isGrounded);
        Assert.Equal(walker.skinWidth, walker.transform.position.y, 0.01f);
    }

    [Fact]
    public void SmallDrops_AndTheWayDownASlope_KeepItOnTheGround()
    {
        var walker = Course(() =>
        {
            // A deck 3 m up with a 0.2 m drop to a landing, then a 25 degree ramp down to the floor.
            Block("Deck", new Vector3(0f, 1.5f, -4f), new Vector3(6f, 3f, 4f));
            Block("Landing", new Vector3(0f, 1.4f, -1f), new Vector3(6f, 2.8f, 2f));
            var tilt = Quaternion.Euler(25f, 0f, 0f);
            // The ramp's upper face starts at the landing's edge, y = 2.8, and runs 8 m at 25
            // degrees. That is a fall of about 3.4 m, so its far end lies under the floor and no
            // ledge is left at the bottom.
            Block("Down ramp", new Vector3(0f, 2.8f, 0f) + (tilt * new Vector3(0f, -0.5f, 4f)), new Vector3(6f, 1f, 8f), tilt);
            return Walker(new Vector3(0f, 3f, -5f));
        });
        Hold(KeyCode.W);
        var airborne = 0;
        // Counts ungrounded frames, and even one fails: neither the 0.2 m drop nor the start of
        // the ramp may launch the walker.
        Run(3f, each: () => airborne += walker.isGrounded ? 0 : 1);
        Assert.Equal(0, airborne);
        var p = walker.transform.position;
        Assert.True(p.z > 8f && p.y < 0.05f, $"ended at {p}");
    }

    [Fact]
    public void StandingOnATurningPlate_TurnsWithIt()
    {
        var walker = Course(() =>
        {
            var plate = Block("Plate", new Vector3(0f, 0.1f, 0f), new Vector3(8f, 0.2f, 8f));
            plate.AddComponent<Mover>().degreesPerSecond = 45f;
            return Walker(new Vector3(0f, 0.2f, 2.5f));
        });
        // Lets the walker settle first; the plate is already turning, so the position and yaw
        // taken afterwards are the base for the 90 degrees.
        Run(0.3f);
        var start = walker.transform.position;
        var startYaw = walker.transform.eulerAngles.y;
        Run(2f);
        // 90 degrees turned: from +z to +x about the plate's centre.
        var p = walker.transform.position;
        // Compares in the floor plane only. Drift along the plate would show as an error in angle
        // or in distance from the centre.
        Assert.True(Vector3.Distance(new Vector3(p.x, 0f, p.z), Quaternion.Euler(0f, 90f, 0f) * new Vector3(start.x, 0f, start.z)) < 0.1f, $"at {p}");
        // DeltaAngle keeps the difference right if the yaw wraps past 360.
        Assert.Equal(90f, Mathf.DeltaAngle(startYaw, walker.transform.eulerAngles.y), 2f);
        Assert.Equal(0.2f + walker.skinWidth, p.y, 0.02f);
    }

    [Fact]
    public void StandingOnARisingLift_RidesUpWithItsFeetOnTheFloor()
    {
        Mover? lift = null;
        var walker = Course(() =>
        {
            var deck = Block("Lift", new Vector3(0f, 0.1f, 0f), new Vector3(3f, 0.2f, 3f));
            lift = deck.AddComponent<Mover>();
            return Walker(new Vector3(0f, 0.2f, 0f));
        });
        Run(0.3f);
        lift!.rise = 2f;
        var worst = 0f;
        // The lift's floor is 0.1 m above its centre. It moves 0.033 m a frame, so the 0.08 m
        // allowed is little more than two frames of lag.
        Run(3f, each: () => worst = MathF.Max(worst, MathF.Abs(walker.transform.position.y - (lift.transform.position.y + 0.1f))));
        Assert.True(worst < 0.08f, $"feet strayed {worst} m from the lift's floor");
        Assert.True(walker.transform.position.y > 6f);
        // And down again.
        lift.rise = -2f;
        worst = 0f;
        // Descending is a separate case, since the floor now drops away from the feet. Two seconds
        // bring it down 4 of its 6 m, so it stays clear of the ground.
        Run(2f, each: () => worst = MathF.Max(worst, MathF.Abs(walker.transform.position.y - (lift.transform.position.y + 0.1f))));
        Assert.True(worst < 0.08f, $"feet strayed {worst} m on the way down");
        Assert.True(walker.isGrounded);
    }

    [Fact]
    public void StartingInsideAWall_IsPushedOut()
    {
        var walker = Course(() =>
        {
            Block("Wall", new Vector3(0.4f, 1.5f, 0f), new Vector3(0.5f, 3f, 6f));
            return Walker(new Vector3(0f, 0f, 0f));
        });
        Run(0.1f);
        var p = walker.transform.position;
        // The wall's near face is at x = 0.15, so the walker's centre must end up a radius to the
        // left of it, within 2 cm.
        Assert.True(p.x < 0.15f - walker.radius + 0.02f, $"still in the wall at {p}");
        // The capsule check answers for any solid collider, so Overlaps narrows the result to the
        // wall by name.
        Assert.False(Engine.Physics.CheckCapsule(p + new Vector3(0f, 0.31f, 0f), p + new Vector3(0f, 1.49f, 0f), walker.radius - 0.005f,
            queryTriggerInteraction: QueryTriggerInteraction.Ignore) && Overlaps(walker, "Wall"));
    }

    /// <summary>
    /// Tests the walker's own capsule, made 5 mm thinner so that mere touching does not count. Only
    /// as many colliders as fit the buffer, eight, are looked at.
    /// </summary>
    private static bool Overlaps(ThirdPersonController w, string name)
    {
        var found = new Collider[8];
        var p = w.transform.position;
        var n = Engine.Physics.OverlapCapsuleNonAlloc(p + new Vector3(0f, w.radius, 0f), p + new Vector3(0f, w.height - w.radius, 0f), w.radius - 0.005f, found);
        for (var i = 0; i < n; i++)
        {
            if (found[i].name == name)
            {
                return true;
            }
        }
        return false;
    }

    [Fact]
    public void Input_IsRelativeToTheCamera()
    {
        Transform view = null!;
        var walker = Course(() =>
        {
            view = new GameObject("View").transform;
            // Looks along +x and 20 degrees down. The downward tilt must not bend or stop the
            // walk, so W leads along x alone.
            view.SetPositionAndRotation(new Vector3(-5f, 3f, 0f), Quaternion.Euler(20f, 90f, 0f));
            var w = Walker(Vector3.zero);
            w.cameraTransform = view;
            return w;
        });
        Hold(KeyCode.W);
        Run(1f);
        var p = walker.transform.position;
        Assert.True(p.x > 2f && MathF.Abs(p.z) < 0.05f, $"forward from a camera looking along +x went to {p}");
        Assert.Equal(90f, walker.transform.eulerAngles.y, 1f);
        Release(KeyCode.W);
        // Left of a view along +x is +z, so the walker must also turn back to yaw 0. DeltaAngle
        // treats a yaw of 359.9 as -0.1.
        Hold(KeyCode.A);
        Run(1f);
        Assert.True(walker.transform.position.z > 2f, $"left went to {walker.transform.position}");
        Assert.Equal(0f, Mathf.DeltaAngle(0f, walker.transform.eulerAngles.y), 1f);

        // Without a camera of its own it takes the main camera's view.
        walker.cameraTransform = null;
        view.gameObject.tag = "MainCamera";
        view.gameObject.AddComponent<Camera>();
        view.rotation = Quaternion.Euler(20f, 180f, 0f);
        Release(KeyCode.A);
        Hold(KeyCode.D);
        var x = walker.transform.position.x;
        Run(1f);
        Assert.True(walker.transform.position.x < x - 2f, "right of a camera looking along -z is -x");
    }

    [Fact]
    public void Teleported_OrHiddenAndShown_StandsStillWhereItWasPut()
    {
        var walker = Course(() =>
        {
            Block("High deck", new Vector3(30f, 2.5f, 0f), new Vector3(6f, 5f, 6f));
            return Walker(Vector3.zero);
        });
        Hold(KeyCode.W);
        Run(1f);
        Assert.True(walker.velocity.magnitude > 4f);
        // Written straight to the transform in mid-run, with no call to tell the controller; it
        // has to notice the jump itself and drop its old speed.
        walker.transform.position = new Vector3(30f, 5f, 0f);
        Run(1f / 60f);
        // Still running, but from a standstill: one frame's worth of speed at most.
        Assert.True(walker.velocity.magnitude <= (walker.acceleration / 60f) + 0.01f, $"kept {walker.velocity} after the teleport");
        Assert.Equal(5f + walker.skinWidth, walker.transform.position.y, 0.01f);
        Release(KeyCode.W);
        Run(1f);
        Assert.Equal(5f + walker.skinWidth, walker.transform.position.y, 0.01f);
        Assert.True(walker.isGrounded);

        // Hidden mid-run, moved, shown on the floor by the deck.
        Hold(KeyCode.W);
        Run(0.5f);
        Release(KeyCode.W);
        // The key is up before the walker is hidden, so any drift after it returns could only come
        // from speed kept from the run.
        walker.gameObject.SetActive(false);
        Run(0.5f);
        walker.transform.position = new Vector3(20f, 0f, 0f);
        walker.gameObject.SetActive(true);
        var lowest = float.MaxValue;
        Run(0.5f, each: () => lowest = MathF.Min(lowest, walker.transform.position.y));
        Assert.True(lowest > -0.001f);
        // The 2 cm also has to cover the small gap the walker keeps above the floor.
        Assert.True(Vector3.Distance(new Vector3(20f, 0f, 0f), walker.transform.position) < 0.02f, $"drifted to {walker.transform.position}");
    }

    [Fact]
    public void TriggerZones_SeeTheCharactersTag()
    {
        Zone zone = null!;
        Course(() =>
        {
            var gate = Block("Gate", new Vector3(0f, 1f, 4f), new Vector3(3f, 2f, 1f));
            gate.GetComponent<BoxCollider>()!.isTrigger = true;
            zone = gate.AddComponent<Zone>();
            return Walker(Vector3.zero);
        });
        Hold(KeyCode.W);
        Run(2f);
        // The gate spans z 3.5 to 4.5 and the walker runs right through it. Each event must come
        // exactly once, carrying the tag that Walker sets.
        Assert.Equal(["enter Player", "exit Player"], zone.Seen);
    }

    [Fact]
    public void Animator_PlaysIdleRunJumpAndFall_AndTracksTheSpeed()
    {
        Animator animator = null!;
        var walker = Course(() =>
        {
            var w = Walker(Vector3.zero);
            animator = w.gameObject.AddComponent<Animator>();
            animator.runtimeAnimatorController = ThirdPersonController.CreateAnimatorController();
            w.animator = animator;
            return w;
        });
        var seen = new List<string>();
        // Adds a state only when it differs from the last one, so the list holds the order of
        // changes and not one entry per frame.
        void Note()
        {
            if (seen.Count == 0 || seen[^1] != walker.animationState)
            {
                seen.Add(walker.animationState!);
            }
        }
        Run(0.2f, each: Note);
        Hold(KeyCode.W);
        Run(1f, each: Note);
        Assert.Equal(walker.runSpeed, animator.GetFloat("speed"), 0.05f);
        Keys.Next(i => i.SetKey(KeyCode.Space, true));
        Run(0.1f, each: Note);
        // Space is up before the landing, while W stays down, so the walker must go from fall
        // straight back to run without a second jump.
        Keys.Next(i => i.SetKey(KeyCode.Space, false));
        Run(1.5f, each: Note);
        Release(KeyCode.W);
        Run(1f, each: Note);
        // Walk appears twice because the speed passes through its range both when starting and
        // when stopping.
        Assert.Equal(["idle", "walk", "run", "jump", "fall", "run", "walk", "idle"], seen);
        Assert.Equal(0f, animator.GetFloat("speed"), 0.01f);
    }

    /// <summary>
    /// Logs the tag of whatever enters or leaves, in order, so that one comparison checks the
    /// count, the order and the tag.
    /// </summary>
    private sealed class Zone : Behaviour
    {
        public readonly List<string> Seen = new();

        protected override void OnTriggerEnter(Collider other) => Seen.Add("enter " + other.gameObject.tag);

        protected override void OnTriggerExit(Collider other) => Seen.Add("exit " + other.gameObject.tag);
    }
}
