using Splashdown.Engine;

namespace Splashdown.Game.Ambience;

/// <summary>
/// Sends an inner tube down a slide again and again: it speeds up along the channel, splashes into
/// the pool at the end, waits a moment and starts over from the top.
/// </summary>
public sealed class TubeRider : Behaviour
{
    private float[] distances = [];
    private float along;
    private float speed;
    private float rest;

    /// <summary>The channel floor, top to bottom.</summary>
    public Vector3[] path = [];

    /// <summary>Metres a second at the top.</summary>
    public float startSpeed = 3f;

    /// <summary>Metres a second gained per second.</summary>
    public float acceleration = 2.2f;

    /// <summary>Seconds waited at the top before the first ride.</summary>
    public float startDelay;

    /// <summary>Seconds between a splash and the next start.</summary>
    public float pause = 2.5f;

    /// <summary>The splash systems played where the tube lands.</summary>
    public ParticleSystem[] splash = [];

    protected override void Start()
    {
        distances = new float[path.Length];
        for (var i = 1; i < path.Length; i++)
        {
            distances[i] = distances[i - 1] + Vector3.Distance(path[i - 1], path[i]);
        }
        rest = startDelay;
        speed = startSpeed;
        Place(0f);
    }

    protected override void Update()
    {
        if (path.Length < 2)
        {
            return;
        }
        var dt = Time.deltaTime;
        if (rest > 0f)
        {
            rest -= dt;
            if (rest <= 0f)
            {
                along = 0f;
                speed = startSpeed;
            }
            return;
        }
        speed += acceleration * dt;
        along += speed * dt;
        if (along >= distances[^1])
        {
            along = distances[^1];
            for (var i = 0; i < splash.Length; i++)
            {
                splash[i].Play();
            }
            rest = pause;
        }
        Place(along);
    }

    private void Place(float d)
    {
        var i = 1;
        while (i < path.Length - 1 && distances[i] < d)
        {
            i++;
        }
        var a = path[i - 1];
        var b = path[i];
        var span = distances[i] - distances[i - 1];
        var t = span <= 0f ? 0f : (d - distances[i - 1]) / span;
        transform.position = Vector3.Lerp(a, b, t);
        var dir = b - a;
        if (dir.sqrMagnitude > 1e-6f)
        {
            transform.rotation = Quaternion.LookRotation(dir.normalized, Vector3.up) * Quaternion.Euler(0f, 0f, MathF.Sin(d * 0.8f) * 12f);
        }
    }
}
