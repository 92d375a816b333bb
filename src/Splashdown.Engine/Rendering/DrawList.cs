namespace Splashdown.Engine;

/// <summary>A growable list of draw items that is cleared, not reallocated, each frame.</summary>
public sealed class DrawList
{
    private DrawItem[] items = new DrawItem[64];

    public int Count { get; private set; }

    /// <summary>The item at <paramref name="index"/> by reference (no copy of the matrix).</summary>
    public ref DrawItem this[int index] => ref items[index];

    internal void Clear()
    {
        // Drop references so meshes of unloaded scenes can be collected.
        Array.Clear(items, 0, Count);
        Count = 0;
    }

    internal void Add(in DrawItem item)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }
        items[Count++] = item;
    }

    internal void Sort(Comparison<DrawItem> comparison) => items.AsSpan(0, Count).Sort(comparison);
}
