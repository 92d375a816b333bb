namespace Splashdown.Engine;

/// <summary>The game clock of the current host.</summary>
public static class Time
{
    private static TimeState State => EngineHost.Require().TimeState;

    /// <summary>This frame's step in game seconds; inside fixed-step hooks, the fixed step.</summary>
    public static float deltaTime => State.InFixedStep ? State.FixedDeltaTime : State.DeltaTime;

    /// <summary>This frame's real step in seconds (capped at a third of a second), ignoring the time scale.</summary>
    public static float unscaledDeltaTime => State.UnscaledDeltaTime;

    /// <summary>The physics step, 0.02 s.</summary>
    public static float fixedDeltaTime
    {
        get => State.FixedDeltaTime;
        set => State.FixedDeltaTime = value;
    }

    /// <summary>Game time multiplier: 0 pauses, 0.5 is slow motion, 1 is normal.</summary>
    public static float timeScale
    {
        get => State.TimeScale;
        set => State.TimeScale = value;
    }

    /// <summary>Game seconds since start (inside fixed-step hooks, the time of the step).</summary>
    public static float time => (float)(State.InFixedStep ? State.FixedTime : State.Time);

    /// <summary>Unscaled seconds since start.</summary>
    public static float unscaledTime => (float)State.UnscaledTime;

    /// <summary>Unscaled seconds since start, as a wall clock for the game.</summary>
    public static float realtimeSinceStartup => (float)State.UnscaledTime;

    /// <summary>Game seconds at the current physics step.</summary>
    public static float fixedTime => (float)State.FixedTime;

    /// <summary>Frames since start.</summary>
    public static int frameCount => (int)State.FrameCount;

    /// <summary>True inside fixed-step hooks.</summary>
    public static bool inFixedTimeStep => State.InFixedStep;
}
