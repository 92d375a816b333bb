namespace Splashdown.Engine;

/// <summary>A set of layers as a bit mask: bit n stands for layer n (0..31).</summary>
public struct LayerMask
{
    /// <summary>The mask bits.</summary>
    public int value;

    /// <summary>A mask of the given bits.</summary>
    public LayerMask(int value) => this.value = value;

    /// <summary>The mask bits.</summary>
    public static implicit operator int(LayerMask mask) => mask.value;

    /// <summary>A mask of the given bits (1 &lt;&lt; layer for one layer).</summary>
    public static implicit operator LayerMask(int bits) => new(bits);

    /// <summary>The mask with the bits of the given layers set.</summary>
    public static int GetMask(params int[] layers)
    {
        var mask = 0;
        foreach (var layer in layers)
        {
            if ((uint)layer > 31)
            {
                throw new ArgumentOutOfRangeException(nameof(layers), layer, "layers run from 0 to 31");
            }
            mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>True when <paramref name="layer"/> is in <paramref name="mask"/>.</summary>
    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
