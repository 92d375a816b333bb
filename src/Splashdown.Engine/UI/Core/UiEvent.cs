namespace Splashdown.Engine;

/// <summary>
/// A UI event without an argument (a button's click). Listeners added in code run after the ones a
/// scene builder set by method name; an exception in one listener is logged and the others still run.
/// </summary>
public sealed class UiEvent
{
    private readonly ListenerList<Action> listeners = new();
    private List<PersistentCall>? persistent;

    /// <summary>Adds a listener; a copy of the object does not get it (add it to the copy).</summary>
    public void AddListener(Action call) => listeners.Add(call);

    /// <summary>Removes a listener added in code; the ones set by method name stay.</summary>
    public void RemoveListener(Action call) => listeners.Remove(call);

    /// <summary>Removes every listener added in code; the ones set by method name stay.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>
    /// Calls <paramref name="methodName"/> (no arguments) on <paramref name="target"/> on every invoke. Copies of
    /// a template keep the call, aimed at the copy's behaviour. An unknown method is logged as an error.
    /// </summary>
    public void AddPersistentListener(Behaviour target, string methodName)
    {
        var call = MessageCache.Resolve(target.GetType(), methodName);
        if (call is null)
        {
            Log.Error($"UI event: {target.GetType().Name} has no method {methodName}() (on {target.name})");
            return;
        }
        (persistent ??= new()).Add(new PersistentCall(target, methodName, call));
    }

    /// <summary>Number of listeners set by method name.</summary>
    public int GetPersistentEventCount() => persistent?.Count ?? 0;

    /// <summary>Number of listeners added in code.</summary>
    public int listenerCount => listeners.Count;

    /// <summary>Calls every listener now.</summary>
    public void Invoke()
    {
        if (persistent is not null)
        {
            for (var i = 0; i < persistent.Count; i++)
            {
                var p = persistent[i];
                if (!EngineObject.IsAlive(p.Target))
                {
                    continue;
                }
                try
                {
                    ((Action<Behaviour>)p.Call)(p.Target);
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"{p.Target.GetType().Name}.{p.Method} on {p.Target.name}");
                }
            }
        }
        var calls = listeners.Snapshot();
        for (var i = 0; i < calls.Length; i++)
        {
            try
            {
                calls[i]();
            }
            catch (Exception e)
            {
                Log.Exception(e, "UI event listener");
            }
        }
    }

    internal void CopyPersistentFrom(UiEvent source, CloneMap map)
    {
        if (source.persistent is null)
        {
            return;
        }
        persistent = new List<PersistentCall>(source.persistent.Count);
        foreach (var p in source.persistent)
        {
            persistent.Add(p with { Target = map.Remap(p.Target) });
        }
    }
}
