namespace Splashdown.Engine.Tests.Animation;

public sealed class AnimatorIKTests : HostFixture
{
    /// <summary>Holds the left hand on a grip point and looks at it, as a rider on a handle would.</summary>
    private sealed class GripHandle : Engine.Behaviour
    {
        public Vector3 grip;
        public int calls;
        public int lastLayer = -1;

        protected internal override void OnAnimatorIK(int layerIndex)
        {
            calls++;
            lastLayer = layerIndex;
            var a = GetComponent<Animator>()!;
            a.SetIKPositionWeight(AvatarIKGoal.LeftHand, 1f);
            a.SetIKPosition(AvatarIKGoal.LeftHand, grip);
            a.SetIKHintPositionWeight(AvatarIKHint.LeftElbow, 1f);
            a.SetIKHintPosition(AvatarIKHint.LeftElbow, transform.position + new Vector3(-1f, 1f, -1f));
            a.SetIKRotationWeight(AvatarIKGoal.RightFoot, 1f);
            a.SetIKRotation(AvatarIKGoal.RightFoot, Quaternion.Euler(0f, 45f, 0f));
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
            grip.grip = new Vector3(0.75f, 0.95f, 4.25f);
        });

        Step(10);

        Assert.Equal(10, grip.calls);
        Assert.Equal(0, grip.lastLayer);
        Assert.True(Vector3.Distance(RigFixture.Bone(a, HumanBone.LeftHand), grip.grip) < 0.01f);
        Assert.True(Quaternion.Angle(a.GetBoneTransform(HumanBone.RightFoot)!.rotation, Quaternion.Euler(0f, 45f, 0f)) < 0.5f);
        Assert.True(Quaternion.Angle(a.GetBoneTransform(HumanBone.Neck)!.localRotation, Quaternion.Euler(20f, 0f, 0f)) < 0.01f);
    }
}
