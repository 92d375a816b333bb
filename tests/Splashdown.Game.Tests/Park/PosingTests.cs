/*
 * Checks how a rider's hands and feet are pinned to a vehicle by inverse kinematics, and how a
 * selection figure turns its head. Most tests open a park, with the vehicle built in the OpenPark
 * callback, and pass its targets to the manager through SetIkPoints. They then step frames and
 * read the goal weights from the rider's Animator. The fish tube hands over its own targets when
 * its object is switched on, and the selection figure is posed without the manager. IKScript keeps
 * the current targets in static members, so they are shared state rather than data of one rider.
 */
using Splashdown.Content.Characters;
using Splashdown.Engine;
using Splashdown.Game.Park;
using Splashdown.Game.Rides;

namespace Splashdown.Game.Tests.Park;

public sealed class PosingTests : ParkFixture
{
    /// <summary>
    /// An unset target must not stop the others: the three set limbs get weight 1, while the right
    /// foot stays at 0 and so follows the animation.
    /// </summary>
    [Fact]
    public void AVehicleWithOneTargetUnset_PinsTheOtherThreeLimbs_AndLeavesThatOneToTheAnimation()
    {
        IKPoints points = null!;
        OpenPark(extra: _ => points = Points(new GameObject("Kart"), leaveRightFootUnset: true));
        var rider = Manager.FakeCharacter;
        Manager.SetIkPoints(points);
        Frames(2);

        var animator = rider.GetComponent<Animator>()!;
        Assert.True(rider.activeSelf);
        Assert.True(rider.GetComponent<IKScript>()!.enabled);
        Assert.Equal(1f, animator.GetIKPositionWeight(AvatarIKGoal.LeftHand));
        Assert.Equal(1f, animator.GetIKPositionWeight(AvatarIKGoal.RightHand));
        Assert.Equal(1f, animator.GetIKPositionWeight(AvatarIKGoal.LeftFoot));
        Assert.Equal(0f, animator.GetIKPositionWeight(AvatarIKGoal.RightFoot));
        Assert.Equal(points.leftPoint!.position, animator.GetIKPosition(AvatarIKGoal.LeftHand));
        // Weight and goal only state what is wanted; this measures the hand bone itself, which has
        // to end up within 0.05 units of the target.
        var hand = animator.GetBoneTransform(HumanBone.LeftHand)!;
        Assert.True(Vector3.Distance(hand.position, points.leftPoint.position) < 0.05f);
    }

    /// <summary>
    /// The first frame runs with posing on, which brings the goal weights up to 1. Clearing
    /// ikActive then resets the hands to 0 but leaves the feet as they were, so their 1 is a value
    /// left over from that earlier frame.
    /// </summary>
    [Fact]
    public void PosingOff_WritesOnlyTheHandAndLookAtWeights()
    {
        OpenPark(extra: _ => Points(new GameObject("Kart")));
        var rider = Manager.FakeCharacter;
        var animator = rider.GetComponent<Animator>()!;
        Manager.SetIkPoints(GameObject.Find("Kart")!.GetComponent<IKPoints>()!);
        Frames(1);
        var posing = rider.GetComponent<IKScript>()!;
        posing.ikActive = false;
        Frames(1);

        Assert.Equal(0f, animator.GetIKPositionWeight(AvatarIKGoal.LeftHand));
        Assert.Equal(0f, animator.GetIKRotationWeight(AvatarIKGoal.RightHand));
        Assert.Equal(1f, animator.GetIKPositionWeight(AvatarIKGoal.LeftFoot));
        Assert.Equal(1f, animator.GetIKPositionWeight(AvatarIKGoal.RightFoot));
    }

