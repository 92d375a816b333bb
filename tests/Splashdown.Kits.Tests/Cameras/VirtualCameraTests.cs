/*
 * Checks what a VirtualCameraBrain writes to the real Camera as shots gain or lose priority, are
 * switched off, or follow a target. A test first calls Build, which loads a scene holding the
 * camera and brain and runs a callback that adds the shots; cam and brain are usable only after
 * that. The test then changes a shot or the brain, runs frames with Step or Host.RunFrame, and
 * compares the camera's position, rotation and field of view with expected numbers. Frame counts
 * matter, because a timed blend spends its first frame on the old view.
 */
using Splashdown.Engine;

namespace Splashdown.Kits.Tests.Cameras;

public sealed class VirtualCameraTests : HostFixture
{
    /// <summary>
    /// Set, like brain, inside Build's scene callback, so a test that reads either before calling
    /// Build gets null.
    /// </summary>
    private Camera cam = null!;
    private VirtualCameraBrain brain = null!;

    /// <summary>
    /// The camera starts at height 50 with a 70 degree lens, values that no shot here uses, so a
    /// camera that matches a shot can only have been written by the brain.
    /// </summary>
    private void Build(Action shots, float blend = 1f, BlendCurve curve = BlendCurve.EaseInOut)
    {
        LoadScene("s", () =>
        {
            var go = new GameObject("Main Camera") { tag = "MainCamera" };
            cam = go.AddComponent<Camera>();
            cam.fieldOfView = 70f;
            go.transform.position = new Vector3(0f, 50f, 0f);
            brain = go.AddComponent<VirtualCameraBrain>();
            // Blend settings go in before the shots exist, so the first shot to go live already
            // meets them.
            brain.defaultBlend = blend;
            brain.blendCurve = curve;
            shots();
        });
    }

    /// <summary>
    /// Yaw follows x at 9 degrees a metre: a shot at x 0 faces 0 degrees and one at x 10 faces 90.
    /// A camera that took over only a shot's position would therefore fail a rotation check.
    /// </summary>
    private static VirtualCamera Fixed(string name, Vector3 at, float fov, int priority)
    {
        var shot = new GameObject(name).AddComponent<VirtualCamera>();
        shot.transform.SetPositionAndRotation(at, Quaternion.Euler(0f, at.x * 9f, 0f));
        shot.lens.fieldOfView = fov;
        shot.priority = priority;
        return shot;
    }

    /// <summary>
    /// Passes when the points are closer than the tolerance, 1 mm by default, which absorbs the
    /// rounding that blending and damping leave behind.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, was {actual}");

    /// <summary>
    /// The EaseInOut rows follow 3t² - 2t³. After 15 of 60 frames t is 0.25, giving 0.1875 -
    /// 0.03125 = 0.15625 of the 10 m, so x is 1.5625; the Linear row at the same frame has 2.5.
    /// </summary>
    [Theory]
    // At 60 frames a second: the switch frame still shows A, then a 1 s blend from A (x 0, 60 degrees) to B (x 10, 40 degrees).
    [InlineData(BlendCurve.EaseInOut, 15, 1.5625f)]
    [InlineData(BlendCurve.EaseInOut, 30, 5f)]
    [InlineData(BlendCurve.EaseInOut, 45, 8.4375f)]
    [InlineData(BlendCurve.Linear, 15, 2.5f)]
    [InlineData(BlendCurve.Linear, 45, 7.5f)]
    [InlineData(BlendCurve.EaseInOut, 60, 10f)]
    [InlineData(BlendCurve.Cut, 0, 10f)]
    public void RaisingAPriority_BlendsToTheNewShot_OverTheBlendTime(BlendCurve curve, int framesAfterSwitch, float expectedX)
    {
        VirtualCamera b = null!;
        Build(() =>
        {
            Fixed("A", Vector3.zero, 60f, 10);
            b = Fixed("B", new Vector3(10f, 0f, 0f), 40f, 5);
        }, curve: curve);
        Step(2);
        Assert.Equal(Vector3.zero, cam.transform.position);
        Assert.Equal(60f, cam.fieldOfView);

        b.priority = 20;
        // This is the switch frame. A timed curve must still show A exactly while already
        // reporting a blend; Cut must show B at once, which is why its row adds 0 further frames.
        Step(1);
        if (curve != BlendCurve.Cut)
        {
            Assert.Equal(Vector3.zero, cam.transform.position);
            Assert.True(brain.IsBlending);
        }
        Step(framesAfterSwitch);

        Near(new Vector3(expectedX, 0f, 0f), cam.transform.position);
        // The lens loses 20 degrees while x gains 10 m, so 2 degrees a metre: at x 2.5 the camera
        // must show 55. This ties the lens to the same blend weight as the position.
        Assert.Equal(60f - (2f * expectedX), cam.fieldOfView, 0.01f);
        Assert.Same(b, brain.ActiveVirtualCamera);
        // The blend must be over on the 60th frame after the switch frame, not one later.
        Assert.Equal(expectedX < 10f, brain.IsBlending);
        if (expectedX >= 10f)
        {
            Assert.True(Quaternion.Angle(b.transform.rotation, cam.transform.rotation) < 0.01f);
        }
    }

