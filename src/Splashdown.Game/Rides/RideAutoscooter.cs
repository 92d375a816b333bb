using Splashdown.Engine;

namespace Splashdown.Game.Rides;

/// <summary>The bumper-car hall: the ring of cars on "wagen_center" circles at 25 degrees per second.</summary>
public sealed class RideAutoscooter : Behaviour
{
    public GameObject wagen = null!;
    public float wagen_rot;

    private Transform wagenTransform = null!;

    protected override void Awake()
    {
        wagen = transform.Find("wagen_center")!.gameObject;
        wagenTransform = wagen.transform;
        wagen_rot = 0f;
    }

    protected override void Update()
    {
        wagen_rot = (wagen_rot + (25f * Time.deltaTime)) % 360f;
        wagenTransform.localRotation = Quaternion.Euler(0f, wagen_rot, 0f);
    }
}
