namespace Splashdown.Engine;

public sealed partial class InputState
{
    private readonly List<KeyAxis> keyAxes = DefaultKeyAxes();

    /// <summary>
    /// Binds the keys of axis <paramref name="axis"/>: up to two keys push it toward -1 and two toward 1
    /// (<see cref="KeyCode.None"/> for an empty slot). Replaces the axis's keys; the eased value carries on.
    /// "Horizontal" and "Vertical" start on the arrows and W A S D, "Jump" and "Brake" on Space.
    /// </summary>
    public void BindKeyAxis(string axis, KeyCode negative, KeyCode negativeAlternate, KeyCode positive, KeyCode positiveAlternate)
    {
        var a = FindKeyAxis(axis);
        if (a is null)
        {
            a = new KeyAxis(axis);
            keyAxes.Add(a);
        }
        a.Keys[0] = negative;
        a.Keys[1] = negativeAlternate;
        a.Keys[2] = positive;
        a.Keys[3] = positiveAlternate;
    }

    /// <summary>The key in <paramref name="slot"/> of axis <paramref name="axis"/>: 0 and 1 push it negative, 2 and 3 positive; None when unbound.</summary>
    public KeyCode GetKeyAxisKey(string axis, int slot) =>
        FindKeyAxis(axis) is { } a && (uint)slot < 4 ? a.Keys[slot] : KeyCode.None;

    /// <summary>Puts every key axis back on its first keys: arrows and W A S D, Space for "Jump" and "Brake".</summary>
    public void ResetKeyAxes()
    {
        var defaults = DefaultKeyAxes();
        for (var i = 0; i < defaults.Count; i++)
        {
            var d = defaults[i];
            BindKeyAxis(d.Name, d.Keys[0], d.Keys[1], d.Keys[2], d.Keys[3]);
        }
    }

    private static List<KeyAxis> DefaultKeyAxes()
    {
        var list = new List<KeyAxis>(8)
        {
            new("Horizontal", KeyCode.LeftArrow, KeyCode.A, KeyCode.RightArrow, KeyCode.D),
            new("Vertical", KeyCode.DownArrow, KeyCode.S, KeyCode.UpArrow, KeyCode.W),
            new("Jump", KeyCode.None, KeyCode.None, KeyCode.Space, KeyCode.None),
            new("Brake", KeyCode.None, KeyCode.None, KeyCode.Space, KeyCode.None),
        };
        return list;
    }

    private KeyAxis? FindKeyAxis(string axis)
    {
        for (var i = 0; i < keyAxes.Count; i++)
        {
            if (string.Equals(keyAxes[i].Name, axis, StringComparison.Ordinal))
            {
                return keyAxes[i];
            }
        }
        return null;
    }

    private float KeyAxisValue(string axis, bool raw)
    {
        var a = FindKeyAxis(axis);
        if (a is null)
        {
            return 0f;
        }
        return raw ? RawOf(a) : a.Eased;
    }

    private float RawOf(KeyAxis a) => HeldAny(a.Keys[2], a.Keys[3]) - HeldAny(a.Keys[0], a.Keys[1]);

    private float HeldAny(KeyCode a, KeyCode b) => (a != KeyCode.None && keyHeld[(int)a]) || (b != KeyCode.None && keyHeld[(int)b]) ? 1f : 0f;

    private void StepKeyAxes(float dt)
    {
        for (var i = 0; i < keyAxes.Count; i++)
        {
            var a = keyAxes[i];
            a.Eased = StepAxis(a.Eased, RawOf(a), dt);
        }
    }

    // Keyboard axes ease toward their target at 3 units per second and snap through zero on reversal.
    private static float StepAxis(float current, float target, float dt)
    {
        if (target != 0f && MathF.Sign(target) != MathF.Sign(current) && current != 0f)
        {
            current = 0f;
        }
        return Mathf.MoveTowards(current, target, 3f * dt);
    }

    /// <summary>One axis driven by keys: slots 0 and 1 push it negative, 2 and 3 positive.</summary>
    private sealed class KeyAxis
    {
        public KeyAxis(string name, KeyCode n1 = KeyCode.None, KeyCode n2 = KeyCode.None, KeyCode p1 = KeyCode.None, KeyCode p2 = KeyCode.None)
        {
            Name = name;
            Keys = [n1, n2, p1, p2];
        }

        public string Name { get; }

        public KeyCode[] Keys { get; }

        public float Eased { get; set; }
    }
}