    [Fact]
    public void LiveShot_IsTheHighestPriority_TiesGoToTheLastEnabled_AndDisablingFallsBack()
    {
        VirtualCamera a = null!, b = null!, c = null!;
        // With no blend time the winning shot shows in the frame it wins, so a single Step is
        // enough to see each change.
        Build(() =>
        {
            a = Fixed("A", Vector3.zero, 60f, 10);
            b = Fixed("B", new Vector3(10f, 0f, 0f), 40f, 10);
            c = Fixed("C", new Vector3(20f, 0f, 0f), 30f, 1);
        }, blend: 0f);
        Step(1);
        Assert.Same(b, brain.ActiveVirtualCamera);

        // Off and on again makes A the last enabled of the two shots at priority 10, so the tie
        // moves from B to A with no priority changed.
        a.enabled = false;
        a.enabled = true;
        Step(1);
        Assert.Same(a, brain.ActiveVirtualCamera);
        Assert.Equal(Vector3.zero, cam.transform.position);

        // With A inactive and B down to 0, C wins with a priority of only 1.
        a.gameObject.SetActive(false);
        b.priority = 0;
        Step(1);
        Assert.Same(c, brain.ActiveVirtualCamera);
        Near(new Vector3(20f, 0f, 0f), cam.transform.position);

        // B is now the one shot left, and must go live even at priority 0.
        EngineObject.Destroy(c.gameObject);
        Step(2);
        Assert.Same(b, brain.ActiveVirtualCamera);
        Near(new Vector3(10f, 0f, 0f), cam.transform.position);

        // No enabled shot remains, so the brain must leave the camera where the test puts it, to
        // the exact value.
        b.enabled = false;
        cam.transform.position = new Vector3(3f, 3f, 3f);
        Step(2);
        Assert.Null(brain.ActiveVirtualCamera);
        Assert.Equal(new Vector3(3f, 3f, 3f), cam.transform.position);
    }

    [Fact]
    public void AnInterruptedBlend_GoesOnFromTheMixedView_NotFromEitherShot()
    {
        VirtualCamera b = null!;
        Build(() =>
        {
            Fixed("A", Vector3.zero, 60f, 10);
            b = Fixed("B", new Vector3(10f, 0f, 0f), 40f, 5);
        }, curve: BlendCurve.Linear);
        Step(1);
        b.priority = 20;
        // One switch frame plus 30 of the 60 linear frames puts the camera halfway, at x 5.
        Step(31);
        Near(new Vector3(5f, 0f, 0f), cam.transform.position);

        b.priority = 0;
        // A new switch frame: the camera must hold the mixed view at x 5, without jumping to B at
        // 10 or A at 0.
        Step(1);
        Near(new Vector3(5f, 0f, 0f), cam.transform.position);
        // Halfway through the new blend from 5 to 0 is 2.5. A blend restarted from B would be at 5
        // here, and one restarted from A at 0.
        Step(30);
        Near(new Vector3(2.5f, 0f, 0f), cam.transform.position);
        Step(30);
        Near(Vector3.zero, cam.transform.position);
    }

