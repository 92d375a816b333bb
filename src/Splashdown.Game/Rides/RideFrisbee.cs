using Splashdown.Engine;

namespace Splashdown.Game.Rides;

/// <summary>
/// The pendulum: the arm swings ±90 degrees about its z axis on a sine (period 2π s) while the round
/// gondola at its foot spins at 80 degrees per second.
/// </summary>
public sealed class RideFrisbee : Behaviour
{
    public GameObject arm = null!;
    public GameObject gondel = null!;
    public float arm_sin;
    public float arm_rot;
    public float gondel_rot;

    protected override void Awake()
    {
        arm_sin = 0f;
        arm_rot = 0f;
        gondel_rot = 0f;
    }

    // One step ahead of the first drawing, as the ride always was.
    protected override void Start() => Step();

    protected override void Update() => Step();

    private void Step()
    {
        var dt = Time.deltaTime;
        // The sine takes the phase before it moves on.
        arm_rot = 90f * MathF.Sin(arm_sin);
        arm_sin = (arm_sin + dt) % 360f;
        arm.transform.localRotation = Quaternion.Euler(0f, 0f, arm_rot);
        gondel_rot = (gondel_rot + (80f * dt)) % 360f;
        gondel.transform.localRotation = Quaternion.Euler(0f, gondel_rot, 0f);
    }
}
