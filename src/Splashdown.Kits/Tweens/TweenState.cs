/*
 * Holds the timing, start and end values, progress and resolved callbacks of one tween. The runner
 * fills it on start, Tween adds the end values, and Clear readies it for the pool.
 */
using Splashdown.Engine;

namespace Splashdown.Kits;

/// <summary>One running tween; pooled by the runner, so a handle checks <see cref="id"/> before touching it.</summary>
internal sealed class TweenState
{
    public int id;
    public bool alive;
    public TweenKind kind;
    public GameObject target = null!;
    public float duration;
    /// <summary>
    /// Seconds into the current play, negative during the delay.
    /// </summary>
    public double elapsed;
    public EaseType ease;
    public LoopType loopType;
    /// <summary>
    /// Zero while looping endlessly.
    /// </summary>
    public int playsLeft;
    public bool backward;
    public bool isLocal;
    public bool ignoreTimeScale;
    public bool begun;

    public float fromValue;
    public float toValue;
    public Vector3 fromVector;
    public Vector3 toVector;
    public Quaternion fromRotation;
    public Quaternion toRotation;
    /// <summary>
    /// Progress MoveBy and RotateBy have already applied.
    /// </summary>
    public float lastEased;

    public Behaviour? updateTarget;
    public Action<Behaviour, float>? updateMethod;
    public Action<float>? updateAction;
    public Behaviour? completeTarget;
    public Action<Behaviour>? completeMethod;
    public Action? completeAction;

    /// <summary>
    /// Drops references so a pooled state keeps no objects alive, and resets what Start does not
    /// assign.
    /// </summary>
    public void Clear()
    {
        alive = false;
        target = null!;
        begun = false;
        backward = false;
        lastEased = 0f;
        updateTarget = null;
        updateMethod = null;
        updateAction = null;
        completeTarget = null;
        completeMethod = null;
        completeAction = null;
    }
}