    [Fact]
    public void DisabledBrain_LeavesTheCameraAlone_AndTakesTheShotAgainWhenEnabled()
    {
        VirtualCamera a = null!;
        Build(() => a = Fixed("A", new Vector3(4f, 1f, 0f), 45f, 10));
        Step(1);
        Near(new Vector3(4f, 1f, 0f), cam.transform.position);

        brain.enabled = false;
        var mine = Quaternion.Euler(30f, 0f, 0f);
        cam.transform.SetPositionAndRotation(new Vector3(-7f, 2f, 9f), mine);
        cam.fieldOfView = 60f;
        // The shot keeps changing while the brain is off: 20 frames take its height from 1 to 21
        // and its lens from 45 to 65. The camera must show none of this now, and the final values
        // later.
        for (var i = 0; i < 20; i++)
        {
            a.lens.fieldOfView += 1f;
            a.transform.position += Vector3.up;
            Step(1);
        }
        Assert.Equal(new Vector3(-7f, 2f, 9f), cam.transform.position);
        Assert.True(Quaternion.Angle(mine, cam.transform.rotation) < 1e-3f);
        Assert.Equal(60f, cam.fieldOfView);

        // Enabled again with no enable blend: straight to the shot as it is now.
        brain.enabled = true;
        // Build left defaultBlend at 1 s, so arriving in one frame shows that re-enabling does not
        // use that time.
        Step(1);
        Near(new Vector3(4f, 21f, 0f), cam.transform.position);
        Assert.Equal(65f, cam.fieldOfView);

        // With an enable blend: from where the script left the camera, over that time.
        brain.enabled = false;
        cam.transform.position = new Vector3(4f, 1f, 0f);
        brain.enableBlend = 0.5f;
        brain.enabled = true;
        // The first frame of the enable blend holds the view the script left, as a switch between
        // shots does.
        Step(1);
        Near(new Vector3(4f, 1f, 0f), cam.transform.position);
        // 15 frames are half of 0.5 s, and EaseInOut gives 0.5 there, so the height is 1 + 20 ×
        // 0.5 = 11.
        Step(15);
        Near(new Vector3(4f, 11f, 0f), cam.transform.position);
        Step(15);
        Near(new Vector3(4f, 21f, 0f), cam.transform.position);
    }

    [Fact]
    public void LensFieldOfView_WrittenEveryFrame_IsWhatTheCameraShows()
    {
        VirtualFollowCamera shot = null!;
        Build(() =>
        {
            shot = new GameObject("Follow").AddComponent<VirtualFollowCamera>();
            shot.follow = new GameObject("Target").transform;
            shot.lens.fieldOfView = 60f;
        });
        Step(1);
        for (var i = 0; i < 40; i++)
        {
            // The race eases its lens a fixed 5% a frame.
            shot.lens.fieldOfView = Mathf.Lerp(shot.lens.fieldOfView, 40f, 0.05f);
            Step(1);
            // Compared without a tolerance: a lens value written before the frame must reach the
            // camera in that frame, neither smoothed nor one frame late.
            Assert.Equal(shot.lens.fieldOfView, cam.fieldOfView);
        }
        // After 40 steps the lens is at 40 + 20 × 0.95^40, about 42.6. The range proves that it
        // really moved, since the loop alone would also pass with a constant lens.
        Assert.InRange(cam.fieldOfView, 42f, 50f);
    }

