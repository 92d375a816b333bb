/*
 * Adds festive hats and a holly sprig to HatSculpt, drawn into the caller's MeshBuilder and sized
 * mainly from the hair radii. Antlers, HollyHeadband and StarBoppers call Headband first and hang
 * their ornaments on points of the path it returns, so they depend on that path's length and
 * direction. HollyCrown decorates a finished Crown, and Holly is the sprig that several hats
 * share.
 */
using Splashdown.Engine;

namespace Splashdown.Content.Characters;

internal static partial class HatSculpt
{
    private static readonly Color Berry = new(0.9f, 0.08f, 0.12f);
    private static readonly Color Antler = new(0.55f, 0.36f, 0.2f);

    /// <summary>
    /// A soft pointed hat flopping backwards over a fur rim, ending in a pom-pom (a bell when
    /// <paramref name="bell"/>). <paramref name="stripes"/> alternate along its length; longer hats flop further.
    /// </summary>
    public static void FloppyHat(MeshBuilder b, HeadShape h, IReadOnlyList<Color> stripes, Color rim, Color pom, float length = 1f, bool bell = false)
    {
        var c = h.Centre;
        var e = h.HairRadii;
        const float f = 0.3f;
        var tilt = Quaternion.Euler(-8f, 0f, 0f);
        var rimAt = c + new Vector3(0f, e.y * f, 0f);
        // An ellipsoid cut at fraction f of its half-height has radius e.x * sqrt(1 - f * f). At
        // 0.3 that is 0.954 of e.x, and the 3% margin puts the rim at 0.983, just outside the
        // hair.
        var rimRadius = e.x * MathF.Sqrt(1f - (f * f)) * 1.03f;
        Sculpt.Ring(b, rimAt, rimRadius, 0.032f, rim, tilt, new Vector3(1f, 1f, e.z / e.x), 14, 6);

        // This is 1 for a hair half-width of 0.158, and scales the path and pom-pom for wider or
        // narrower heads.
        var k = e.x / 0.158f;
        Vector3[] path =
        [
            new(0f, 0.01f, 0f), new(0f, 0.1f, -0.015f), new(0f, 0.18f, -0.06f), new(0f, 0.225f, -0.13f),
            new(0f, 0.21f, -0.2f), new(0f, 0.16f, -0.25f),
        ];
        // There is one factor per path point, and a shorter array would throw in the loop below.
        // The first, 0.98, tucks the cloth inside the fur rim, and the final 0 closes the tip.
        float[] taper = [0.98f, 0.78f, 0.54f, 0.34f, 0.17f, 0f];
        var centres = new Vector3[path.Length];
        var radii = new float[path.Length];
        for (var i = 0; i < path.Length; i++)
        {
            // Longer hats stretch the flop, not the crown.
            var p = path[i];
            var stretch = i < 2 ? 1f : length;
            // With length 2 the last point moves from z -0.25 to -0.5 but only from y 0.16 to
            // 0.226, so a longer hat trails back far more than it rises.
            centres[i] = rimAt + (tilt * new Vector3(p.x, p.y * (i < 3 ? 1f : MathF.Sqrt(length)), p.z * stretch) * k);
            radii[i] = rimRadius * taper[i];
        }
        Sculpt.Loft(b, centres, radii, stripes, 10);
        if (bell)
        {
            Sculpt.Ball(b, centres[^1] + new Vector3(0f, -0.02f, 0f), 0.03f, Gold, 1);
            // The clapper's centre is about 0.028 from the bell's, so with its radius of 0.008 it
            // reaches 0.036 and shows through the bell's 0.03 surface.
            Sculpt.Ball(b, centres[^1] + new Vector3(0f, -0.045f, 0.012f), 0.008f, new Color(0.3f, 0.2f, 0.1f), 0);
        }
        else
        {
            Sculpt.Ball(b, centres[^1], 0.045f * k, pom, 1);
        }
    }

    /// <summary>A reindeer headband: a red band with two branching antlers and a jingle bell.</summary>
    public static void Antlers(MeshBuilder b, HeadShape h)
    {
        var path = Headband(b, h, new Color(0.85f, 0.12f, 0.15f), 0.014f);
        var k = h.HairRadii.x / 0.158f;
        for (var side = -1; side <= 1; side += 2)
        {
            // Headband's path runs from +x to -x: point 2 lies at about 52 degrees and point 6 at
            // about 128, mirror images across the middle.
            var root = path[side < 0 ? 6 : 2];
            var o = new Vector3(side, 1f, 1f);
            Vector3[] main =
            [
                root, root + (Vector3.Scale(o, new Vector3(0.03f, 0.06f, 0f)) * k), root + (Vector3.Scale(o, new Vector3(0.075f, 0.12f, -0.01f)) * k),
                root + (Vector3.Scale(o, new Vector3(0.1f, 0.19f, -0.02f)) * k),
            ];
            Sculpt.Rod(b, main, 0.014f * k, Antler, 6);
            Sculpt.Ball(b, main[^1], 0.015f * k, Antler, 0);
            // The branch and the tine below start on points of the main beam, so reshaping the
            // beam carries them along and leaves the joints closed.
            Vector3[] branch = [main[1], main[1] + (Vector3.Scale(o, new Vector3(-0.005f, 0.05f, 0.015f)) * k), main[1] + (Vector3.Scale(o, new Vector3(-0.01f, 0.085f, 0.02f)) * k)];
            Sculpt.Rod(b, branch, 0.011f * k, Antler, 6);
            Sculpt.Ball(b, branch[^1], 0.012f * k, Antler, 0);
            Vector3[] tine = [main[2], main[2] + (Vector3.Scale(o, new Vector3(0.045f, 0.02f, 0.01f)) * k)];
            Sculpt.Rod(b, tine, 0.01f * k, Antler, 6);
            Sculpt.Ball(b, tine[^1], 0.011f * k, Antler, 0);
        }
        Sculpt.Ball(b, path[4] + new Vector3(0f, 0.012f, 0.012f), 0.022f * k, Gold, 1);
    }

