using Splashdown.Engine;

namespace Splashdown.Game.Rides;

/// <summary>Where a vehicle's driver puts hands and feet; the park manager hands them to the rider's posing.</summary>
public sealed class IKPoints : Behaviour
{
    public Transform? leftPoint;
    public Transform? rightPoint;
    public Transform? LeftFootPoint;
    public Transform? RightFootPoint;
}
