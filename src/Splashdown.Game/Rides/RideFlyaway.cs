using Splashdown.Engine;

namespace Splashdown.Game.Rides;

/// <summary>
/// The flyaway: a wheel of eighteen gondolas spinning at 100 degrees per second on an arm that rests
/// 5 s, lifts at 6 degrees per second to 75, holds 5 s and lowers again; the gondolas tilt against the arm
/// and face 10 degrees off their spokes.
/// </summary>
public sealed class RideFlyaway : Behaviour
{
    private const int Gondolas = 18;
    private const float LiftSpeed = 6f;
    private const float Wait = 5f;
    private const float Raised = 75f;
    private const float Lowered = 0.01f;

    public GameObject arm = null!;
    public GameObject teller = null!;
    public GameObject[] gondeln = [];
    public float arm_rot;
    public float teller_rot;
    public float gondel_rot;
    public int arm_mode;
    public float arm_timer;

    private Transform armTransform = null!;
    private Transform tellerTransform = null!;
    private readonly Transform[] gondolaTransforms = new Transform[Gondolas];

    protected override void Awake()
    {
        armTransform = transform.Find("plattform/arm")!;
        arm = armTransform.gameObject;
        tellerTransform = armTransform.Find("teller")!;
        teller = tellerTransform.gameObject;
        gondeln = new GameObject[Gondolas];
        for (var i = 0; i < Gondolas; i++)
        {
            // "teller_arm_01/gondel" .. "teller_arm_18/gondel"
            var g = tellerTransform.Find($"teller_arm_{i + 1:00}/gondel")!;
            gondeln[i] = g.gameObject;
            gondolaTransforms[i] = g;
        }
        arm_rot = 0f;
        teller_rot = 0f;
        gondel_rot = 0f;
        arm_mode = 0;
        arm_timer = 0f;
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        AdvanceArm(dt);
        armTransform.localRotation = Quaternion.Euler(arm_rot, 0f, 0f);
        teller_rot = (teller_rot + (100f * dt)) % 360f;
        tellerTransform.localRotation = Quaternion.Euler(0f, teller_rot, 0f);
        gondel_rot = -arm_rot;
        var gondola = Quaternion.Euler(gondel_rot, 10f, 0f);
        for (var i = 0; i < Gondolas; i++)
        {
            gondolaTransforms[i].localRotation = gondola;
        }
    }

    // The arm is never clamped: a raise ends a little past 75 and a lowering a little under 0.01.
    private void AdvanceArm(float dt)
    {
        switch (arm_mode)
        {
            case 0:
                arm_timer += dt;
                if (arm_timer >= Wait)
                {
                    arm_mode = 1;
                }
                break;
            case 1:
                arm_rot += LiftSpeed * dt;
                if (arm_rot >= Raised)
                {
                    arm_mode = 2;
                    arm_timer = 0f;
                }
                break;
            case 2:
                arm_timer += dt;
                if (arm_timer >= Wait)
                {
                    arm_mode = 3;
                }
                break;
            case 3:
                arm_rot -= LiftSpeed * dt;
                if (arm_rot <= Lowered)
                {
                    arm_mode = 0;
                    arm_timer = 0f;
                }
                break;
        }
    }
}
