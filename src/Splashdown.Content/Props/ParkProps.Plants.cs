/*
 * Builds the park's palms and trees as meshes standing on y = 0, one per call. The palm is fixed
 * entirely by its arguments, whereas the other trees draw from the caller's random generator. The
 * number and order of those draws therefore matter: with a seeded generator, adding, dropping or
 * moving one changes the tree and whatever is drawn from that generator afterwards. Sizes and
 * positions of the random trees are fractions of the height, so they keep their proportions.
 */
using Splashdown.Engine;

namespace Splashdown.Content.Props;

internal static partial class ParkProps
{
    /// <summary>
    /// A palm <paramref name="height"/> tall leaning <paramref name="lean"/> degrees off +z, its seven fronds
    /// turned by <paramref name="spin"/> radians, shaped by <paramref name="style"/>.
    /// </summary>
    public static Mesh Palm(float height, float lean, float spin, PalmStyle style)
    {
        var b = new MeshBuilder();
        var trunk = new List<Vector3>();
        var bend = lean * Mathf.Deg2Rad;
        for (var i = 0; i <= 8; i++)
        {
            var t = i / 8f;
            // Squaring t keeps the trunk upright at the foot and bends it more towards the crown.
            // The lean is a compass direction, not a tilt: with the Poolside style and a lean of
            // 30, the crown ends 1.25 along x (half of 2.5) and about 0.69 along z (0.87 of 0.8).
            trunk.Add(new Vector3(MathF.Sin(bend) * t * t * style.Reach, t * height, MathF.Cos(bend) * t * t * style.Sway));
        }
        b.Append(Primitives.Tube(trunk, null, style.TrunkRadius, 0f, 7, Trunk));
        var crown = trunk[^1];
        const int Fronds = 7;
        var steps = style.FrondSteps;
        for (var k = 0; k < Fronds; k++)
        {
            var a = spin + (k * Mathf.PI * 2f / Fronds);
            var outward = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            var side = Vector3.Cross(Vector3.up, outward);
            for (var s = 0; s < steps; s++)
            {
                var t0 = (float)s / steps;
                var t1 = (float)(s + 1) / steps;
                // The sine lifts the frond into an arch and the squared term pulls its tip down.
                // At t = 1 with the Poolside droop of 1.6 the rise is about 0.73, so the tip hangs
                // about 0.87 below the crown.
                Vector3 Spine(float t) => crown + (outward * (t * style.FrondLength)) + (Vector3.up * ((MathF.Sin(t * 2.2f) * 0.9f) - (t * t * style.FrondDroop)));
                // The floor of 0.08 leaves the frond about a quarter of its full width at the
                // crown, where the sine would otherwise bring it to a point. At t = 1 it does
                // narrow to a point.
                float W(float t) => MathF.Sin(MathF.Max(t, 0.08f) * Mathf.PI) * style.FrondWidth;
                // The colour is taken at the segment's start, so the last one stops short of the
                // full blend: with 5 steps and a blend of 0.6 it reaches 0.48.
                var c = Color.Lerp(Leaf, LeafLight, t0 * style.TipBlend);
                var p0 = Spine(t0);
                var p1 = Spine(t1);
                // Raises the midrib above both edges, so the two halves of a frond slope away from
                // it like a shallow roof.
                var fold = Vector3.up * 0.12f;
                b.FlatQuad(p0 + fold, p1 + fold, p1 + (side * W(t1)), p0 + (side * W(t0)), Vector3.up, c);
                b.FlatQuad(p0 + fold, p0 - (side * W(t0)), p1 - (side * W(t1)), p1 + fold, Vector3.up, c);
                // Undersides double the quads, so a palm of 5 steps has 140 in its fronds where it
                // would have 70. They reuse the upper corners with a downward normal and a darker
                // colour.
                if (style.Undersides)
                {
                    b.FlatQuad(p0 + fold, p1 + fold, p1 + (side * W(t1)), p0 + (side * W(t0)), Vector3.down, c * 0.8f);
                    b.FlatQuad(p0 + fold, p0 - (side * W(t0)), p1 - (side * W(t1)), p1 + fold, Vector3.down, c * 0.8f);
                }
            }
        }
        for (var k = 0; k < 3; k++)
        {
            var a = k * Mathf.PI * 2f / 3f;
            b.Append(Primitives.Sphere(style.NutRadius, 0, Color.FromHex("#7A5230")), Matrix4x4.Translate(crown + new Vector3(MathF.Cos(a) * style.NutSpread, -style.NutDrop, MathF.Sin(a) * style.NutSpread)));
        }
        return b.ToMesh("Palm");
    }

