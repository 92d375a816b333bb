using Splashdown.Engine;

namespace Splashdown.Game.Rides;

/// <summary>The steam carousel: its plate turns at 30 degrees per second.</summary>
public sealed class RideDampfkarussell : Behaviour
{
    public GameObject teller = null!;
    public float teller_rot;

    protected override void Awake() => teller_rot = 0f;

    protected override void Update()
    {
        teller_rot = (teller_rot + (30f * Time.deltaTime)) % 360f;
        teller.transform.localRotation = Quaternion.Euler(0f, teller_rot, 0f);
    }
}
