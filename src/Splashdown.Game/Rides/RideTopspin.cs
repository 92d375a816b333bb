using Splashdown.Engine;

namespace Splashdown.Game.Rides;

/// <summary>
/// The topspin: the arms run at 60 degrees per second for 16 to 32 s, pause 2 to 5 s and run back the
/// other way (random lengths from the game's random source); the gondola between them keeps level and
/// rocks ±45 degrees. The first run starts in the very first step, turning downwards.
/// </summary>
public sealed class RideTopspin : Behaviour
{
    public GameObject arme = null!;
    public GameObject gondel = null!;
    public float arm_rot;
    public float gondel_sin;
    public int arm_mode;
    public float arm_timer;
    public bool arm_direction;

    private Transform armTransform = null!;
    private Transform gondolaTransform = null!;

    protected override void Awake()
    {
        armTransform = transform.Find("rotationsarm_achse")!;
        arme = armTransform.gameObject;
        gondolaTransform = armTransform.Find("gondel")!;
        gondel = gondolaTransform.gameObject;
        arm_rot = 0f;
        gondel_sin = 0f;
        arm_mode = 0;
        arm_timer = 0f;
        arm_direction = true;
    }

    protected override void Start() => Step();

    protected override void Update() => Step();

    private void Step()
    {
        var dt = Time.deltaTime;
        arm_timer -= dt;
        if (arm_mode == 0)
        {
            if (arm_timer < 0f)
            {
                arm_timer = Rng.Range(16f, 32f);
                arm_direction = !arm_direction;
                arm_mode = 1;
            }
        }
        else if (arm_timer >= 0f)
        {
            arm_rot += arm_direction ? 60f * dt : -60f * dt;
        }
        else
        {
            arm_timer = Rng.Range(2f, 5f);
            arm_mode = 0;
        }
        armTransform.localRotation = Quaternion.Euler(arm_rot, 0f, 0f);
        gondolaTransform.localRotation = Quaternion.Euler((45f * MathF.Sin(gondel_sin)) - arm_rot, 0f, 0f);
        gondel_sin += (5f * dt) % 360f;
    }
}
