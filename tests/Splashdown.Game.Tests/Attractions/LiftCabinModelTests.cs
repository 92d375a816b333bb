/*
 * Checks the lift cabin's odd orientation, its trigger zones and its two double doors. The root is
 * tilted so that its own z points up, yet the parts inside must stay upright in the world. The
 * door tests set an animator bool, run the host long enough for the swing, then read where each
 * leaf's free edge has gone. Those edge checks use world axes, so they hold only for a lift built
 * unrotated at the origin.
 */
using Splashdown.Content.Attractions;
using Splashdown.Engine;

namespace Splashdown.Game.Tests.Attractions;

public sealed class LiftCabinModelTests : AttractionFixture
{
    [Fact]
    public void Root_PointsItsZUp_SoAMoveAlongItsOwnZRaisesTheWholeCabin()
    {
        GameObject lift = null!;
        Host.Build(() =>
        {
            var tower = new GameObject("Tower").transform;
            // A quarter turn of yaw sends the tower's +z to world +x, which tells the tower's yaw
            // apart from the root's own tilt.
            tower.rotation = Quaternion.Euler(0f, 90f, 0f);
            lift = LiftCabinModel.Create(tower);
        });
        var root = lift.transform;
        var spot = Part(lift, LiftCabinModel.RiderSpot);
        var zone = Part(lift, LiftCabinModel.InZoneTag);
        // Positions are copied before the move, since the transforms report only where they are
        // now.
        var spotBefore = spot.position;
        var zoneBefore = zone.position;

        Assert.Equal(0f, Vector3.Angle(Vector3.up, root.forward), 0.01f);
        // The tower's yaw carries through: the back door lies along the tower's forward (+x here).
        Assert.True(Part(lift, LiftCabinModel.BackDoor).position.x > 1.9f);
        Assert.Equal(0f, Vector3.Angle(Vector3.up, spot.up), 0.01f);

        // What the lift tween does: move by its rise along the root's own z.
        root.position += root.forward * 30f;
        Assert.True(Vector3.Distance(spotBefore + new Vector3(0f, 30f, 0f), spot.position) < 1e-3f);
        Assert.True(Vector3.Distance(zoneBefore + new Vector3(0f, 30f, 0f), zone.position) < 1e-3f);
        var (low, high) = VerticalExtent(Part(lift, "Cabin"));
        Assert.Equal(30f, spot.position.y, 0.001f);
        // The rider's spot is level with the cabin floor, and the cabin's mesh may reach up to 0.3
        // below it.
        Assert.InRange(low, 29.7f, 30f);
        Assert.Equal(30f + LiftCabinModel.Height, high, 0.05f);
    }

    [Fact]
    public void Zones_AreTaggedTriggerChildrenOfTheLift_OutsideTheFrontDoorAndInside()
    {
        var lift = Build(() => LiftCabinModel.Create());
        var enter = Part(lift, LiftCabinModel.EnterZoneTag);
        var inside = Part(lift, LiftCabinModel.InZoneTag);

        // The zones are found by the model's constants but their tags are compared with literal
        // text, so changing a constant alone fails here.
        foreach (var (zone, tag) in new[] { (enter, "enterLift"), (inside, "inLift") })
        {
            Assert.Same(lift.transform, zone.parent);
            Assert.Equal(tag, zone.gameObject.tag);
            var box = zone.gameObject.GetComponent<BoxCollider>()!;
            Assert.True(box.isTrigger);
            Assert.True(box.bounds.min.y <= 0.05f && box.bounds.max.y > 2.5f, $"{tag} reaches from the floor past a rider's head");
        }
        var front = Part(lift, LiftCabinModel.FrontDoor).position.z;
        Assert.True(enter.gameObject.GetComponent<BoxCollider>()!.bounds.max.z < front, "the landing zone is in front of the front door");
        var insideBox = inside.gameObject.GetComponent<BoxCollider>()!.bounds;
        // The front door lies at the lower z. The inside zone must fit strictly between the doors
        // and the landing zone must end before the front one, so the two can't overlap.
        Assert.True(insideBox.min.z > front && insideBox.max.z < Part(lift, LiftCabinModel.BackDoor).position.z);
        Assert.True(insideBox.Contains(Part(lift, LiftCabinModel.RiderSpot).position + new Vector3(0f, 1f, 0f)));
        // The camera inside looks at where the rider stands.
        var mount = Part(lift, LiftCabinModel.CameraMount);
        var toRider = (Part(lift, LiftCabinModel.RiderSpot).position + new Vector3(0f, 1.5f, 0f) - mount.position).normalized;
        // A dot product above 0.9 means the camera aims within about 26 degrees of a point 1.5
        // above the rider's spot.
        Assert.True(Vector3.Dot(mount.forward, toRider) > 0.9f);
    }

