using Splashdown.Engine;

namespace Splashdown.Game.Rides;

/// <summary>
/// The octopus: the hub turns at 65 degrees per second, opposite arms rise and sink together between 0
/// and 22 degrees, and the four crosses turn back at 180. It moves only while its fourth cross is seen
/// by some camera: out of view it costs nothing and picks up exactly where it stopped.
/// </summary>
public sealed class RideOctopus : Behaviour
{
    public GameObject dreharm = null!;
    public GameObject[] arm = [];
    public GameObject[] kreuz = [];
    public float dreharm_rot;
    public float arm_rot;
    public float kreuz_rot;
    public float arm_sin;
    public MeshRenderer? swingRenderer;

    protected override void Awake()
    {
        dreharm_rot = 0f;
        arm_rot = 0f;
        kreuz_rot = 0f;
        arm_sin = 0f;
    }

    protected override void Start()
    {
        swingRenderer = kreuz[3].GetComponent<MeshRenderer>();
        Step();
    }

    protected override void Update() => Step();

    private void Step()
    {
        if (swingRenderer is null || !swingRenderer.isVisible)
        {
            return;
        }
        var dt = Time.deltaTime;
        dreharm_rot = (dreharm_rot + (65f * dt)) % 360f;
        dreharm.transform.localRotation = Quaternion.Euler(0f, dreharm_rot, 0f);

        arm_rot = (11f * MathF.Sin(arm_sin)) + 11f;
        arm_sin = (arm_sin + (2f * dt)) % 360f;
        arm[0].transform.localRotation = Quaternion.Euler(0f, 0f, arm_rot);
        arm[1].transform.localRotation = Quaternion.Euler(0f, 90f, 22f - arm_rot);
        arm[2].transform.localRotation = Quaternion.Euler(0f, 180f, arm_rot);
        arm[3].transform.localRotation = Quaternion.Euler(0f, 270f, 22f - arm_rot);

        kreuz_rot = (kreuz_rot - (180f * dt)) % 360f;
        var cross = Quaternion.Euler(0f, kreuz_rot, 0f);
        for (var k = 0; k < 4; k++)
        {
            kreuz[k].transform.localRotation = cross;
        }
    }
}
