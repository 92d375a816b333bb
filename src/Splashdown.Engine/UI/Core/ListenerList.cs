namespace Splashdown.Engine;

/// <summary>
/// Listeners of one UI event. Invoking walks a snapshot, so a listener may add or remove listeners
/// (the change counts from the next invoke); the snapshot is rebuilt only after a change.
/// </summary>
internal sealed class ListenerList<T>
    where T : Delegate
{
    private readonly List<T> items = new(2);
    private T[] snapshot = [];
    private bool dirty;

    public int Count => items.Count;

    public void Add(T call)
    {
        items.Add(call);
        dirty = true;
    }

    public void Remove(T call)
    {
        if (items.Remove(call))
        {
            dirty = true;
        }
    }

    public void Clear()
    {
        if (items.Count > 0)
        {
            items.Clear();
            dirty = true;
        }
    }

    public T[] Snapshot()
    {
        if (dirty)
        {
            snapshot = items.ToArray();
            dirty = false;
        }
        return snapshot;
    }
}