    /// <summary>A tall black top hat with a red band and a sprig of holly.</summary>
    public static void TopHat(MeshBuilder b, HeadShape h)
    {
        var c = h.Centre;
        var e = h.HairRadii;
        var depth = e.z / e.x;
        var baseAt = c + new Vector3(0f, e.y * 0.55f, 0f);
        var tilt = Quaternion.Euler(0f, 0f, 6f);
        var black = new Color(0.13f, 0.12f, 0.14f);
        // Until PopTransform, positions are relative to the hat's base, and the 6 degree lean
        // carries crown, band, brim and holly together. Without the pop, later shapes in b would
        // inherit the lean.
        b.PushTransform(baseAt, tilt, Vector3.one);
        const float Tall = 0.22f;
        Sculpt.Frustum(b, new Vector3(0f, Tall * 0.5f, 0f), e.x * 0.82f, e.x * 0.88f, Tall, black, 12, depthScale: depth);
        // The crown flares upwards. At the band's top edge, 0.05 up, its radius is 0.82 + 0.06 *
        // 0.05 / 0.22 = 0.834 of e.x, which 0.835 barely clears; a higher band would need a larger
        // radius.
        Sculpt.Frustum(b, new Vector3(0f, 0.03f, 0f), e.x * 0.835f, e.x * 0.835f, 0.04f, Berry, 12, depthScale: depth * 1.01f);
        Sculpt.Brim(b, Vector3.zero, e.x * 0.8f, e.x * 1.3f, 0.014f, black, 0f, 0.035f, 16, depth);
        Holly(b, new Vector3(e.x * 0.5f, 0.035f, e.x * 0.7f * depth), Quaternion.LookRotation(new Vector3(0.6f, 0f, 0.8f)), 1f);
        b.PopTransform();
    }

    /// <summary>A golden crown with a sprig of holly at the front.</summary>
    public static void HollyCrown(MeshBuilder b, HeadShape h)
    {
        Crown(b, h, [new Color(0.1f, 0.7f, 0.3f), Berry, Color.white]);
        // Crown has already popped its transform, so this point is in the head's axes and does not
        // follow the crown's tilt.
        var front = h.OnHair(new Vector3(-0.25f, 0.62f, 1f)) + new Vector3(0f, 0.012f, 0.012f);
        Holly(b, front, Quaternion.LookRotation(new Vector3(-0.25f, 0.3f, 1f)), 1f);
    }

    /// <summary>A green hairband with a big holly cluster on one side.</summary>
    public static void HollyHeadband(MeshBuilder b, HeadShape h)
    {
        var path = Headband(b, h, new Color(0.15f, 0.55f, 0.22f), 0.013f);
        var at = path[2];
        // The extra 0.5 in z turns the sprig partly towards the front instead of straight out from
        // the head.
        Holly(b, at + ((at - h.Centre).normalized * 0.012f), Quaternion.LookRotation((at - h.Centre).normalized + new Vector3(0f, 0f, 0.5f)), 1.5f);
    }

    /// <summary>A hairband with two gold stars bobbing on springs.</summary>
    public static void StarBoppers(MeshBuilder b, HeadShape h)
    {
        var path = Headband(b, h, new Color(0.9f, 0.15f, 0.2f), 0.013f);
        for (var side = -1; side <= 1; side += 2)
        {
            var root = path[side < 0 ? 6 : 2];
            var spring = new Vector3[9];
            for (var i = 0; i < spring.Length; i++)
            {
                var t = (float)i / (spring.Length - 1);
                // Points alternate 0.01 either side of a straight line to make the zigzag. The
                // first and last get no offset, so the spring meets the band and star squarely.
                // The 8 is the last index of the nine-point array and must change with its length.
                var wiggle = (i % 2 == 0 ? 1f : -1f) * 0.01f * (i is 0 or 8 ? 0f : 1f);
                spring[i] = root + new Vector3((side * 0.05f * t) + wiggle, 0.13f * t, 0f);
            }
            Sculpt.Rod(b, spring, 0.004f, new Color(0.75f, 0.75f, 0.8f), 4);
            var tilt = Quaternion.Euler(0f, 0f, -side * 15f);
            Sculpt.Slab(b, Primitives.StarOutline(5, 0.045f, 0.02f), 0.016f, spring[^1] + new Vector3(side * 0.008f, 0.035f, 0f), Gold, tilt);
        }
    }

    /// <summary>Two pointed holly leaves and three red berries, facing along <paramref name="facing"/>'s +z.</summary>
    public static void Holly(MeshBuilder b, Vector3 at, Quaternion facing, float scale)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            // Each leaf is pushed out along its own turned x axis, so the pair rises in a V. A
            // half-length of 0.032 against an offset of 0.028 makes them overlap at the centre,
            // behind the berries.
            var spin = facing * Quaternion.Euler(0f, 0f, side * 35f);
            Sculpt.Blob(b, at + (spin * new Vector3(side * 0.028f * scale, 0f, 0f)), new Vector3(0.032f, 0.012f, 0.004f) * scale, Leaf, 0, spin);
        }
        for (var i = 0; i < 3; i++)
        {
            var a = (Mathf.PI * 2f * i / 3f) + 0.5f;
            Sculpt.Ball(b, at + (facing * new Vector3(MathF.Cos(a) * 0.01f * scale, (MathF.Sin(a) * 0.01f * scale) + 0.006f, 0.008f)), 0.009f * scale, Berry, 0);
        }
    }
}
