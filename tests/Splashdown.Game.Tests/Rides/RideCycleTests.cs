/*
 * Steps single rides through their cycles with chosen frame times and compares their public state
 * and part rotations with values worked out by hand. Each test builds one model with its camera,
 * reads the ride's component, then alternates between Step and assertions. Values from before a
 * step are kept where the test must show that a change happened in exactly that step. Several
 * rides draw or apply their state before advancing it, so the order of reading and stepping
 * matters throughout. The random draws depend on the fixture's default seed of 3.
 */
using Splashdown.Content.Rides;
using Splashdown.Engine;
using Splashdown.Game.Rides;

namespace Splashdown.Game.Tests.Rides;

/// <summary>The rides with states and timers: the flyaway's arm, the topspin's runs, the octopus out of sight, the swing boat switched off.</summary>
public sealed class RideCycleTests : RideFixture
{
    /// <summary>
    /// The two step lengths take different routes through Step: 0.25 runs as a plain frame, 0.3 as
    /// a frame of 0.25 at time scale 1.2. They also meet the marks differently: 20 steps of 0.25
    /// land on 5 s exactly, while 17 steps of 0.3 pass it at 5.1 s.
    /// </summary>
    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.3f)]
    public void FlyawayArm_RestsRaisesHoldsAndLowers_ChangingStateOnTheFirstStepPastEachMark(float dt)
    {
        var ride = Build(FlyawayModel.Create);
        var fly = ride.GetComponent<RideFlyaway>()!;
        var arm = ride.transform.Find("plattform/arm")!;
        var gondola = ride.transform.Find("plattform/arm/teller/teller_arm_07/gondel")!;

        var steps = 0;
        // Steps until the arm enters the given mode, keeping angle and timer from just before the
        // last step, so the checks can show that the mark was crossed in that step and not
        // earlier. The arm must be in another mode when this is called: otherwise no step runs,
        // the old and new values are equal and the checks fail.
        void Until(int mode)
        {
            var previousRot = fly.arm_rot;
            var previousTimer = fly.arm_timer;
            while (fly.arm_mode != mode)
            {
                previousRot = fly.arm_rot;
                previousTimer = fly.arm_timer;
                Step(dt);
                // The count runs on across all the calls, so it limits the whole cycle and also
                // gives its length at the end. A cycle of 35 s takes about 140 steps of 0.25.
                Assert.True(++steps < 1000, "the arm cycle is stuck");
            }
            switch (mode)
            {
                case 1:
                    Assert.True(fly.arm_timer >= 5f && previousTimer < 5f, $"rest ended at {fly.arm_timer} after {previousTimer}");
                    break;
                case 2:
                    Assert.True(fly.arm_rot >= 75f && previousRot < 75f, $"raise ended at {fly.arm_rot} after {previousRot}");
                    // The hold is timed from zero, so the timer must have been cleared by the step
                    // that ends the raise.
                    Assert.Equal(0f, fly.arm_timer);
                    break;
                case 3:
                    Assert.True(fly.arm_timer >= 5f && previousTimer < 5f, $"hold ended at {fly.arm_timer}");
                    // The step that ends the hold changes the mode only; lowering begins with the
                    // next one.
                    Assert.Equal(previousRot, fly.arm_rot);
                    break;
                case 0:
                    Assert.True(fly.arm_rot <= 0.01f && previousRot > 0.01f, $"lowering ended at {fly.arm_rot} after {previousRot}");
                    Assert.Equal(0f, fly.arm_timer);
                    break;
            }
        }

        Until(1);
        // The timer is not reset when the raise starts, and the arm has not moved yet.
        Assert.Equal(0f, fly.arm_rot);
        Step(dt);
        // The arm rises 6 degrees a second: 1.5 degrees for a step of 0.25, and 12.5 s for the
        // full 75.
        Assert.Equal(6f * dt, fly.arm_rot, 4);
        Assert.True(fly.arm_timer >= 5f);
        Until(2);
        var raised = fly.arm_rot;
        AssertRotation(arm, raised, 0f, 0f, "raised arm");
        // The gondola turns back by the arm's own angle, which cancels the tilt, and keeps its
        // fixed yaw of 10 degrees.
        AssertRotation(gondola, -raised, 10f, 0f, "gondola against the raised arm");
        Assert.Equal(-raised, fly.gondel_rot);
        Until(3);
        Until(0);
        // Compared with the field and not with 0, because the last step may stop slightly off
        // zero.
        AssertRotation(arm, fly.arm_rot, 0f, 0f, "lowered arm");
        // A whole cycle: 5 s resting, 12.5 s up, 5 s held, 12.5 s down, give or take a step at each mark.
        Assert.InRange(steps * dt, 35f - (4f * dt), 35f + (4f * dt));
    }

    [Fact]
    public void Topspin_StartsItsFirstRunInTheFirstStep_Downwards_ThenPausesAndRunsBackUp()
    {
        var ride = Build(TopspinModel.Create);
        var spin = ride.GetComponent<RideTopspin>()!;
        const float Dt = 1f / 60f;
        Step(Dt);
        Assert.Equal(1, spin.arm_mode);
        Assert.False(spin.arm_direction);
        // The first-frame step started the run without moving; the update moved it once, downwards.
        Assert.Equal(-60f * Dt, spin.arm_rot, 4);
        // A run lasts between 16 and 32 s. The lower bound is one step short because the first
        // step may already have used up that much.
        Assert.InRange(spin.arm_timer, 16f - Dt, 32f);

        // Starts at one step, since the step above already belongs to the run.
        var run = Dt;
        while (spin.arm_mode == 1)
        {
            var before = spin.arm_rot;
            Step(Dt);
            run += Dt;
            if (spin.arm_mode == 1)
            {
                Assert.Equal(before - (60f * Dt), spin.arm_rot, 3);
            }
            else
            {
                // The step that ends the run leaves the arm where it was, so the held angle is the
                // last one reached.
                Assert.Equal(before, spin.arm_rot);
            }
        }
        Assert.InRange(run, 16f, 32f + (2f * Dt));
        var held = spin.arm_rot;
        // The same timer now holds the pause, between 2 and 5 s.
        Assert.InRange(spin.arm_timer, 2f, 5f);
        var pause = 0f;
        while (spin.arm_mode == 0)
        {
            Step(Dt);
            pause += Dt;
            if (spin.arm_mode == 0)
            {
                Assert.Equal(held, spin.arm_rot);
            }
        }
        Assert.InRange(pause, 2f, 5f + (2f * Dt));
        Assert.True(spin.arm_direction);
        Step(Dt);
        // Measured from the held angle after one more step: the step that ended the pause started
        // the run without moving the arm. Upwards it turns 1 degree per step of 1/60 s.
        Assert.Equal(held + (60f * Dt), spin.arm_rot, 3);
        AssertRotation(ride.transform.Find("rotationsarm_achse")!, spin.arm_rot, 0f, 0f, "topspin arms");
    }

    [Fact]
    public void Octopus_NeverSeen_NeverMoves_AndInViewCarriesOnFromItsStoredAngles()
    {
        var ride = Build(OctopusModel.Create);
        var octopus = ride.GetComponent<RideOctopus>()!;
        var hub = ride.transform.Find("dreharm")!;
        var rest = hub.localRotation;
        // The camera stands at z = 60, so looking towards z = 200 puts the ride at the origin
        // behind it.
        Camera.transform.LookAt(new Vector3(0f, 12f, 200f));
        for (var i = 0; i < 60; i++)
        {
            Step(0.05f);
        }
        Assert.Equal(0f, octopus.dreharm_rot);
        Assert.Equal(0f, octopus.arm_sin);
        Assert.Equal(0f, octopus.kreuz_rot);
        Assert.Equal(rest, hub.localRotation);

        Camera.transform.LookAt(new Vector3(0f, 6f, 0f));
        // Two steps, because the first frame after the turn may still count as out of view.
        Step(0.05f);
        Step(0.05f);
        Assert.True(octopus.dreharm_rot > 0f, "the octopus did not start once in view");
        for (var i = 0; i < 20; i++)
        {
            Step(0.05f);
        }

        Camera.transform.LookAt(new Vector3(0f, 12f, 200f));
        // Whether the frame of the turn still counts as seen depends on when the view is read; from then on it is out.
        Step(0.05f);
        var stored = (octopus.dreharm_rot, octopus.arm_sin, octopus.kreuz_rot);
        for (var i = 0; i < 30; i++)
        {
            Step(0.05f);
        }
        Assert.Equal(stored, (octopus.dreharm_rot, octopus.arm_sin, octopus.kreuz_rot));

        Camera.transform.LookAt(new Vector3(0f, 6f, 0f));
        Step(0.05f);
        Step(0.05f);
        // One or two steps taken since, every angle on from where it stood.
        var steps = MathF.Round(octopus.arm_sin - stored.arm_sin, 4) / 0.1f;
        // The arm phase gains 0.1 per step of 0.05 s, so its growth tells how many steps the ride
        // took: 0.1 means one, 0.2 means two. Anything else means it jumped or moved while unseen.
        Assert.True(MathF.Abs(steps - 1f) < 1e-3f || MathF.Abs(steps - 2f) < 1e-3f, $"{steps} steps");
        var k = MathF.Round(steps);
        // The hub gains 3.25 degrees a step and the crosses lose 9. The remainder keeps its sign
        // in C#, so a cross at -355 goes to -4, not to 356.
        Assert.Equal((stored.dreharm_rot + (65f * 0.05f * k)) % 360f, octopus.dreharm_rot, 3);
        Assert.Equal((stored.kreuz_rot - (180f * 0.05f * k)) % 360f, octopus.kreuz_rot, 3);
    }

    [Fact]
    public void SwingBoat_HangsAtRestWhileSwitchedOff_AndSwingsOnFromItsPhase()
    {
        var ride = Build(SchiffschaukelModel.Create);
        var swing = ride.GetComponent<RideSchiffschaukel>()!;
        var boat = ride.transform.Find("plattform/staender/gondel_arm")!;
        // A frame without game time lets the ride start up while its phase stays at 0.
        Step(0f);
        Step(0.5f);
        Step(0.5f);
        // The boat is turned by the current phase before the phase advances. After two half-second
        // steps the phase is 1, but the boat still shows 0.5, about 38 degrees.
        AssertRotation(boat, 0f, 0f, 80f * MathF.Sin(0.5f), "swinging");

        swing.enabled = false;
        // No step runs in between: switching the component off must itself bring the boat to rest.
        AssertRotation(boat, 0f, 0f, 0f, "switched off");
        var phase = swing.gondelarm_sin;
        Step(0.5f);
        Step(0.5f);
        Assert.Equal(phase, swing.gondelarm_sin);
        AssertRotation(boat, 0f, 0f, 0f, "still off");

        swing.enabled = true;
        Step(0.5f);
        // The first step after switching on shows the stored phase and only then adds 0.5, so the
        // swing resumes without skipping any of it.
        AssertRotation(boat, 0f, 0f, 80f * MathF.Sin(phase), "back on, at the stored phase");
        Assert.Equal(phase + 0.5f, swing.gondelarm_sin, 4);
    }

    [Fact]
    public void Breakdancer_DrawsEachGondolasPhasesThenRates_FromTheSeededSource()
    {
        var ride = Build(BreakdancerModel.Create);
        var dance = ride.GetComponent<RideBreakdancer>()!;
        // The model has no other random users: the ride's are the first draws of seed 3.
        var expected = new System.Random(3);
        for (var i = 0; i < 16; i++)
        {
            // The order of the draws is part of the check: three phases up to 360, then three
            // rates from 0.2 to just under 3, for one gondola before the next. An extra or swapped
            // draw shifts the values that follow.
            Assert.Equal((float)expected.NextDouble() * 360f, dance.gondel_sin1[i], 3);
            Assert.Equal((float)expected.NextDouble() * 360f, dance.gondel_sin2[i], 3);
            Assert.Equal((float)expected.NextDouble() * 360f, dance.gondel_sin3[i], 3);
            Assert.Equal(0.2f + ((float)expected.NextDouble() * 2.8f), dance.gondel_add1[i], 4);
            Assert.Equal(0.2f + ((float)expected.NextDouble() * 2.8f), dance.gondel_add2[i], 4);
            Assert.Equal(0.2f + ((float)expected.NextDouble() * 2.8f), dance.gondel_add3[i], 4);
        }
    }

    [Fact]
    public void BreakdancerGondola_WandersRoundItsStartingYaw_OnUnwrappedPhases()
    {
        var ride = Build(BreakdancerModel.Create);
        var dance = ride.GetComponent<RideBreakdancer>()!;
        // gondel2 of the first cross faces out along the cross's +z arm: a yaw of 0; gondel1 along +x: 90.
        Assert.Equal(90f, dance.gondel_start_rot[0], 2);
        Assert.Equal(0f, dance.gondel_start_rot[1], 2);
        Step(0f);
        var g = 5;
        var (s1, s2, s3) = (dance.gondel_sin1[g], dance.gondel_sin2[g], dance.gondel_sin3[g]);
        // One frame of 100 s, run at time scale 400. The yaw uses the phases from before the step,
        // which is why they were saved above.
        Step(100f);
        // The three waves add up to at most 1020, so divided by 3.5 the gondola swings up to about
        // 291 degrees to either side of its starting yaw.
        var yaw = (((360f * MathF.Sin(s1)) + (210f * MathF.Sin(s2)) + (450f * MathF.Sin(s3))) / 3.5f) + dance.gondel_start_rot[g];
        AssertRotation(dance.gondeln[g].transform, 0f, yaw, 0f, "gondola 6");
        // The stored sum is not wrapped: a phase of 300 with a rate of 2.5 becomes 550, not 190.
        // The second phase runs backwards.
        Assert.Equal(s1 + ((dance.gondel_add1[g] * 100f) % 360f), dance.gondel_sin1[g], 2);
        Assert.Equal(s2 - ((dance.gondel_add2[g] * 100f) % 360f), dance.gondel_sin2[g], 2);
        Assert.Equal(s3 + ((dance.gondel_add3[g] * 100f) % 360f), dance.gondel_sin3[g], 2);
    }
}
