using Splashdown.Engine;

namespace Splashdown.Content.Attractions;

/// <summary>
/// Where a seated rider's hands and feet go, in the seat's axes (x right, y up, z forward from the
/// cushion). The right side mirrors the left unless given; rotations are Euler degrees for the left side.
/// </summary>
internal readonly record struct Grip(Vector3 LeftHand, Vector3 HandEuler, Vector3 LeftFoot, Vector3 FootEuler)
{
    public Vector3 RightHand => Mirror(LeftHand);

    public Vector3 RightFoot => Mirror(LeftFoot);

    public Quaternion LeftHandRotation => Quaternion.Euler(HandEuler);

    public Quaternion RightHandRotation => Quaternion.Euler(MirrorEuler(HandEuler));

    public Quaternion LeftFootRotation => Quaternion.Euler(FootEuler);

    public Quaternion RightFootRotation => Quaternion.Euler(MirrorEuler(FootEuler));

    private static Vector3 Mirror(Vector3 v) => new(-v.x, v.y, v.z);

    private static Vector3 MirrorEuler(Vector3 e) => new(e.x, -e.y, -e.z);
}
