namespace Splashdown.Engine;

/// <summary>
/// An animator's parameter values by name hash. The values belong to the animator, not its
/// controller, so swapping controllers keeps them; a new controller only adds what is missing.
/// </summary>
internal sealed class ParameterTable
{
    private readonly Dictionary<int, int> slots = new();
    private float[] values = new float[8];
    private AnimatorControllerParameterType[] types = new AnimatorControllerParameterType[8];
    private string[] names = new string[8];
    private int count;

    public int Count => count;

    public bool TryGetSlot(int hash, out int slot) => slots.TryGetValue(hash, out slot);

    public float this[int slot]
    {
        get => values[slot];
        set => values[slot] = value;
    }

    public AnimatorControllerParameterType TypeAt(int slot) => types[slot];

    public string NameAt(int slot) => names[slot];

    /// <summary>Adds a parameter unless one of that name exists (whose value is then kept); returns its slot.</summary>
    public int Declare(int hash, string name, AnimatorControllerParameterType type, float value)
    {
        if (slots.TryGetValue(hash, out var slot))
        {
            types[slot] = type;
            return slot;
        }
        if (count == values.Length)
        {
            Array.Resize(ref values, count * 2);
            Array.Resize(ref types, count * 2);
            Array.Resize(ref names, count * 2);
        }
        slot = count++;
        values[slot] = value;
        types[slot] = type;
        names[slot] = name;
        slots.Add(hash, slot);
        return slot;
    }

    public void CopyFrom(ParameterTable other)
    {
        for (var i = 0; i < other.count; i++)
        {
            var slot = Declare(Animator.StringToHash(other.names[i]), other.names[i], other.types[i], other.values[i]);
            values[slot] = other.values[i];
        }
    }
}
