using Splashdown.Engine;

namespace Splashdown.Game.Rides;

/// <summary>
/// The swing boat: swings ±80 degrees about its z axis on a sine (period 2π s). Switched off it hangs at
/// rest; the phase is kept, so switched on again it carries on from there, jump and all.
/// </summary>
public sealed class RideSchiffschaukel : Behaviour
{
    public GameObject gondelarm = null!;
    public float gondelarm_sin;

    protected override void Awake()
    {
        gondelarm = transform.Find("plattform/staender/gondel_arm")!.gameObject;
        gondelarm_sin = 0f;
    }

    protected override void Update()
    {
        var angle = 80f * MathF.Sin(gondelarm_sin);
        gondelarm_sin = (gondelarm_sin + Time.deltaTime) % 360f;
        gondelarm.transform.localRotation = Quaternion.Euler(0f, 0f, angle);
    }

    protected override void OnDisable() => gondelarm.transform.localRotation = Quaternion.identity;
}
