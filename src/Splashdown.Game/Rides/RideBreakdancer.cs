using Splashdown.Engine;

namespace Splashdown.Game.Rides;

/// <summary>
/// The breakdancer: the plate turns at 60 degrees per second, its four crosses the other way at 210, and
/// each of the sixteen gondolas wanders about its own vertical axis on three sines of its own, with
/// phases and rates drawn from the game's random source when the ride is created.
/// </summary>
public sealed class RideBreakdancer : Behaviour
{
    private const int Crosses = 4;
    private const int Gondolas = 16;

    public GameObject teller = null!;
    public GameObject[] kreuze = [];
    public GameObject[] gondeln = [];
    public float teller_rotation;
    public float kreuz_rotation;
    public float[] gondel_start_rot = [];
    public float[] gondel_sin1 = [];
    public float[] gondel_sin2 = [];
    public float[] gondel_sin3 = [];
    public float[] gondel_add1 = [];
    public float[] gondel_add2 = [];
    public float[] gondel_add3 = [];

    private Transform tellerTransform = null!;
    private readonly Transform[] crossTransforms = new Transform[Crosses];
    private readonly Transform[] gondolaTransforms = new Transform[Gondolas];

    protected override void Awake()
    {
        teller = transform.Find("plattform_typ_01a/teller_null/teller")!.gameObject;
        tellerTransform = teller.transform;
        kreuze = new GameObject[Crosses];
        gondeln = new GameObject[Gondolas];
        for (var k = 0; k < Crosses; k++)
        {
            kreuze[k] = tellerTransform.Find(CrossNames[k])!.gameObject;
            crossTransforms[k] = kreuze[k].transform;
            for (var j = 0; j < 4; j++)
            {
                var g = crossTransforms[k].Find(GondolaNames[j])!;
                gondeln[(4 * k) + j] = g.gameObject;
                gondolaTransforms[(4 * k) + j] = g;
            }
        }
        teller_rotation = 0f;
        kreuz_rotation = 0f;
        gondel_start_rot = new float[Gondolas];
        gondel_sin1 = new float[Gondolas];
        gondel_sin2 = new float[Gondolas];
        gondel_sin3 = new float[Gondolas];
        gondel_add1 = new float[Gondolas];
        gondel_add2 = new float[Gondolas];
        gondel_add3 = new float[Gondolas];
        for (var i = 0; i < Gondolas; i++)
        {
            gondel_start_rot[i] = gondolaTransforms[i].localEulerAngles.y;
            // Drawn in this order, so a seed gives every gondola the same dance each time.
            gondel_sin1[i] = Rng.Range(0f, 360f);
            gondel_sin2[i] = Rng.Range(0f, 360f);
            gondel_sin3[i] = Rng.Range(0f, 360f);
            gondel_add1[i] = Rng.Range(0.2f, 3f);
            gondel_add2[i] = Rng.Range(0.2f, 3f);
            gondel_add3[i] = Rng.Range(0.2f, 3f);
        }
    }

    protected override void Start() => Step();

    protected override void Update() => Step();

    private void Step()
    {
        var dt = Time.deltaTime;
        teller_rotation = (teller_rotation + (60f * dt)) % 360f;
        tellerTransform.localRotation = Quaternion.Euler(0f, teller_rotation, 0f);

        kreuz_rotation = (kreuz_rotation - (210f * dt)) % 360f;
        var cross = Quaternion.Euler(0f, kreuz_rotation, 0f);
        for (var k = 0; k < Crosses; k++)
        {
            crossTransforms[k].localRotation = cross;
        }

        for (var i = 0; i < Gondolas; i++)
        {
            var yaw = (((360f * MathF.Sin(gondel_sin1[i])) + (210f * MathF.Sin(gondel_sin2[i])) + (450f * MathF.Sin(gondel_sin3[i]))) / 3.5f) + gondel_start_rot[i];
            gondolaTransforms[i].localRotation = Quaternion.Euler(0f, yaw, 0f);
            // Only the increments are reduced; the phases themselves run on unwrapped.
            gondel_sin1[i] += (gondel_add1[i] * dt) % 360f;
            gondel_sin2[i] -= (gondel_add2[i] * dt) % 360f;
            gondel_sin3[i] += (gondel_add3[i] * dt) % 360f;
        }
    }

    private static readonly string[] CrossNames = ["kreuz_01", "kreuz_02", "kreuz_03", "kreuz_04"];
    private static readonly string[] GondolaNames = ["gondel1", "gondel2", "gondel3", "gondel4"];
}
