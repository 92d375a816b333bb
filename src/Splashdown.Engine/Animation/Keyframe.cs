namespace Splashdown.Engine;

/// <summary>
/// One key of an <see cref="AnimationCurve"/>: the value at a time, with the slopes (value per second)
/// at which the curve arrives at it and leaves it. An infinite slope holds the value as a step.
/// </summary>
public struct Keyframe
{
    /// <summary>Time of the key in seconds.</summary>
    public float time;

    /// <summary>The curve's value at <see cref="time"/>.</summary>
    public float value;

    /// <summary>Slope arriving at the key, in value per second.</summary>
    public float inTangent;

    /// <summary>Slope leaving the key, in value per second.</summary>
    public float outTangent;

    /// <summary>A key with flat tangents.</summary>
    public Keyframe(float time, float value)
        : this(time, value, 0f, 0f)
    {
    }

    /// <summary>A key with the given slopes, in value per second.</summary>
    public Keyframe(float time, float value, float inTangent, float outTangent)
    {
        this.time = time;
        this.value = value;
        this.inTangent = inTangent;
        this.outTangent = outTangent;
    }
}
