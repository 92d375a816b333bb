using Splashdown.Engine;

namespace Splashdown.Content.Characters;

/// <summary>Hands and feet, modelled for the left side in the bone's axes; <see cref="ModelSketch.Pair"/> mirrors them.</summary>
internal static class LimbSculpt
{
    /// <summary>A mitten hand with a thumb toward the front, hanging below the wrist at <paramref name="wristY"/>.</summary>
    public static void Hand(MeshBuilder b, float wristY, float size, Color color)
    {
        Sculpt.Blob(b, new Vector3(0f, wristY - (size * 0.8f), size * 0.1f), new Vector3(size * 0.8f, size, size * 0.9f), color);
        // Thumbs point forward and in toward the body (+x for the left hand).
        Sculpt.Blob(b, new Vector3(size * 0.45f, wristY - (size * 0.55f), size * 0.6f), new Vector3(size * 0.32f, size * 0.45f, size * 0.32f), color, 0);
    }

    /// <summary>A bare foot in a sandal; the sole's underside touches the ground <paramref name="ankle"/> below the foot bone.</summary>
    public static void Sandal(MeshBuilder b, float ankle, float width, float length, Color skin, Color sole, Color strap, Color? flower = null)
    {
        var forward = length * 0.25f;
        var soleThickness = ankle * 0.3f;
        Sculpt.Block(b, new Vector3(0f, -ankle + soleThickness + (ankle * 0.35f), forward), new Vector3(width, ankle * 0.75f, length * 0.92f), width * 0.3f, skin);
        Sculpt.Box(b, new Vector3(0f, -ankle + (soleThickness * 0.5f), forward), new Vector3(width * 1.18f, soleThickness, length), sole);
        var strapAt = new Vector3(0f, -ankle + soleThickness + (ankle * 0.5f), forward + (length * 0.15f));
        Sculpt.Box(b, strapAt, new Vector3(width * 1.1f, ankle * 0.3f, length * 0.22f), strap);
        if (flower is { } petals)
        {
            var top = strapAt + new Vector3(0f, ankle * 0.2f, 0f);
            Sculpt.Blob(b, top, new Vector3(width * 0.35f, width * 0.12f, width * 0.35f), petals, 0);
            Sculpt.Ball(b, top + new Vector3(0f, width * 0.1f, 0f), width * 0.12f, new Color(1f, 0.85f, 0.2f), 0);
        }
    }
}