    /// <summary>
    /// Sets up a shot 2 m above and 5 m behind a target at the origin, aimed at that target. Look
    /// damping is zero so that only the position can lag.
    /// </summary>
    private VirtualFollowCamera BuildFollow(Vector3 damping)
    {
        VirtualFollowCamera shot = null!;
        Build(() =>
        {
            shot = new GameObject("Follow").AddComponent<VirtualFollowCamera>();
            var target = new GameObject("Target").transform;
            shot.follow = target;
            shot.lookAt = target;
            shot.followOffset = new Vector3(0f, 2f, -5f);
            shot.damping = damping;
            shot.lookDamping = 0f;
        });
        return shot;
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    public void Damping_LeavesOnePercentOfASuddenGap_AfterItsTime_AtAnyFrameRate(float frameDt)
    {
        var shot = BuildFollow(new Vector3(0.5f, 0.5f, 0.5f));
        // The first frame puts the camera at its offset undamped, so the gap opened below is
        // exactly 10 m.
        Host.RunFrame(frameDt);
        Near(new Vector3(0f, 2f, -5f), cam.transform.position);

        shot.follow!.position = new Vector3(10f, 0f, 0f);
        // Gives 15, 30 or 72 frames. Rounding keeps a quotient that falls just short of a whole
        // number from losing a frame in the cast.
        var frames = (int)MathF.Round(0.5f / frameDt);
        for (var i = 0; i < frames; i++)
        {
            Host.RunFrame(frameDt);
        }

        // 1% of 10 metres left, along x only.
        Near(new Vector3(9.9f, 2f, -5f), cam.transform.position, 0.01f);
        // The aim is taken from where the lagging camera is, not from where it is heading, because
        // the look itself is undamped.
        var aim = (shot.follow.position - cam.transform.position).normalized;
        Assert.True(Vector3.Angle(aim, cam.transform.forward) < 0.1f);
    }

    [Fact]
    public void Damping_IsPerAxisOfTheTargetsHeading_AndZeroRidesRigidly()
    {
        var shot = BuildFollow(new Vector3(0f, 0f, 1f));
        // With nothing to look at, the camera takes the target's own heading, which the check
        // against +x below relies on.
        shot.lookAt = null;
        Step(1);
        var target = shot.follow!;
        // Turned to face +x: "behind" is now -x, and the camera's z damping is along x.
        target.rotation = Quaternion.Euler(0f, 90f, 0f);
        target.position = new Vector3(0f, 0f, 3f);
        // The camera goes from (0, 2, -5) toward (-5, 2, 3). Height and world z are undamped and
        // arrive at once; x covers 1 - 0.01^(1/60), about 7% of 5 m, so it is near -0.37.
        Step(1);
        var p = cam.transform.position;
        Assert.Equal(2f, p.y, 3);
        Assert.Equal(3f, p.z, 3);
        Assert.InRange(p.x, -0.6f, 0f);
        Assert.True(Vector3.Angle(Vector3.right, cam.transform.forward) < 0.01f);
        // Two more seconds leave 1% of 1% of the 5 m gap, about 0.5 mm, which fits the 1 mm
        // tolerance.
        Step(120);
        Near(new Vector3(-5f, 2f, 3f), cam.transform.position, 1e-3f);

        shot.damping = Vector3.zero;
        target.position = new Vector3(40f, 0f, 3f);
        Step(1);
        Near(new Vector3(35f, 2f, 3f), cam.transform.position);
    }

    [Fact]
    public void LookOffset_AimsAheadAlongTheTargetsHeading()
    {
        var shot = BuildFollow(Vector3.zero);
        shot.lookOffset = new Vector3(0f, 0.5f, 3f);
        // The 10 degree pitch must be ignored, as heading means yaw only. The look point is then
        // (3, 0.5, 0); with the pitch it would lie about half a metre lower.
        shot.follow!.rotation = Quaternion.Euler(10f, 90f, 0f);
        Step(1);
        Near(new Vector3(-5f, 2f, 0f), cam.transform.position);
        var aim = (new Vector3(3f, 0.5f, 0f) - cam.transform.position).normalized;
        Assert.True(Vector3.Angle(aim, cam.transform.forward) < 0.1f);
    }

    [Fact]
    public void ShotGoingLive_StartsWhereItWantsToBe_Undamped()
    {
        VirtualFollowCamera shot = null!;
        Build(() =>
        {
            Fixed("Wide", new Vector3(0f, 30f, 0f), 60f, 10);
            shot = new GameObject("Follow").AddComponent<VirtualFollowCamera>();
            shot.follow = new GameObject("Target").transform;
            shot.follow.position = new Vector3(50f, 0f, 50f);
            shot.damping = new Vector3(3f, 3f, 3f);
            shot.priority = 0;
        }, blend: 0f);
        Step(10);
        // A shot that is not live is not moved, so it still sits at the origin, some 70 m from its
        // target.
        Assert.Equal(Vector3.zero, shot.transform.position);

        shot.priority = 20;
        // Damped over 3 s, the shot would cover only about 2.5% of the way in this frame; it must
        // be at its full offset behind the target instead.
        Step(1);
        Near(new Vector3(50f, 2f, 45f), cam.transform.position);
    }

    [Fact]
    public void BrainAndFollowingShots_AllocateNothingPerFrame()
    {
        VirtualFollowCamera near = null!;
        Build(() =>
        {
            Fixed("Wide", new Vector3(0f, 30f, 0f), 60f, 5);
            near = new GameObject("Follow").AddComponent<VirtualFollowCamera>();
            near.follow = new GameObject("Target").transform;
            near.lookAt = near.follow;
        }, blend: 0.3f);
        // Runs the scene before measuring, so that allocations made on first use stay out of the
        // count.
        Step(30);

        // Counts bytes allocated by this thread, so an allocation added to the loop below would
        // fail the test as well.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
        {
            near.follow!.position += new Vector3(0.1f, 0f, 0.05f);
            near.lens.fieldOfView = Mathf.Lerp(near.lens.fieldOfView, i % 120 < 60 ? 40f : 60f, 0.05f);
            // Crosses the wide shot's priority of 5 every 45 frames. A blend takes 18 frames, so
            // the run covers starting, blending, finishing and steady following.
            near.priority = i % 90 < 45 ? 10 : 0;
            Step(1);
        }

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
