using Splashdown.Engine;

namespace Splashdown.Content.Playground;

/// <summary>Carries its object back and forth between where it starts and <see cref="offset"/> from there, easing at each end and resting a moment.</summary>
internal sealed class Shuttle : Behaviour
{
    /// <summary>The far end, from the start, in metres.</summary>
    public Vector3 offset = new(0f, 4f, 0f);

    /// <summary>Seconds for one way.</summary>
    public float travelTime = 4f;

    /// <summary>Seconds resting at each end.</summary>
    public float restTime = 1.5f;

    private Vector3 start;
    private float clock;

    protected override void Start() => start = transform.position;

    protected override void Update()
    {
        clock += Time.deltaTime;
        var leg = travelTime + restTime;
        var t = clock % (2f * leg);
        var along = t < leg ? Mathf.Clamp01(t / travelTime) : 1f - Mathf.Clamp01((t - leg) / travelTime);
        transform.position = start + (offset * Mathf.SmoothStep(0f, 1f, along));
    }
}
