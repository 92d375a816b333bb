/*
 * Checks the simple one-clip animation component from its automatic start, through its end and a
 * rewind, to a second play. A ride, arm and seat hierarchy is moved by a clip whose curves are
 * bound by path, and the transforms are read after set numbers of steps.
 */
namespace Splashdown.Engine.Tests.Animation;

public sealed class LegacyAnimationTests : HostFixture
{
    /// <summary>
    /// Over one second the arm turns 90 degrees about y and the seat rises 2 units. Paths are
    /// relative to the object holding the component, so the objects below must carry these very
    /// names.
    /// </summary>
    private static readonly AnimationClip Arm = new AnimationClip("arm", 1f, loop: false)
        .SetRotationCurve("Arm", new ClipKey(0f, 0f, 0f, 0f), new ClipKey(1f, 0f, 90f, 0f))
        .SetPositionCurve("Arm/Seat", new ClipKey(0f, 0f, 0f, 1f), new ClipKey(1f, 0f, 2f, 1f));

    [Fact]
    public void OneShot_PlaysToTheEndAndStops_ThenRewindShowsTheStart()
    {
        LegacyAnimation anim = null!;
        Transform arm = null!;
        Transform seat = null!;
        LoadScene("s", () =>
        {
            var ride = new GameObject("ride");
            arm = new GameObject("Arm").transform;
            arm.SetParent(ride.transform, false);
            seat = new GameObject("Seat").transform;
            seat.SetParent(arm, false);
            anim = ride.AddComponent<LegacyAnimation>();
            anim.clip = Arm;
        });

        Step(30);
        // Nothing has called Play yet, so this shows that the component starts its clip by itself.
        Assert.True(anim.isPlaying);
        Assert.InRange(arm.localEulerAngles.y, 30f, 60f);

        Step(40);
        // The clip has run out by now. It must stop and hold the final pose, not return to the
        // start.
        Assert.False(anim.isPlaying);
        Assert.Equal(90f, arm.localEulerAngles.y, 1);
        Assert.Equal(2f, seat.localPosition.y, 3);

        // Rewind must show the first pose at once, without a step. The five steps after it show
        // that it does not start playing again.
        anim.Rewind();
        Assert.Equal(0f, arm.localEulerAngles.y, 1);
        Assert.Equal(0f, seat.localPosition.y, 3);
        Step(5);
        Assert.Equal(0f, seat.localPosition.y, 3);

        anim.Play();
        Step(6);
        Assert.True(seat.localPosition.y > 0f);
    }
}
