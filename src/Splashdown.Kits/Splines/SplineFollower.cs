using Splashdown.Engine;

namespace Splashdown.Kits;

/// <summary>
/// Moves its object along a spline at <see cref="followSpeed"/> units of path per second of game
/// time. Progress is kept as a double percent of the path's length, so the distance covered does
/// not drift with the frame rate. Read it with <see cref="GetPercent"/> (or <see cref="result"/>.percent).
/// </summary>
public sealed class SplineFollower : Behaviour
{
    private double percent;
    private bool placed;
    private int direction = 1;
    private bool atEnd;
    private bool atStart;
    private SplineSample sample;

    /// <summary>The path followed; null leaves the object where it is.</summary>
    public SplineComputer? spline;

    /// <summary>Units of path per second; negative runs toward the start.</summary>
    public float followSpeed = 1f;

    /// <summary>Whether the follower moves; when false it stays where it is.</summary>
    public bool follow = true;

    /// <summary>Which hook moves the object; the physics step for objects with bodies.</summary>
    public UpdateMethod updateMethod = UpdateMethod.Update;

    /// <summary>What happens at the ends of the path: stop, loop, or turn back.</summary>
    public SplineWrapMode wrapMode = SplineWrapMode.Default;

    /// <summary>Where the follower starts, unless <see cref="SetPercent"/> placed it first.</summary>
    public double startPercent;

    /// <summary>Whether the object is moved onto the path.</summary>
    public bool applyPosition = true;

    /// <summary>Whether the object is turned along the path.</summary>
    public bool applyRotation = true;

    /// <summary>Offset from the path in its own axes: x right, y up, z forward.</summary>
    public Vector3 motionOffset;

    /// <summary>Euler degrees turned on top of the path's orientation.</summary>
    public Vector3 rotationOffset;

    /// <summary>Raised once each time the follower reaches the end (percent 1); again after each loop.</summary>
    public event Action? onEndReached;

    /// <summary>Raised once each time the follower, moving backward, reaches the start.</summary>
    public event Action? onBeginningReached;

    /// <summary>The path sample the object was last placed at.</summary>
    public SplineSample result => sample;

    /// <summary>Progress as a fraction of the path's length, 0 to 1.</summary>
    public double GetPercent() => percent;

    /// <summary>Places the follower at <paramref name="value"/> (clamped to 0..1) of the path and moves the object there now.</summary>
    public void SetPercent(double value)
    {
        percent = Math.Clamp(value, 0.0, 1.0);
        placed = true;
        atEnd = percent >= 1.0;
        atStart = percent <= 0.0;
        Apply();
    }

    /// <summary>Distance travelled from the start, in world units.</summary>
    public float GetDistance() => spline is null ? 0f : (float)(percent * spline.length);

    /// <summary>Places the follower <paramref name="distance"/> units from the start.</summary>
    public void SetDistance(float distance)
    {
        var length = spline?.length ?? 0f;
        SetPercent(length > 0f ? distance / (double)length : 0.0);
    }

    /// <summary>Moves by <paramref name="distance"/> units of path now, with the same end handling as following.</summary>
    public void Move(float distance) => Advance(distance);

    /// <summary>Places the follower at <see cref="startPercent"/> unless <see cref="SetPercent"/> placed it first.</summary>
    protected override void Start()
    {
        if (!placed)
        {
            percent = Math.Clamp(startPercent, 0.0, 1.0);
            placed = true;
        }
        Apply();
    }

    /// <summary>Follows by this frame's scaled time when <see cref="updateMethod"/> is Update.</summary>
    protected override void Update()
    {
        if (updateMethod == UpdateMethod.Update)
        {
            Tick(Time.deltaTime);
        }
    }

    /// <summary>Follows by the physics step when <see cref="updateMethod"/> is FixedUpdate.</summary>
    protected override void FixedUpdate()
    {
        if (updateMethod == UpdateMethod.FixedUpdate)
        {
            Tick(Time.deltaTime);
        }
    }

    /// <summary>Follows by this frame's scaled time when <see cref="updateMethod"/> is LateUpdate.</summary>
    protected override void LateUpdate()
    {
        if (updateMethod == UpdateMethod.LateUpdate)
        {
            Tick(Time.deltaTime);
        }
    }

    private void Tick(float dt)
    {
        if (follow && spline is not null)
        {
            Advance(followSpeed * dt);
        }
    }

    private void Advance(float distance)
    {
        if (spline is null)
        {
            return;
        }
        var length = spline.length;
        if (length <= 0f)
        {
            return;
        }
        var delta = distance * direction / (double)length;
        if (delta == 0.0)
        {
            // Standing still (paused, or speed 0) must not count as arriving at an end it sits on.
            return;
        }
        percent += delta;
        var reachedEnd = false;
        var reachedStart = false;
        if (percent >= 1.0 && delta > 0.0)
        {
            switch (wrapMode)
            {
                case SplineWrapMode.Loop:
                    percent -= Math.Floor(percent);
                    reachedEnd = true;
                    break;
                case SplineWrapMode.PingPong:
                    percent = Math.Max(0.0, 2.0 - percent);
                    direction = -direction;
                    reachedEnd = true;
                    break;
                default:
                    percent = 1.0;
                    reachedEnd = !atEnd;
                    break;
            }
            atEnd = wrapMode == SplineWrapMode.Default;
        }
        else if (percent <= 0.0 && delta < 0.0)
        {
            switch (wrapMode)
            {
                case SplineWrapMode.Loop:
                    percent -= Math.Floor(percent);
                    reachedStart = true;
                    break;
                case SplineWrapMode.PingPong:
                    percent = Math.Min(1.0, -percent);
                    direction = -direction;
                    reachedStart = true;
                    break;
                default:
                    percent = 0.0;
                    reachedStart = !atStart;
                    break;
            }
            atStart = wrapMode == SplineWrapMode.Default;
        }
        else
        {
            atEnd = false;
            atStart = false;
        }
        Apply();
        // Raised after placing, so a handler that re-places the follower has the last word.
        if (reachedEnd)
        {
            onEndReached?.Invoke();
        }
        if (reachedStart)
        {
            onBeginningReached?.Invoke();
        }
    }

    private void Apply()
    {
        if (spline is null)
        {
            return;
        }
        spline.Evaluate(percent, ref sample);
        if (applyPosition)
        {
            var offset = (sample.right * motionOffset.x) + (sample.up * motionOffset.y) + (sample.forward * motionOffset.z);
            transform.position = sample.position + offset;
        }
        if (applyRotation)
        {
            transform.rotation = sample.rotation * Quaternion.Euler(rotationOffset);
        }
    }
}
