/*
 * Runs small scenery components on a bare object and checks what they do to its transform,
 * material or rigid body. Make builds the prop for most tests and applies their settings before
 * the first Step; the launch test builds its own parent and child. The duck tests go through Duck,
 * which sets up a body free of gravity and drag, and Hold, which scripts the keys and runs the
 * frames. Expected values are worked out from speed, force, mass and step length, so changing a
 * step length changes them too.
 */
using Splashdown.Engine;
using Splashdown.Game.Rides;

namespace Splashdown.Game.Tests.Rides;

/// <summary>The moving scenery: turning signs, spinning props, cycling lights, the pushed duck and the launched ball.</summary>
public sealed class SceneryTests : RideFixture
{
    /// <summary>
    /// Returns the component rather than its object, taking it out of the build callback through a
    /// captured variable. The prop starts tilted on all three axes, so a component that drops or
    /// keeps part of the rotation shows it. setUp runs after AddComponent and may replace that
    /// rotation, as Duck does.
    /// </summary>
    private T Make<T>(Action<GameObject, T>? setUp = null) where T : Behaviour, new()
    {
        T component = null!;
        Build(_ =>
        {
            var go = new GameObject("prop");
            go.transform.rotation = Quaternion.Euler(20f, 70f, -15f);
            component = go.AddComponent<T>();
            setUp?.Invoke(go, component);
            return go;
        });
        return component;
    }