    [Theory]
    [InlineData(LiftCabinModel.FrontDoor, LiftCabinModel.FrontDoorParameter, -1f)]
    [InlineData(LiftCabinModel.BackDoor, LiftCabinModel.BackDoorParameter, 1f)]
    public void Door_IsClosedAtRest_OpensOutwardOnItsBool_AndClosesWhenCleared(string door, string parameter, float outward)
    {
        var lift = Build(() => LiftCabinModel.Create());
        var animator = Part(lift, door).gameObject.GetComponent<Animator>()!;
        var leaves = new[] { Part(lift, door).GetChild(0), Part(lift, door).GetChild(1) };
        Host.RunFrames(3);

        Assert.True(animator.HasParameter(parameter));
        Assert.All(leaves, leaf => Assert.True(Closed(leaf), $"{leaf.name} closed at rest"));

        animator.SetBool(parameter, true);
        // The leaves need time to swing, and the edge is read only after 1.2 seconds.
        Host.RunSeconds(1.2);
        foreach (var leaf in leaves)
        {
            // Swung out of the cabin, clear of the opening.
            var edge = FreeEdge(leaf);
            // Multiplying by the outward sign lets one check serve both doors. A front leaf whose
            // edge ends 1.2 towards -z gives -1.2 * -1 = 1.2 and passes; swinging inward would
            // give a negative number.
            Assert.True((edge.z - leaf.position.z) * outward > 1f, $"{leaf.name} swings out to {edge}");
            Assert.True(MathF.Abs(edge.x) > 1.1f, $"{leaf.name} clears the doorway at {edge}");
        }

        animator.SetBool(parameter, false);
        Host.RunSeconds(1.2);
        Assert.All(leaves, leaf => Assert.True(Closed(leaf), $"{leaf.name} closed again"));
    }

    [Fact]
    public void EachDoor_AnswersOnlyItsOwnBool()
    {
        var lift = Build(() => LiftCabinModel.Create());
        var front = Part(lift, LiftCabinModel.FrontDoor).gameObject.GetComponent<Animator>()!;
        var back = Part(lift, LiftCabinModel.BackDoor);

        front.SetBool(LiftCabinModel.FrontDoorParameter, true);
        Host.RunSeconds(1.2);

        Assert.False(Closed(Part(lift, LiftCabinModel.FrontDoor).GetChild(0)));
        // Both back leaves must stay shut, since one moving alone would still mean the front's
        // bool had reached this door.
        Assert.True(Closed(back.GetChild(0)) && Closed(back.GetChild(1)));
        Assert.False(back.gameObject.GetComponent<Animator>()!.HasParameter(LiftCabinModel.FrontDoorParameter));
    }

    // A leaf's free edge is half a doorway from its hinge along its local x.
    private static Vector3 FreeEdge(Transform leaf) => leaf.TransformPoint(new Vector3(LiftCabinModel.DoorWidth * 0.5f, 0f, 0f));

    // Closed: the free edge meets the middle of the doorway.
    private static bool Closed(Transform leaf)
    {
        // The doorway's middle is x = 0 and a shut leaf lies in line with its hinge, so the edge
        // must be within 0.05 of both. The same local +x offset serves both leaves because each
        // one's x axis points from its hinge to the middle when shut.
        var edge = FreeEdge(leaf);
        return MathF.Abs(edge.x) < 0.05f && MathF.Abs(edge.z - leaf.position.z) < 0.05f;
    }
}
