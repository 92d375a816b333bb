using Splashdown.Engine;

namespace Splashdown.Game.Rides;

/// <summary>
/// The topscan: the arm turns at 50 degrees per second, the star at its end at 90, and each of the six
/// gondolas sways ±60 degrees about its own z axis, every one on its own phase.
/// </summary>
public sealed class RideTopscan : Behaviour
{
    public GameObject arm = null!;
    public GameObject kreuz = null!;
    public GameObject[] gondeln = [];
    public float arm_rot;
    public float kreuz_rot;
    public float gondel_sin;

    protected override void Awake()
    {
        arm_rot = 0f;
        kreuz_rot = 0f;
        gondel_sin = 0f;
    }

    protected override void Start() => Step();

    protected override void Update() => Step();

    private void Step()
    {
        var dt = Time.deltaTime;
        arm_rot = (arm_rot + (50f * dt)) % 360f;
        arm.transform.localRotation = Quaternion.Euler(0f, arm_rot, 0f);
        kreuz_rot = (kreuz_rot + (90f * dt)) % 360f;
        kreuz.transform.localRotation = Quaternion.Euler(0f, kreuz_rot, 0f);
        for (var k = 0; k < 6; k++)
        {
            // The offsets 0, 60 .. 300 go into the sine as radians: that is what spreads the six phases.
            gondeln[k].transform.localRotation = Quaternion.Euler(0f, 60f * k, 60f * MathF.Sin(gondel_sin + (60f * k)));
        }
        gondel_sin = (gondel_sin + (2f * dt)) % 360f;
    }
}
