using Splashdown.Engine;

namespace Splashdown.Content.Characters;

/// <summary>The friendly face every character shares: shiny eyes, a smile, rosy cheeks, brows, ears and a nose.</summary>
internal static class FaceSculpt
{
    private static readonly Color EyeColor = new(0.10f, 0.07f, 0.06f);
    private static readonly Color Sparkle = new(1f, 1f, 1f);
    private static readonly Color MouthColor = new(0.62f, 0.16f, 0.16f);
    private static readonly Color CheekColor = new(1f, 0.52f, 0.52f);

    /// <summary>Two tall oval eyes <paramref name="spacing"/> apart at <paramref name="y"/> above the skull's centre, each with a highlight.</summary>
    public static void Eyes(MeshBuilder face, HeadShape head, float spacing, float y, Vector3 size, bool lashes = false)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            var x = side * spacing * 0.5f;
            var at = head.Front(x, y, -size.z * 0.35f);
            var facing = Facing(head, at);
            Sculpt.Blob(face, at, size, EyeColor, 1, facing);
            // The sparkle sits up and toward the nose, as if lit from the front left.
            var sparkle = head.Front(x - (side * size.x * 0.3f) + (size.x * 0.1f), y + (size.y * 0.35f), size.z * 0.55f);
            Sculpt.Blob(face, sparkle, size * 0.32f, Sparkle, 0, facing);
            if (lashes)
            {
                // One flick at the outer top corner reads as lashes from any distance.
                var root = head.Front(x + (side * size.x * 0.75f), y + (size.y * 0.7f), 0.002f);
                var tip = root + new Vector3(side * size.x * 0.9f, size.y * 0.5f, 0.004f);
                Sculpt.Rod(face, [root, (root + tip) * 0.5f + new Vector3(0f, -size.y * 0.1f, 0f), tip], size.x * 0.22f, EyeColor, 4);
            }
        }
    }

    /// <summary>A curved smile of <paramref name="width"/> at <paramref name="y"/>, dipping by <paramref name="depth"/> in the middle.</summary>
    public static void Smile(MeshBuilder face, HeadShape head, float width, float y, float depth, float thickness)
    {
        var path = new Vector3[7];
        for (var i = 0; i < path.Length; i++)
        {
            var t = (2f * i / (path.Length - 1)) - 1f;
            path[i] = head.Front(t * width * 0.5f, y - (depth * (1f - (t * t))), thickness * 0.3f);
        }
        Sculpt.Rod(face, path, thickness, MouthColor);
    }

    /// <summary>Pink cheeks below and outside the eyes.</summary>
    public static void Cheeks(MeshBuilder face, HeadShape head, float spacing, float y, float radius)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            var at = head.Front(side * spacing * 0.5f, y, -radius * 0.2f);
            Sculpt.Blob(face, at, new Vector3(radius, radius * 0.65f, radius * 0.3f), CheekColor, 0, Facing(head, at));
        }
    }

    /// <summary>Two short arched brows in <paramref name="color"/>.</summary>
    public static void Brows(MeshBuilder face, HeadShape head, float spacing, float y, float length, float thickness, Color color)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            var x = side * spacing * 0.5f;
            Sculpt.Rod(
                face,
                [
                    head.Front(x - (side * length * 0.5f), y - (length * 0.12f), thickness * 0.4f),
                    head.Front(x, y + (length * 0.1f), thickness * 0.6f),
                    head.Front(x + (side * length * 0.5f), y - (length * 0.15f), thickness * 0.4f),
                ],
                thickness,
                color,
                4);
        }
    }

    /// <summary>Ears on both sides of the skull, <paramref name="size"/> tall.</summary>
    public static void Ears(MeshBuilder skin, HeadShape head, Color skinColor, float size)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            var at = head.Centre + new Vector3(side * head.Radii.x, -head.Radii.y * 0.08f, -head.Radii.z * 0.05f);
            Sculpt.Blob(skin, at, new Vector3(size * 0.55f, size, size * 0.75f), skinColor, 0);
        }
    }

    /// <summary>A button nose at <paramref name="y"/> above the skull's centre.</summary>
    public static void Nose(MeshBuilder b, HeadShape head, Color color, float size, float y) =>
        Sculpt.Blob(b, head.Front(0f, y, -size * 0.4f), new Vector3(size * 1.1f, size, size), color, 0);

    /// <summary>The skull's outward direction at a point on it, as a rotation turning +z that way.</summary>
    public static Quaternion Facing(HeadShape head, Vector3 at)
    {
        var d = at - head.Centre;
        var r = head.Radii;
        return Quaternion.LookRotation(new Vector3(d.x / (r.x * r.x), d.y / (r.y * r.y), d.z / (r.z * r.z)));
    }
}
