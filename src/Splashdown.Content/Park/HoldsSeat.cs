using Splashdown.Content.Attractions;
using Splashdown.Content.Rides;
using Splashdown.Engine;
using Splashdown.Game.Rides;

namespace Splashdown.Content.Park;

/// <summary>
/// Hands a seated figure's posing the hand and foot points of the seat it was put in: the nearest seat
/// above it, an attraction's (<see cref="RiderPoints"/>) or a fairground ride's (<see cref="RideSeats"/>).
/// Copies of one rider template sit on many seats, so the points are found where each copy lands.
/// </summary>
internal sealed class HoldsSeat : Behaviour
{
    /// <summary>The figure's posing.</summary>
    public AudienceIKScript posing = null!;

    protected override void Start()
    {
        for (var t = transform.parent; t is not null; t = t.parent)
        {
            if (Take(t, RiderPoints.LeftHand, RiderPoints.RightHand, RiderPoints.LeftFoot, RiderPoints.RightFoot)
                || Take(t, RideSeats.PointNames[0], RideSeats.PointNames[1], RideSeats.PointNames[2], RideSeats.PointNames[3]))
            {
                return;
            }
        }
    }

    private bool Take(Transform seat, string leftHand, string rightHand, string leftFoot, string rightFoot)
    {
        var left = seat.Find(leftHand);
        if (left is null)
        {
            return false;
        }
        posing.leftPoint = left;
        posing.rightPoint = seat.Find(rightHand);
        posing.LeftFootPoint = seat.Find(leftFoot);
        posing.RightFootPoint = seat.Find(rightFoot);
        return true;
    }
}
