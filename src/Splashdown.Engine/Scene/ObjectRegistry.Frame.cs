/*
 * Runs the per-frame hooks, logging an exception from one behaviour so that the others still get
 * their turn. Walk calls only behaviours that RunStarts has marked as started, so one enabled
 * mid-frame waits for the next RunStarts.
 */
namespace Splashdown.Engine;

internal sealed partial class ObjectRegistry
{
    /// <summary>Frame stage: first-frame hooks for behaviours enabled since the last frame.</summary>
    public void RunStarts()
    {
        for (var i = 0; i < startQueue.Count; i++)
        {
            var b = startQueue[i];
            // Cleared before the checks, so a behaviour skipped because it is off can be queued
            // again by its next Enable.
            b.StartQueued = false;
            if (b.Started || !b.LiveEnabled || b.IsDestroyed)
            {
                continue;
            }
            // Set before the call, so a Start that throws is not retried, and set even without a
            // Start hook, because Walk requires it.
            b.Started = true;
            if (b.Hooks.Start)
            {
                Call(b, static x => x.Start(), "Start");
            }
        }
        startQueue.Clear();
    }

    /// <summary>Walks one hook list, calling <paramref name="hook"/> on each started, enabled behaviour.</summary>
    public void Walk(HookList list, Action<Behaviour> hook, string hookName)
    {
        // The bound is fixed here, so the loop does not extend to entries that hooks append.
        var n = list.BeginWalk();
        try
        {
            for (var i = 0; i < n; i++)
            {
                var b = list[i];
                if (b is null || !b.Started || !b.LiveEnabled)
                {
                    continue;
                }
                try
                {
                    hook(b);
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"{b.GetType().Name}.{hookName} on {b.name}");
                }
            }
        }
        finally
        {
            list.EndWalk();
        }
    }

    private static void Call(Behaviour b, Action<Behaviour> hook, string hookName)
    {
        try
        {
            hook(b);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{b.GetType().Name}.{hookName} on {b.name}");
        }
    }
}
