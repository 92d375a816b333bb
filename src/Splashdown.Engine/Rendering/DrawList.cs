namespace Splashdown.Engine;

/// <summary>
/// One camera's draw items of a kind (opaque, see-through), in draw order after the visibility pass.
/// Reused every frame: it grows and never shrinks.
/// </summary>
public sealed class DrawList
{
    private DrawItem[] items = new DrawItem[64];
    private int[] order = new int[64];
    private ulong[] keys = new ulong[64];

    /// <summary>The sort key of an item: lower draws first.</summary>
    internal delegate ulong SortKey(in DrawItem item);

    /// <summary>Items in the list after the last visibility pass.</summary>
    public int Count { get; private set; }

    /// <summary>The item drawn <paramref name="index"/>th.</summary>
    public ref DrawItem this[int index] => ref items[order[index]];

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
            Array.Resize(ref order, items.Length);
            Array.Resize(ref keys, items.Length);
        }
        items[Count] = item;
        order[Count] = Count;
        Count++;
    }

    /// <summary>Orders the items by <paramref name="keyOf"/>; only indices move, the items stay put.</summary>
    internal void Sort(SortKey keyOf)
    {
        // Sorting plain numbers beats comparing and swapping the large items with a comparison delegate.
        for (var i = 0; i < Count; i++)
        {
            keys[i] = keyOf(in items[i]);
            order[i] = i;
        }
        Array.Sort(keys, order, 0, Count);
    }
}
