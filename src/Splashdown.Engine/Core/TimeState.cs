namespace Splashdown.Engine;

/// <summary>The clock of one host: scaled and unscaled time, the frame's time step and the fixed step.</summary>
public sealed class TimeState
{
    /// <summary>The physics step in seconds of game time.</summary>
    public const float DefaultFixedStep = 0.02f;

    /// <summary>The longest real frame time counted; longer frames (a stall, a window drag) are cut to this.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    private float scale = 1f;

    /// <summary>Game time multiplier; 0 pauses game time (no physics steps, timed waits hold).</summary>
    public float TimeScale
    {
        get => scale;
        set
        {
            if (float.IsNaN(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "time scale must be 0 or more");
            }
            scale = value;
        }
    }

    /// <summary>This frame's step in game seconds (the fixed step while physics steps run).</summary>
    public float DeltaTime { get; internal set; }

    /// <summary>This frame's real step, capped, unscaled.</summary>
    public float UnscaledDeltaTime { get; internal set; }

    /// <summary>The fixed step (0.02 s by default).</summary>
    public float FixedDeltaTime { get; set; } = DefaultFixedStep;

    /// <summary>Game seconds since start.</summary>
    public double Time { get; internal set; }

    /// <summary>Unscaled seconds since start (capped frames counted).</summary>
    public double UnscaledTime { get; internal set; }

    /// <summary>Game seconds at the start of the current physics step.</summary>
    public double FixedTime { get; internal set; }

    /// <summary>Frames started since the host began.</summary>
    public long FrameCount { get; internal set; }

    /// <summary>Physics steps run since the host began.</summary>
    public long FixedStepCount { get; internal set; }

    /// <summary>True while fixed-step hooks and the physics step run.</summary>
    public bool InFixedStep { get; internal set; }

    /// <summary>Game time owed to physics steps not yet run.</summary>
    internal double Accumulator { get; set; }
}