    /// <summary>A cone tree of two tiers, 2.5 to 5 m tall.</summary>
    public static Mesh Tree(System.Random rng)
    {
        var b = new MeshBuilder();
        // This sizes the parts rather than the whole: the upper cone is set at 0.98 of it, so the
        // tip stands higher than h.
        var h = 2.5f + (float)(rng.NextDouble() * 2.5);
        Primitives.AddFrustum(b, new Vector3(0f, h * 0.2f, 0f), 0.25f, 0.2f, h * 0.4f, 6);
        b.Paint(0, Trunk);
        // Marks where the leaves begin. It must be read after the trunk is added and before the
        // cones, or the later Paint would colour the trunk green or miss a tier.
        var first = b.vertexCount;
        b.Append(Primitives.Cone(h * 0.38f, h * 0.7f, 7), Matrix4x4.Translate(new Vector3(0f, h * 0.68f, 0f)));
        b.Append(Primitives.Cone(h * 0.3f, h * 0.55f, 7), Matrix4x4.Translate(new Vector3(0f, h * 0.98f, 0f)));
        b.Paint(first, Color.Lerp(Color.FromHex("#2FA84F"), Color.FromHex("#6CCB3F"), (float)rng.NextDouble()));
        return b.ToMesh("Tree");
    }

    /// <summary>A round jungle tree: a trunk and two or three blobs of leaves.</summary>
    public static Mesh JungleTree(float height, System.Random rng)
    {
        var b = new MeshBuilder();
        b.color = Trunk;
        Primitives.AddFrustum(b, new Vector3(0f, height * 0.3f, 0f), 0.35f, 0.22f, height * 0.6f, 7);
        var green = Color.Lerp(Color.FromHex("#2E9E4A"), Color.FromHex("#69C93F"), (float)rng.NextDouble());
        // Next(2) gives 0 or 1, hence two or three blobs.
        var blobs = 2 + rng.Next(2);
        for (var i = 0; i < blobs; i++)
        {
            var r = height * (0.32f - (i * 0.05f));
            // Each blob sits a fifth of the height above the last and up to 0.15 of the height off
            // the axis in x and z. The radii shrink from 0.32 to 0.27 to 0.22 of the height, so
            // neighbouring blobs overlap.
            var off = new Vector3(((float)rng.NextDouble() - 0.5f) * height * 0.3f, height * (0.62f + (i * 0.2f)), ((float)rng.NextDouble() - 0.5f) * height * 0.3f);
            b.Append(Primitives.Sphere(r, 1, Color.Lerp(green, LeafLight, i * 0.2f)), Matrix4x4.TRS(off, Quaternion.identity, new Vector3(1f, 0.85f, 1f)));
        }
        return b.ToMesh("JungleTree");
    }

    /// <summary>A cone pine, for the far hills.</summary>
    public static Mesh Pine(float height, System.Random rng)
    {
        var b = new MeshBuilder();
        b.color = Trunk;
        Primitives.AddFrustum(b, new Vector3(0f, height * 0.12f, 0f), 0.25f, 0.2f, height * 0.24f, 6);
        var green = Color.Lerp(Color.FromHex("#2FA84F"), Color.FromHex("#6CCB3F"), (float)rng.NextDouble());
        b.Append(Primitives.Cone(height * 0.34f, height * 0.62f, 7, green), Matrix4x4.Translate(new Vector3(0f, height * 0.5f, 0f)));
        // The upper tier is narrower, and lighter so that it stands out from the one it overlaps.
        b.Append(Primitives.Cone(height * 0.25f, height * 0.45f, 7, Color.Lerp(green, LeafLight, 0.3f)), Matrix4x4.Translate(new Vector3(0f, height * 0.8f, 0f)));
        return b.ToMesh("Pine");
    }
}
