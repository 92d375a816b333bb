namespace Splashdown.Engine;

/// <summary>
/// Steps every enabled animator and legacy animation once per frame, after the updates, delayed
/// calls and routines and before the late updates, so cameras and scripts in LateUpdate see the pose.
/// </summary>
internal sealed class AnimationSystem : IFrameSystem
{
    private readonly HookList animators = new();
    private readonly HookList legacy = new();

    /// <summary>The host's animation system, added on first use so the host needs no set-up for it.</summary>
    public static AnimationSystem Of(EngineHost host)
    {
        var system = host.GetSystem<AnimationSystem>();
        if (system is null)
        {
            system = new AnimationSystem();
            host.AddSystem(system, FrameOrder.Animation);
        }
        return system;
    }

    public void Add(Behaviour b) => (b is Animator ? animators : legacy).Add(b);

    public void Remove(Behaviour b) => (b is Animator ? animators : legacy).Remove(b);

    public void AfterRoutines(EngineHost host)
    {
        var gameDelta = host.TimeState.DeltaTime;
        var realDelta = host.TimeState.UnscaledDeltaTime;
        var n = animators.BeginWalk();
        try
        {
            for (var i = 0; i < n; i++)
            {
                if (animators[i] is Animator a && a.LiveEnabled)
                {
                    try
                    {
                        a.Evaluate(gameDelta, realDelta);
                    }
                    catch (Exception e)
                    {
                        Log.Exception(e, $"Animator on {a.name}");
                    }
                }
            }
        }
        finally
        {
            animators.EndWalk();
        }
        n = legacy.BeginWalk();
        try
        {
            for (var i = 0; i < n; i++)
            {
                if (legacy[i] is LegacyAnimation l && l.LiveEnabled)
                {
                    try
                    {
                        l.Step(gameDelta);
                    }
                    catch (Exception e)
                    {
                        Log.Exception(e, $"LegacyAnimation on {l.name}");
                    }
                }
            }
        }
        finally
        {
            legacy.EndWalk();
        }
    }
}
