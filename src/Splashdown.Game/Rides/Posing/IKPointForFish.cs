using Splashdown.Engine;
using Splashdown.Game.Park;

namespace Splashdown.Game.Rides;

/// <summary>On the fish tube: its rider sits astride, so on enabling it lifts the rider out of the tube pose and pins it.</summary>
public sealed class IKPointForFish : Behaviour
{
    public Transform? leftHand;
    public Transform? rightHand;
    public Transform? LeftFoot;
    public Transform? RightFoot;

    protected override void OnEnable()
    {
        var rider = GameManagerScript.instance?.FakeCharacter;
        if (rider is null)
        {
            return;
        }
        rider.GetComponent<Animator>()?.SetBool("tubeSit", false);
        var posing = rider.GetComponent<IKScript>();
        if (posing is not null)
        {
            posing.enabled = true;
        }
        IKScript.leftPoint = leftHand;
        IKScript.rightPoint = rightHand;
        IKScript.LeftFootPoint = LeftFoot;
        IKScript.RightFootPoint = RightFoot;
    }
}
