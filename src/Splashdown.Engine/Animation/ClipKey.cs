namespace Splashdown.Engine;

/// <summary>One key of a clip curve: a time in seconds and a value (Euler degrees or an offset, by curve).</summary>
public readonly struct ClipKey
{
    /// <summary>A key at <paramref name="time"/> seconds.</summary>
    public ClipKey(float time, Vector3 value)
    {
        this.time = time;
        this.value = value;
    }

    /// <summary>A key at <paramref name="time"/> seconds with the value (x, y, z).</summary>
    public ClipKey(float time, float x, float y, float z)
        : this(time, new Vector3(x, y, z))
    {
    }

    /// <summary>Seconds from the start of the clip.</summary>
    public readonly float time;

    /// <summary>Euler degrees for a rotation curve, an offset in metres for a position curve.</summary>
    public readonly Vector3 value;
}
