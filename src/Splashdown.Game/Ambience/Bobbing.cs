using Splashdown.Engine;

namespace Splashdown.Game.Ambience;

/// <summary>Floats an object on the water: it rises, falls, rocks and slowly turns.</summary>
public sealed class Bobbing : Behaviour
{
    private Vector3 rest;
    private float baseYaw;

    /// <summary>Metres up and down from where it was placed.</summary>
    public float height = 0.08f;

    /// <summary>Seconds of one rise and fall.</summary>
    public float period = 2.6f;

    /// <summary>Degrees of rocking either way.</summary>
    public float rock = 5f;

    /// <summary>Degrees a second of slow turning.</summary>
    public float spin = 6f;

    /// <summary>Phase in seconds, so neighbours do not move in step.</summary>
    public float phase;

    protected override void Start()
    {
        rest = transform.position;
        baseYaw = transform.eulerAngles.y;
    }

    protected override void Update()
    {
        var t = (float)Time.time + phase;
        var w = t * MathF.PI * 2f / period;
        transform.position = rest + new Vector3(0f, MathF.Sin(w) * height, 0f);
        transform.rotation = Quaternion.Euler(MathF.Sin(w * 0.7f) * rock, baseYaw + (t * spin), MathF.Cos(w * 0.9f) * rock);
    }
}