    [Fact]
    public void Rotator_WithAZeroCurve_KeepsTheYaw_ButLevelsTheObject()
    {
        var r = Make<Rotator>((_, c) =>
        {
            c.curve = AnimationCurve.Constant(0f, 10f, 0f);
            c.speed = 90f;
        });
        Step(1f / 60f);
        var e = r.transform.eulerAngles;
        // Only the yaw of 70 survives: pitch 20 and roll -15 are written as 0 even though the
        // curve adds no turn.
        AssertRotation(r.transform, 0f, 70f, 0f, $"levelled from (20, 70, -15), now {e}");
        Assert.Equal(1f / 60f, r.time, 5);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.25f)]
    public void Rotator_TurnsByCurveTimesSpeed_EveryFrame_WhateverTheFrameLasts(float dt)
    {
        // A curve rising from 1 to 3 over 2 s: after three frames the yaw has gained speed x the sum of the values read.
        var r = Make<Rotator>((_, c) =>
        {
            c.curve = AnimationCurve.Linear(0f, 1f, 2f, 3f);
            c.speed = 2f;
        });
        // The curve reads 1 + t, and the time advances before it is read. With 0.25 s steps the
        // values are 1.25, 1.5 and 1.75, so the yaw gains 2 x 4.5 = 9 and ends at 79. The step
        // length enters only through the curve's time; the turn itself is not multiplied by it.
        var expected = 70f;
        for (var i = 1; i <= 3; i++)
        {
            Step(dt);
            expected += 2f * (1f + (i * dt));
        }
        AssertRotation(r.transform, 0f, expected, 0f, "turned by the curve");
    }

    [Fact]
    public void RotateScript_SpinsAboutItsOwnBackAxis_At120DegreesPerSecond()
    {
        var spin = Make<rotateScript>();
        var start = spin.transform.rotation;
        var forward = spin.transform.forward;
        Step(0.25f);
        // A spin about its own axis leaves that axis where it was.
        Assert.True((spin.transform.forward - forward).magnitude < 1e-4f);
        // 120 degrees per second for 0.25 s is 30. Multiplying on the right applies the turn in
        // the object's own space, which matters because the prop is tilted.
        var expected = start * Quaternion.AngleAxis(30f, Vector3.back);
        Assert.True(Quaternion.Angle(expected, spin.transform.rotation) < 0.05f, $"{spin.transform.eulerAngles}");
        // The axis check above would also pass for an object that never turned; this rules that
        // out.
        Assert.True(Quaternion.Angle(start, spin.transform.rotation) > 29.9f);
    }

    /// <summary>
    /// Each frame is a separate instance because the test compares by reference; the names only
    /// make a failure readable.
    /// </summary>
    private static Texture2D[] Frames(int n)
    {
        var frames = new Texture2D[n];
        for (var i = 0; i < n; i++)
        {
            frames[i] = new Texture2D(1, 1) { name = "frame " + i };
        }
        return frames;
    }

    /// <summary>
    /// The frame is the whole part of the counter's size, modulo the frame count. At speed 4 the
    /// counter reads 1, 2, 3, 4, 5, which over 3 frames gives 1, 2, 0, 1, 2. Speed -4 shows the
    /// same frames, since the sign is dropped before the frame is chosen. At speed 2 it grows by
    /// 0.5, so a frame can stay for two steps.
    /// </summary>
    public static TheoryData<string, float, int, int[]> LightRuns => new()
    {
        // name, speed, frames, the frame shown after each of five 0.25 s steps
        { "forwards", 4f, 3, [1, 2, 0, 1, 2] },
        { "backwards", -4f, 3, [1, 2, 0, 1, 2] },
        { "slowly", 2f, 4, [0, 1, 1, 2, 2] },
        { "one frame", 9f, 1, [0, 0, 0, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(LightRuns))]
    public void LightAnimator_ShowsTheFrameOfItsCounter_AsTextureAndGlow(string why, float speed, int count, int[] shown)
    {
        var textures = Frames(count);
        var material = new Material("bulbs");
        var lights = Make<LightAnimator>((_, c) =>
        {
            c.material = material;
            c.speed = speed;
            c.textures = textures;
        });
        for (var i = 0; i < shown.Length; i++)
        {
            Step(0.25f);
            Assert.True(ReferenceEquals(textures[shown[i]], material.mainTexture), $"{why}: step {i + 1} shows {material.mainTexture?.name}");
            Assert.Same(material.mainTexture, material.GetTexture("_Illum"));
        }
        // The counter itself is neither wrapped nor made positive: five steps of 0.25 s leave it
        // at speed x 1.25, which is -5 for the backwards row.
        Assert.Equal(speed * 1.25f, lights.frameTime, 4);
    }

    [Fact]
    public void LightAnimator_WithoutFrames_LeavesItsMaterialAlone()
    {
        var material = new Material("bulbs");
        var lights = Make<LightAnimator>((_, c) =>
        {
            c.material = material;
            c.speed = 5f;
        });
        Step(0.25f);
        Assert.Null(material.mainTexture);
        // With no textures assigned the counter stands still too, not just the material.
        Assert.Equal(0f, lights.frameTime);
    }

    /// <summary>
    /// Yaw 90 turns the duck's forward to +x. Without gravity, drag and angular drag, any velocity
    /// comes from the pushes and is not damped away.
    /// </summary>
    private Rigidbody Duck()
    {
        var duck = Make<ToonWaterDuck>((go, _) =>
        {
            go.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
            go.AddComponent<SphereCollider>();
            var body = go.AddComponent<Rigidbody>();
            body.useGravity = false;
            body.drag = 0f;
            body.angularDrag = 0f;
        });
        return duck.GetComponent<Rigidbody>()!;
    }

    /// <summary>
    /// Presses every key in the space-separated list at time 0 and scripts no release, so they stay
    /// down for the whole run of 60 frames per second.
    /// </summary>
    private void Hold(string keys, float seconds)
    {
        var lines = new List<string>();
        foreach (var k in keys.Split(' '))
        {
            lines.Add("0 key " + k + " down");
        }
        Host.InputSource = ScriptedInput.Parse(lines);
        var frames = (int)MathF.Round(seconds * 60f);
        for (var i = 0; i < frames; i++)
        {
            Step(1f / 60f);
        }
    }

    [Fact]
    public void Duck_WithNoKeyHeld_IsNotPushed()
    {
        var body = Duck();
        Hold("x", 1f);
        Assert.Equal(Vector3.zero, body.velocity);
        Assert.Equal(Vector3.zero, body.angularVelocity);
    }

    /// <summary>
    /// The turn column is compared by sign only. Opposite keys cancel, even when one is an arrow
    /// and the other a letter, as in "up s".
    /// </summary>
    public static TheoryData<string, float, float> Pushes => new()
    {
        // keys held, speed along the duck's forward (+x here) after 1 s, turn rate about up
        { "up", 20f, 0f },
        { "w", 20f, 0f },
        { "down", -20f, 0f },
        { "up s", 0f, 0f },
        { "right", 0f, 1f },
        { "a", 0f, -1f },
        { "w d", 20f, 1f },
        { "left right", 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void Duck_IsPushedAndTurnedByTheHeldKeys_EachPhysicsStep(string keys, float speed, float turn)
    {
        var body = Duck();
        Hold(keys, 1f);
        // Rounding to three decimals first keeps a tiny leftover rate from counting as a turn.
        Assert.Equal(MathF.Sign(turn), MathF.Sign(MathF.Round(body.angularVelocity.y, 3)));
        if (turn != 0f && speed != 0f)
        {
            // Pushed while turning: it moves, along a curve.
            Assert.True(new Vector3(body.velocity.x, 0f, body.velocity.z).magnitude > 1f, $"{body.velocity}");
            return;
        }
        // 1000 x 0.02 N for each of the 1 s of steps on a 1 kg body: 20 m/s along its forward (+x here).
        Assert.Equal(speed, body.velocity.x, 1);
        Assert.Equal(0f, body.velocity.z, 1);
    }

    [Fact]
    public void Launch_LeavesItsParent_AndFliesForwardAndUpOnce()
    {
        NewBehaviourScript launch = null!;
        GameObject cannon = null!;
        Build(_ =>
        {
            cannon = new GameObject("cannon");
            cannon.transform.SetPositionAndRotation(new Vector3(5f, 1f, 0f), Quaternion.Euler(0f, 90f, 0f));
            var ball = new GameObject("ball");
            ball.transform.SetParent(cannon.transform, false);
            ball.transform.localPosition = new Vector3(0f, 1f, 2f);
            ball.AddComponent<SphereCollider>();
            var body = ball.AddComponent<Rigidbody>();
            body.mass = 2f;
            launch = ball.AddComponent<NewBehaviourScript>();
            launch.rb = body;
            launch.forwardForce = 300f;
            return cannon;
        });
        // The ball starts at about (7, 2, 0): the cannon's yaw of 90 turns the local offset of 2
        // along z into +x. Leaving the parent must keep this world position, which the distance
        // check below verifies.
        var start = launch.transform.position;
        Step(0.02f);
        Assert.Null(launch.transform.parent);
        // One step of 300 N on 2 kg: 3 m/s along the ball's forward (+x) and 3 m/s up, less a step of gravity.
        var v = launch.rb.velocity;
        Assert.Equal(3f, v.x, 2);
        Assert.Equal(3f - (9.81f * 0.02f), v.y, 1);
        Assert.True((launch.transform.position - start).magnitude < 0.2f);
        for (var i = 0; i < 10; i++)
        {
            Step(0.02f);
        }
        // An unchanged forward speed after ten more steps shows that the force acted only once; a
        // repeated push would add 3 m/s per step.
        Assert.Equal(3f, launch.rb.velocity.x, 2);
        Assert.True(launch.rb.velocity.y < v.y);
        Assert.Equal(new Vector3(5f, 1f, 0f), cannon.transform.position);
    }
}