    /// <summary>
    /// Disabling the component goes further than clearing ikActive: the feet are released as well
    /// as the hands, so a rider who has left the vehicle keeps no limb tied to it.
    /// </summary>
    [Fact]
    public void ARiderTakenOffAVehicle_LetsGoOfIt()
    {
        OpenPark(extra: _ => Points(new GameObject("Kart")));
        var animator = Manager.FakeCharacter.GetComponent<Animator>()!;
        Manager.SetIkPoints(GameObject.Find("Kart")!.GetComponent<IKPoints>()!);
        Frames(1);

        Manager.FakeCharacter.GetComponent<IKScript>()!.enabled = false;
        Frames(1);

        Assert.Equal(0f, animator.GetIKPositionWeight(AvatarIKGoal.LeftHand));
        Assert.Equal(0f, animator.GetIKPositionWeight(AvatarIKGoal.RightFoot));
    }

    [Fact]
    public void TheFishTube_TakesTheRiderOutOfTheTubePose_BeforeHandingOverItsTargets()
    {
        IKPointForFish fish = null!;
        OpenPark(extra: _ =>
        {
            var go = new GameObject("Fish");
            fish = go.AddComponent<IKPointForFish>();
            fish.leftHand = new GameObject("FinL").transform;
            fish.rightHand = new GameObject("FinR").transform;
            fish.LeftFoot = new GameObject("FootL").transform;
            fish.RightFoot = new GameObject("FootR").transform;
            // Switched off once its targets are filled in, so that the later activation is the
            // event under test and happens after tubeSit has been raised.
            go.SetActive(false);
        });
        var animator = Manager.FakeCharacter.GetComponent<Animator>()!;
        animator.SetBool("tubeSit", true);

        fish.gameObject.SetActive(true);

        Assert.False(animator.GetBool("tubeSit"));
        Assert.True(Manager.FakeCharacter.GetComponent<IKScript>()!.enabled);
        // Same compares references: the static members must hold the fish's own transforms, so the
        // limbs can follow them as they move.
        Assert.Same(fish.leftHand, IKScript.leftPoint);
        Assert.Same(fish.RightFoot, IKScript.RightFootPoint);
    }

    /// <summary>
    /// The head's local yaw must match the 40 degrees in rot, to one decimal place, while ikActive
    /// is set. Once it is cleared, the yaw has to move away from 40 within two frames.
    /// </summary>
    [Fact]
    public void SelectionPosing_TurnsTheHead_OnlyWhilePosing()
    {
        IKScriptSelection pose = null!;
        GameObject figure = null!;
        OpenPark(extra: _ =>
        {
            figure = CharacterFactory.CreateLive(1);
            pose = figure.AddComponent<IKScriptSelection>();
            pose.animator = figure.GetComponent<Animator>();
            pose.rot = Quaternion.Euler(0f, 40f, 0f);
        });
        Frames(2);
        var head = pose.animator!.GetBoneTransform(HumanBone.Head)!;
        Assert.Equal(40f, head.localEulerAngles.y, 1);

        pose.ikActive = false;
        Frames(2);
        Assert.NotEqual(40f, head.localEulerAngles.y, 1);
    }

    /// <summary>
    /// Adds an IKPoints with its targets parented to the vehicle, so they move with it. With the
    /// vehicle at the origin, local and world positions agree: HandL is at (-0.3, 1.6, 0.55) in
    /// both.
    /// </summary>
    private static IKPoints Points(GameObject vehicle, bool leaveRightFootUnset = false)
    {
        vehicle.transform.position = new Vector3(0f, 0f, 0f);
        var p = vehicle.AddComponent<IKPoints>();
        Transform Point(string name, Vector3 at)
        {
            var t = new GameObject(name).transform;
            t.SetParent(vehicle.transform, false);
            t.localPosition = at;
            return t;
        }
        p.leftPoint = Point("HandL", new Vector3(-0.3f, 1.6f, 0.55f));
        p.rightPoint = Point("HandR", new Vector3(0.3f, 1.6f, 0.55f));
        p.LeftFootPoint = Point("FootL", new Vector3(-0.2f, 0.3f, 0.8f));
        p.RightFootPoint = leaveRightFootUnset ? null : Point("FootR", new Vector3(0.2f, 0.3f, 0.8f));
        return p;
    }
}
