namespace Splashdown.Engine;

/// <summary>
/// A UI event with an argument (a slider's value, an input field's text). Listeners added in code run
/// after the ones a scene builder set by method name; an exception in one is logged and the others still run.
/// </summary>
public sealed class UiEvent<T>
{
    private readonly ListenerList<Action<T>> listeners = new();
    private List<PersistentCall>? persistent;

    /// <summary>Adds a listener; a copy of the object does not get it (add it to the copy).</summary>
    public void AddListener(Action<T> call) => listeners.Add(call);

    /// <summary>Removes a listener added in code; the ones set by method name stay.</summary>
    public void RemoveListener(Action<T> call) => listeners.Remove(call);

    /// <summary>Removes every listener added in code; the ones set by method name stay.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>
    /// Calls <paramref name="methodName"/> on <paramref name="target"/> with the event's argument on every
    /// invoke (a method without parameters is called without it). Copies of a template keep the call.
    /// </summary>
    public void AddPersistentListener(Behaviour target, string methodName)
    {
        var type = target.GetType();
        Delegate? call = MessageCache.Resolve<T>(type, methodName);
        if (call is null)
        {
            var plain = MessageCache.Resolve(type, methodName);
            call = plain is null ? null : new Action<Behaviour, T>((b, _) => plain(b));
        }
        if (call is null)
        {
            Log.Error($"UI event: {type.Name} has no method {methodName}({typeof(T).Name}) (on {target.name})");
            return;
        }
        (persistent ??= new()).Add(new PersistentCall(target, methodName, call));
    }

    /// <summary>Number of listeners set by method name.</summary>
    public int GetPersistentEventCount() => persistent?.Count ?? 0;

    /// <summary>Number of listeners added in code.</summary>
    public int listenerCount => listeners.Count;

    /// <summary>Calls every listener now with <paramref name="value"/>.</summary>
    public void Invoke(T value)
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
                    ((Action<Behaviour, T>)p.Call)(p.Target, value);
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
                calls[i](value);
            }
            catch (Exception e)
            {
                Log.Exception(e, "UI event listener");
            }
        }
    }

    internal void CopyPersistentFrom(UiEvent<T> source, CloneMap map)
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
