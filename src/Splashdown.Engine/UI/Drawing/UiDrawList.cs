namespace Splashdown.Engine;

/// <summary>
/// A frame's UI primitives in drawing order, rebuilt every frame into the same storage. The drawing
/// layer draws them; tests read them to see what would be on screen.
/// </summary>
public sealed class UiDrawList
{
    private UiDrawCommand[] items = new UiDrawCommand[256];
    private int count;

    /// <summary>Commands in the list this frame.</summary>
    public int Count => count;

    /// <summary>The command drawn <paramref name="index"/>th; an index outside 0..Count-1 throws.</summary>
    public ref readonly UiDrawCommand this[int index]
    {
        get
        {
            if ((uint)index >= (uint)count)
            {
                throw new ArgumentOutOfRangeException(nameof(index));
            }
            return ref items[index];
        }
    }

    /// <summary>The commands, valid until the list is next rebuilt.</summary>
    public ReadOnlySpan<UiDrawCommand> AsSpan() => items.AsSpan(0, count);

    internal void Clear()
    {
        // Drop references so removed objects and strings are not kept alive by stale slots.
        Array.Clear(items, 0, count);
        count = 0;
    }

    internal void Add(in UiDrawCommand command)
    {
        if (count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }
        items[count++] = command;
    }

    /// <summary>The first text run containing <paramref name="text"/>, for tests.</summary>
    public bool TryFindText(string text, out UiDrawCommand command)
    {
        for (var i = 0; i < count; i++)
        {
            if (items[i].Kind == UiDrawKind.Text && items[i].TextSpan.Contains(text, StringComparison.Ordinal))
            {
                command = items[i];
                return true;
            }
        }
        command = default;
        return false;
    }
}
