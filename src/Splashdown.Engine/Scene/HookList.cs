namespace Splashdown.Engine;

/// <summary>
/// Behaviours that receive one per-frame hook. Removal blanks the slot and additions append, so the
/// list may change while it is being walked; blanks are squeezed out between walks.
/// </summary>
internal sealed class HookList
{
    private readonly List<Behaviour?> items = new(64);
    private readonly Dictionary<Behaviour, int> index = new(ReferenceEqualityComparer.Instance);
    private int blanks;
    private int walking;

    public int Count => items.Count;

    public Behaviour? this[int i] => items[i];

    public void Add(Behaviour b)
    {
        if (index.ContainsKey(b))
        {
            return;
        }
        index[b] = items.Count;
        items.Add(b);
    }

    public void Remove(Behaviour b)
    {
        if (index.Remove(b, out var i))
        {
            items[i] = null;
            blanks++;
        }
    }

    /// <summary>Call before walking; returns how many slots the walk covers (later additions wait for the next walk).</summary>
    public int BeginWalk()
    {
        if (walking == 0 && blanks > 0)
        {
            Squeeze();
        }
        walking++;
        return items.Count;
    }

    public void EndWalk() => walking--;

    private void Squeeze()
    {
        var w = 0;
        for (var r = 0; r < items.Count; r++)
        {
            var b = items[r];
            if (b is null)
            {
                continue;
            }
            items[w] = b;
            index[b] = w;
            w++;
        }
        items.RemoveRange(w, items.Count - w);
        blanks = 0;
    }
}
