/*
 * Tests the inverse kinematics callback of the animator, first for its result and then for its
 * memory use. Small behaviours placed beside an Animator set goals, weights and bone rotations in
 * OnAnimatorIK, and Step drives the frames in which that callback runs. The first test compares
 * the posed bones with the goals; the second runs several racers through falls and leaning and
 * expects no allocation.
 */
namespace Splashdown.Engine.Tests.Animation;

public sealed class AnimatorIKTests : HostFixture
{
    /// <summary>Holds the left hand on a grip point and looks at it, as a rider on a handle would.</summary>
    private sealed class GripHandle : Engine.Behaviour
    {
        public Vector3 grip;
        public int calls;
        /// <summary>
        /// Starts at -1, so reading 0 afterwards proves that the callback was given layer 0.
        /// </summary>
        public int lastLayer = -1;

        protected internal override void OnAnimatorIK(int layerIndex)
        {
            calls++;
            lastLayer = layerIndex;
            var a = GetComponent<Animator>()!;
            a.SetIKPositionWeight(AvatarIKGoal.LeftHand, 1f);
            a.SetIKPosition(AvatarIKGoal.LeftHand, grip);
            a.SetIKHintPositionWeight(AvatarIKHint.LeftElbow, 1f);
            // The hint is a world offset to the left, up and behind, telling the elbow which way
            // to bend. The character is not rotated here, so world and body directions agree.
            a.SetIKHintPosition(AvatarIKHint.LeftElbow, transform.position + new Vector3(-1f, 1f, -1f));
            a.SetIKRotationWeight(AvatarIKGoal.RightFoot, 1f);
            a.SetIKRotation(AvatarIKGoal.RightFoot, Quaternion.Euler(0f, 45f, 0f));
            // Set straight on the bone, not through a goal. It holds to the end of the frame only
            // if the callback runs after the clip has posed the neck.
            a.SetBoneLocalRotation(HumanBone.Neck, Quaternion.Euler(20f, 0f, 0f));
        }
    }

    [Fact]
    public void IKPass_RunsOncePerFrameAfterTheClip_AndMeetsTheGoals()
    {
        Animator a = null!;
        GripHandle grip = null!;
        LoadScene("s", () =>
        {
            a = RigFixture.Character("girl", RigProportions.Child(1.15f), HumanControllers.CreateClipSet("park", "walk"), new Vector3(1f, 0f, 4f));
            grip = a.gameObject.AddComponent<GripHandle>();
            // Relative to the character's root at (1, 0, 4) this is (-0.25, 0.95, 0.25): slightly
            // left, in front and within the arm's reach, which the exact match below depends on.
            grip.grip = new Vector3(0.75f, 0.95f, 4.25f);
        });

        Step(10);

        Assert.Equal(10, grip.calls);
        Assert.Equal(0, grip.lastLayer);
        Assert.True(Vector3.Distance(RigFixture.Bone(a, HumanBone.LeftHand), grip.grip) < 0.01f);
        // The goal is compared with the foot's world rotation, whereas the neck below is compared
        // in its parent's space, matching how each was set.
        Assert.True(Quaternion.Angle(a.GetBoneTransform(HumanBone.RightFoot)!.rotation, Quaternion.Euler(0f, 45f, 0f)) < 0.5f);
        Assert.True(Quaternion.Angle(a.GetBoneTransform(HumanBone.Neck)!.localRotation, Quaternion.Euler(20f, 0f, 0f)) < 0.01f);
    }

    /// <summary>Leans, falls now and then and holds both hands by IK, like a racer on the slide.</summary>
    private sealed class Racer : Engine.Behaviour
    {
        private static readonly int Lean = Animator.StringToHash("horizontalInput");
        public float phase;

        protected internal override void Update()
        {
            var a = GetComponent<Animator>()!;
            var t = Time.time + phase;
            // Keeps the lean between 0 and 1, with 0.5 as the middle.
            a.SetFloat(Lean, 0.5f + (0.5f * MathF.Sin(t)));
            // True for the last half second of every two, so the racer keeps entering and leaving
            // the fall and its cross-fades are exercised.
            a.SetBool("fall", t % 2f > 1.5f);
        }

        protected internal override void OnAnimatorIK(int layerIndex)
        {
            var a = GetComponent<Animator>()!;
            a.SetIKPositionWeight(AvatarIKGoal.LeftHand, 1f);
            a.SetIKPosition(AvatarIKGoal.LeftHand, transform.TransformPoint(new Vector3(-0.3f, 0.3f, 0.1f)));
            a.SetLookAtWeight(1f, 0.3f);
            a.SetLookAtPosition(transform.TransformPoint(new Vector3(1f, 1f, 3f)));
        }
    }

    [Fact]
    public void AnimatorsWithCrossFadesAndIK_AllocateNothingPerFrame()
    {
        LoadScene("s", () =>
        {
            var controller = HumanControllers.CreateRacer();
            // The racers share one controller but have phases from 0 to 1.6, so they are in
            // different states and blends at the same moment.
            for (var i = 0; i < 5; i++)
            {
                var a = RigFixture.Character("racer", RigProportions.Child(1.2f), controller, new Vector3(i * 2f, 0f, 0f));
                a.gameObject.AddComponent<Racer>().phase = i * 0.4f;
            }
        });
        // Lets first-use work such as compilation and growing buffers happen before the count
        // starts. The count covers this thread alone.
        Step(120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(240);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
