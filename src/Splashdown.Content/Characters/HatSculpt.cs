/*
 * Models the everyday hats as layers of domes, frustums, rings, brims and slabs appended to the
 * caller's MeshBuilder. A hat reads the skull centre and hair radii from the HeadShape and
 * multiplies them, so its main sizes follow the head while small trims stay fixed. Where one layer
 * covers another, its radius is slightly larger, and those narrow margins keep it visible.
 * Headband returns the path it drew so that other hats can attach ornaments, and Flower is a
 * shared ornament. Cap and Crown push a transform on the builder and pop it before returning, so
 * calls can follow one another on one builder.
 */
using Splashdown.Engine;

namespace Splashdown.Content.Characters;

/// <summary>
/// Hats fitted over a <see cref="HeadShape"/>'s hair, in the head bone's axes. Heights are given as
/// fractions of the hair's half-height above the skull's centre, so one hat fits every head.
/// </summary>
internal static partial class HatSculpt
{
    private static readonly Color Gold = new(1f, 0.8f, 0.18f);
    private static readonly Color Leaf = new(0.2f, 0.65f, 0.25f);
    private static readonly Color Lens = new(0.65f, 0.92f, 1f);

    /// <summary>A baseball cap with a star on the front; <paramref name="backwards"/> turns it round.</summary>
    public static void Cap(MeshBuilder b, HeadShape h, Color crown, Color brim, bool backwards = false)
    {
        var c = h.Centre;
        var e = h.HairRadii;
        if (backwards)
        {
            // Read right to left: move the skull's centre to the origin, turn half round, move
            // back. A brim 0.62 of e.z in front of the centre thus lands the same distance behind
            // it, and the code below needs no second case.
            b.PushTransform(Matrix4x4.Translate(c) * Matrix4x4.Rotate(Quaternion.Euler(0f, 180f, 0f)) * Matrix4x4.Translate(-c));
        }
        Sculpt.Dome(b, c + new Vector3(0f, e.y * 0.15f, -0.004f), new Vector3(e.x * 1.04f, e.y * 0.9f, e.z * 1.05f), crown, 12, 4, Quaternion.Euler(-6f, 0f, 0f));
        Sculpt.Ball(b, c + new Vector3(0f, (e.y * 1.04f) + 0.004f, -0.01f), 0.013f, brim, 0);
        // The brim is nearly a full disc, pushed forward. With radii 0.158 and 0.16 it spans z
        // from about 0.003 to 0.196 before its slight pitch, so its rear half hides in the head
        // and only the peak shows beyond the dome's 0.164.
        Sculpt.Brim(b, c + new Vector3(0f, e.y * 0.2f, e.z * 0.62f), 0.01f, e.x * 0.85f, 0.012f, brim, 0.012f, 0f, 14, 0.72f, Quaternion.Euler(8f, 0f, 0f));
        var front = h.OnHair(new Vector3(0f, 0.5f, 1f));
        var facing = Quaternion.LookRotation(new Vector3(0f, 0.5f, 1f));
        // The star is placed and turned by the same direction, so it lies against the crown; 0.012
        // along its own z lifts it off the hair and onto the cap.
        Sculpt.Slab(b, Primitives.StarOutline(5, 0.03f, 0.013f), 0.008f, front + (facing * new Vector3(0f, 0f, 0.012f)), brim, facing);
        if (backwards)
        {
            b.PopTransform();
        }
    }

    /// <summary>A straw hat with a wide drooping brim, a ribbon and a flower on the side.</summary>
    public static void SunHat(MeshBuilder b, HeadShape h, Color straw, Color ribbon, Color flower)
    {
        var c = h.Centre;
        var e = h.HairRadii;
        var depth = e.z / e.x;
        var baseY = c.y + (e.y * 0.2f);
        Sculpt.Dome(b, new Vector3(c.x, baseY, c.z), new Vector3(e.x * 1.03f, e.y * 0.85f, e.z * 1.03f), straw, 12, 4);
        Sculpt.Frustum(b, new Vector3(c.x, baseY + 0.016f, c.z), e.x * 1.045f, e.x * 1.04f, 0.03f, ribbon, 12, depthScale: depth);
        // The brim starts at 0.95 of e.x, inside the dome's 1.03, so no gap shows where they meet.
        Sculpt.Brim(b, new Vector3(c.x, baseY, c.z), e.x * 0.95f, e.x * 2f, 0.01f, straw, 0.045f, 0f, 20, depth);
        // Offsets of 0.78 and 0.7 give a distance of about 1.05 hair radii from the axis, which is
        // the ribbon's surface.
        Flower(b, new Vector3(c.x + (e.x * 0.78f), baseY + 0.02f, c.z + (e.z * 0.7f)), Quaternion.LookRotation(new Vector3(0.7f, 0.1f, 0.7f)), 0.022f, flower);
    }

    /// <summary>A soft bucket hat: a tapered crown and a short sloping brim.</summary>
    public static void BucketHat(MeshBuilder b, HeadShape h, Color crown, Color brim)
    {
        var c = h.Centre;
        var e = h.HairRadii;
        var depth = e.z / e.x;
        var baseY = c.y + (e.y * 0.3f);
        var height = e.y * 0.95f;
        // The base is 0.3 and the height 0.95 of e.y, so the flat top ends at 1.25, a quarter of
        // e.y above the hair. A much lower crown would let the hair poke through.
        Sculpt.Frustum(b, new Vector3(c.x, baseY + (height * 0.5f), c.z), e.x * 1.06f, e.x * 0.8f, height, crown, 12, depthScale: depth);
        Sculpt.Frustum(b, new Vector3(c.x, baseY + 0.02f, c.z), e.x * 1.07f, e.x * 1.04f, 0.03f, brim, 12, depthScale: depth);
        Sculpt.Brim(b, new Vector3(c.x, baseY, c.z), e.x * 1f, e.x * 1.42f, 0.012f, brim, 0.04f, 0f, 16, depth);
    }

    /// <summary>A golden crown with pointed tips and gems; a <paramref name="tiara"/> is lower with a tall middle point.</summary>
    public static void Crown(MeshBuilder b, HeadShape h, IReadOnlyList<Color> gems, bool tiara = false)
    {
        var c = h.Centre;
        var e = h.HairRadii;
        const float f = 0.62f;
        // This is the hair's radius at height f, as for an ellipsoid: sqrt(1 - 0.62 * 0.62) is
        // 0.785, and the 1% margin makes it 0.792 of e.x.
        var r = e.x * MathF.Sqrt(1f - (f * f)) * 1.01f;
        var depth = e.z / e.x;
        var bandHeight = tiara ? 0.03f : 0.05f;
        var tilt = Quaternion.Euler(0f, 0f, tiara ? 0f : 7f);
        var baseAt = c + new Vector3(0f, e.y * f, 0f);
        // From here the origin is the centre of the band's lower edge, so points and gems tilt
        // with the band.
        b.PushTransform(baseAt, tilt, Vector3.one);
        Sculpt.Frustum(b, new Vector3(0f, bandHeight * 0.5f, 0f), r, r * 1.08f, bandHeight, Gold, 10, depthScale: depth);
        var points = tiara ? 5 : 6;
        for (var i = 0; i < points; i++)
        {
            // The tiara keeps its points to the front half, tallest in the middle.
            var a = tiara ? Mathf.PI * (0.2f + (0.6f * i / (points - 1))) : (Mathf.PI * 2f * i / points) + (Mathf.PI * 0.5f);
            // Angles start at +x, with 90 degrees at the front. The tiara's points fall at 36, 63,
            // 90, 117 and 144 degrees, and i = 2 is the tall one. The crown's six begin at 90 and
            // go round in steps of 60.
            var tall = tiara ? (i == points / 2 ? 0.07f : 0.04f) : 0.055f;
            // The 1.08 repeats the band's upper radius, so the points stand on its rim; change
            // both together.
            var rim = new Vector3(MathF.Cos(a) * r * 1.08f, bandHeight, MathF.Sin(a) * r * 1.08f * depth);
            Sculpt.Frustum(b, rim + new Vector3(0f, tall * 0.5f, 0f), 0.024f, 0f, tall, Gold, 6);
            // Colours repeat when there are fewer gems than points. The list needs at least one
            // entry, since a remainder by zero throws.
            Sculpt.Ball(b, rim + new Vector3(0f, tall + 0.006f, 0f), 0.011f, gems[i % gems.Count], 0);
        }
        for (var i = -1; i <= 1; i++)
        {
            var a = (Mathf.PI * 0.5f) + (i * 0.55f);
            // Halfway up, the band's radius is 1.04 r, so 1.06 r makes the gems stand out from the
            // gold.
            var at = new Vector3(MathF.Cos(a) * r * 1.06f, bandHeight * 0.5f, MathF.Sin(a) * r * 1.06f * depth);
            Sculpt.Blob(b, at, new Vector3(0.014f, 0.014f, 0.008f), gems[(i + 1) % gems.Count], 0, Quaternion.LookRotation(new Vector3(at.x, 0f, at.z)));
        }
        b.PopTransform();
    }

    /// <summary>Swimming goggles pushed up on the forehead, their strap round the head, and a snorkel at the side.</summary>
    public static void Goggles(MeshBuilder b, HeadShape h, Color frame, Color strap, Color snorkel)
    {
        var c = h.Centre;
        var e = h.HairRadii;
        const float f = 0.42f;
        // The strap takes the hair's radius at height 0.42 plus 3%. The -12 degree pitch lifts its
        // front towards the goggles and lowers it at the back.
        Sculpt.Ring(b, c + new Vector3(0f, e.y * f, 0f), e.x * MathF.Sqrt(1f - (f * f)) * 1.03f, 0.01f, strap, Quaternion.Euler(-12f, 0f, 0f), new Vector3(1f, 1f, e.z / e.x), 14, 4);
        // Normalised because it also serves as a distance below: dir * 0.01 must move the frame by
        // exactly 0.01.
        var dir = new Vector3(0f, 0.62f, 1f).normalized;
        var facing = Quaternion.LookRotation(dir);
        var at = h.OnHair(dir) + (dir * 0.01f);
        Sculpt.Block(b, at, new Vector3(e.x * 1.1f, 0.055f, 0.03f), 0.012f, frame, facing);
        for (var side = -1; side <= 1; side += 2)
        {
            // The lenses span 0.05 to 0.47 of e.x either side, leaving a bridge between them and a
            // border inside the frame's 0.55. Their faces reach 0.02 forward against the frame's
            // 0.015, so they are not hidden in it.
            Sculpt.Block(b, at + (facing * new Vector3(side * e.x * 0.26f, 0f, 0.014f)), new Vector3(e.x * 0.42f, 0.038f, 0.012f), 0.006f, Lens, facing);
        }
        // The tube's offsets fit a hair half-width of 0.14; at 0.158 they grow by about 1.13.
        var k = e.x / 0.14f;
        var tube = new[]
        {
            c + (new Vector3(0.1f, -0.08f, 0.08f) * k),
            c + (new Vector3(0.14f, -0.045f, 0.035f) * k),
            c + (new Vector3(0.152f, 0.04f, 0.005f) * k),
            c + (new Vector3(0.148f, 0.15f, -0.015f) * k),
            c + (new Vector3(0.14f, 0.21f, -0.02f) * k),
        };
        Sculpt.Rod(b, tube, 0.012f, snorkel, 6);
        Sculpt.Ball(b, tube[^1], 0.016f, strap, 0);
        Sculpt.Blob(b, tube[0], new Vector3(0.02f, 0.014f, 0.014f), strap, 0);
    }

    /// <summary>A black pirate hat worn side to side, edged in gold, with a skull and crossbones.</summary>
    public static void PirateHat(MeshBuilder b, HeadShape h)
    {
        var c = h.Centre;
        var e = h.HairRadii;
        var width = e.x * 2.7f;
        var height = e.y * 0.95f;
        var outline = new List<Vector2>();
        const int Steps = 12;
        for (var i = 0; i <= Steps; i++)
        {
            var x = (-width * 0.5f) + (width * i / Steps);
            // This runs from -1 at the left tip to 1 at the right, because the loop includes both
            // ends and yields thirteen points.
            var u = 2f * x / width;
            // A dip in the middle of the top gives the two-horned outline.
            var y = (height * MathF.Pow(MathF.Max(0f, 1f - (u * u)), 0.55f)) - (height * 0.12f * MathF.Exp(-u * u * 30f));
            // At u = 0 the height is 0.88 of the full value, while at u = 1/3 it is about 0.93,
            // which forms the two horns. The inner Max stops rounding from giving Pow a negative
            // base, and this one keeps the tips above the lower edge.
            outline.Add(new Vector2(x, MathF.Max(y, 0.004f)));
        }
        // The top edge was added from left to right, so the lower corners follow right then left
        // to close the outline without crossing itself.
        outline.Add(new Vector2(width * 0.35f, -0.01f));
        outline.Add(new Vector2(-width * 0.35f, -0.01f));
        var baseAt = c + new Vector3(0f, e.y * 0.45f, -0.01f);
        var black = new Color(0.13f, 0.12f, 0.14f);
        Sculpt.Slab(b, outline, 0.13f, baseAt, black);
        var trim = new List<Vector2>(outline.Count);
        foreach (var p in outline)
        {
            trim.Add(new Vector2(p.x * 1.04f, (p.y * 1.06f) - 0.002f));
        }
        // Thin gold plates just inside the front and back faces show only as a border round the outline.
        Sculpt.Slab(b, trim, 0.006f, baseAt + new Vector3(0f, 0f, 0.058f), Gold);
        // The black slab reaches z 0.065 and the plates only 0.061, so the black faces cover them
        // and just the 4% to 6% overhang is seen.
        Sculpt.Slab(b, trim, 0.006f, baseAt + new Vector3(0f, 0f, -0.058f), Gold);
        // At z 0.068 the skull stands in front of the slab's face at 0.065. The crossbones sit
        // 0.002 further back, so the skull overlaps them.
        var skull = baseAt + new Vector3(0f, height * 0.45f, 0.068f);
        var bone = new Color(0.97f, 0.96f, 0.9f);
        Sculpt.Box(b, skull + new Vector3(0f, -0.005f, -0.002f), new Vector3(0.07f, 0.01f, 0.006f), bone, Quaternion.Euler(0f, 0f, 35f));
        Sculpt.Box(b, skull + new Vector3(0f, -0.005f, -0.002f), new Vector3(0.07f, 0.01f, 0.006f), bone, Quaternion.Euler(0f, 0f, -35f));
        Sculpt.Blob(b, skull, new Vector3(0.02f, 0.019f, 0.006f), bone, 1);
        Sculpt.Ball(b, skull + new Vector3(-0.007f, 0.002f, 0.006f), 0.004f, black, 0);
        Sculpt.Ball(b, skull + new Vector3(0.007f, 0.002f, 0.006f), 0.004f, black, 0);
    }

    /// <summary>A striped party cone worn at a jaunty angle, topped by a pom-pom, or by a gold star when <paramref name="star"/>.</summary>
    public static void PartyCone(MeshBuilder b, HeadShape h, Color stripe, Color other, Color pom, bool star = false)
    {
        var c = h.Centre;
        var e = h.HairRadii;
        var baseAt = c + new Vector3(0f, e.y * 0.62f, 0f);
        var tilt = Quaternion.Euler(-5f, 0f, -14f);
        const int Rings = 6;
        var centres = new Vector3[Rings];
        var radii = new float[Rings];
        var length = e.y * 1.7f;
        for (var i = 0; i < Rings; i++)
        {
            var t = (float)i / (Rings - 1);
            centres[i] = baseAt + (tilt * new Vector3(0f, length * t, 0f));
            // The radius shrinks evenly to 0 at the tip. Two rings would be enough for a plain
            // cone; six give five spans for the two colours to alternate over.
            radii[i] = e.x * 0.66f * (1f - t);
        }
        Sculpt.Loft(b, centres, radii, [stripe, other], 10);
        var tip = centres[^1];
        if (star)
        {
            Sculpt.Slab(b, Primitives.StarOutline(5, 0.05f, 0.022f), 0.016f, tip + (tilt * new Vector3(0f, 0.035f, 0f)), Gold, tilt);
        }
        else
        {
            Sculpt.Ball(b, tip, 0.026f, pom, 1);
        }
    }

    /// <summary>A hairband over the top of the head from ear to ear, in <paramref name="color"/>.</summary>
    public static Vector3[] Headband(MeshBuilder b, HeadShape h, Color color, float thickness = 0.011f)
    {
        var path = new Vector3[9];
        for (var i = 0; i < path.Length; i++)
        {
            // The arc runs from 14.4 degrees on the +x side to 165.6 on the -x side, so point 4 is
            // at the top. Callers index points 2, 4 and 6, so changing the count or direction
            // would move their ornaments.
            var a = Mathf.PI * (0.08f + (0.84f * i / (path.Length - 1)));
            var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0.3f).normalized;
            // Lifting the rod's centre by its thickness plus 0.004 keeps its underside just clear
            // of the hair at any thickness.
            path[i] = h.OnHair(dir) + (dir * (thickness + 0.004f));
        }
        Sculpt.Rod(b, path, thickness, color, 5);
        return path;
    }

    /// <summary>A hairband with a big flower on one side.</summary>
    public static void FlowerHeadband(MeshBuilder b, HeadShape h, Color band, Color petals)
    {
        var path = Headband(b, h, band);
        var at = path[2];
        // The added 0.8 in z swings the flower towards the front, and the push below along that
        // facing brings it out in front of the band.
        var facing = Quaternion.LookRotation((at - h.Centre).normalized + new Vector3(0f, 0f, 0.8f));
        Flower(b, at + (facing * new Vector3(0f, 0f, 0.014f)), facing, 0.038f, petals);
    }

    /// <summary>A sports sweatband round the forehead with white edges.</summary>
    public static void Sweatband(MeshBuilder b, HeadShape h, Color color)
    {
        var c = h.Centre;
        var e = h.HairRadii;
        const float f = 0.4f;
        var r = e.x * MathF.Sqrt(1f - (f * f)) * 1.03f;
        var tilt = Quaternion.Euler(-10f, 0f, 0f);
        var at = c + new Vector3(0f, e.y * f, 0f);
        Sculpt.Frustum(b, at, r * 1.01f, r * 0.97f, 0.045f, color, 14, tilt, e.z / e.x);
        // The white edges reuse the frustum's end radii, 0.97 above and 1.01 below, and lie 0.021
        // from its middle, just within its half-height of 0.0225. The offsets are turned by tilt
        // so that they follow the slanted band.
        Sculpt.Ring(b, at + (tilt * new Vector3(0f, 0.021f, 0f)), r * 0.97f, 0.005f, Color.white, tilt, new Vector3(1f, 1f, e.z / e.x), 14, 4);
        Sculpt.Ring(b, at + (tilt * new Vector3(0f, -0.021f, 0f)), r * 1.01f, 0.005f, Color.white, tilt, new Vector3(1f, 1f, e.z / e.x), 14, 4);
    }

    /// <summary>A knitted beanie in stripes with a folded cuff and a pom-pom.</summary>
    public static void Beanie(MeshBuilder b, HeadShape h, Color color, Color stripe, Color pom)
    {
        var c = h.Centre;
        var e = h.HairRadii;
        var baseAt = c + new Vector3(0f, e.y * 0.12f, -0.005f);
        Sculpt.Dome(b, baseAt, new Vector3(e.x * 1.05f, e.y * 0.98f, e.z * 1.05f), color, 12, 5, band: stripe);
        // The cuff's 1.09 and 1.07 exceed the dome's 1.05, so it wraps outside the knitting.
        Sculpt.Frustum(b, baseAt + new Vector3(0f, 0.02f, 0f), e.x * 1.09f, e.x * 1.07f, 0.05f, stripe, 12, depthScale: e.z / e.x);
        // The pom-pom's centre is 0.02 above the dome's top and its radius is 0.036, so it sinks
        // in by 0.016 and does not float.
        Sculpt.Ball(b, baseAt + new Vector3(0f, (e.y * 0.98f) + 0.02f, 0f), 0.036f, pom, 1);
    }

    /// <summary>A two-tone beanie with a little propeller on top.</summary>
    public static void PropellerBeanie(MeshBuilder b, HeadShape h, Color color, Color stripe)
    {
        var c = h.Centre;
        var e = h.HairRadii;
        var baseAt = c + new Vector3(0f, e.y * 0.15f, -0.004f);
        Sculpt.Dome(b, baseAt, new Vector3(e.x * 1.04f, e.y * 0.92f, e.z * 1.04f), color, 12, 4, band: stripe);
        Sculpt.Brim(b, c + new Vector3(0f, e.y * 0.18f, e.z * 0.7f), 0.01f, e.x * 0.55f, 0.01f, stripe, 0.01f, 0f, 12, 0.6f, Quaternion.Euler(8f, 0f, 0f));
        var top = baseAt + new Vector3(0f, e.y * 0.92f, 0f);
        var hub = top + new Vector3(0f, 0.04f, 0f);
        Sculpt.Limb(b, top, hub, 0.005f, new Color(0.6f, 0.6f, 0.65f), 5);
        Sculpt.Ball(b, hub, 0.011f, Gold, 0);
        var spin = Quaternion.Euler(0f, 25f, 0f);
        // The blade is offset by 0.055 with a half-length of 0.05, so its inner end lies inside
        // the hub's 0.011 ball. The two blades pitch 8 degrees in opposite senses, like a real
        // propeller.
        Sculpt.Blob(b, hub + (spin * new Vector3(0.055f, 0f, 0f)), new Vector3(0.05f, 0.005f, 0.016f), new Color(1f, 0.2f, 0.2f), 1, spin * Quaternion.Euler(8f, 0f, 0f));
        Sculpt.Blob(b, hub + (spin * new Vector3(-0.055f, 0f, 0f)), new Vector3(0.05f, 0.005f, 0.016f), new Color(0.2f, 0.5f, 1f), 1, spin * Quaternion.Euler(-8f, 0f, 0f));
    }

    /// <summary>A cowboy hat: tall crown, curled brim, band and a gold star badge.</summary>
    public static void CowboyHat(MeshBuilder b, HeadShape h, Color felt, Color band)
    {
        var c = h.Centre;
        var e = h.HairRadii;
        var depth = e.z / e.x * 1.1f;
        var baseAt = c + new Vector3(0f, e.y * 0.45f, 0f);
        const float CrownHeight = 0.12f;
        Sculpt.Frustum(b, baseAt + new Vector3(0f, CrownHeight * 0.5f, 0f), e.x * 0.9f, e.x * 0.72f, CrownHeight, felt, 12, depthScale: depth);
        // A pinch in the top of the crown.
        Sculpt.Blob(b, baseAt + new Vector3(0f, CrownHeight, 0f), new Vector3(e.x * 0.5f, 0.012f, e.x * 0.62f), felt, 1);
        Sculpt.Frustum(b, baseAt + new Vector3(0f, 0.018f, 0f), e.x * 0.895f, e.x * 0.87f, 0.026f, band, 12, depthScale: depth * 1.01f);
        // The brim begins at 0.85 of e.x, inside the crown's base of 0.9, which closes the seam.
        Sculpt.Brim(b, baseAt, e.x * 0.85f, e.x * 1.8f, 0.012f, felt, 0f, 0.075f, 20, 1.05f);
        // The crown is stretched front to back by depth, so the badge's z must be too. The extra
        // 0.004 brings the star out in front of the band.
        var badge = baseAt + new Vector3(0f, 0.02f, e.x * 0.88f * depth + 0.004f);
        Sculpt.Slab(b, Primitives.StarOutline(5, 0.024f, 0.011f), 0.006f, badge, Gold);
    }

    /// <summary>A ring of little flowers and leaves on a vine round the top of the head.</summary>
    public static void FlowerCrown(MeshBuilder b, HeadShape h, IReadOnlyList<Color> flowers)
    {
        var c = h.Centre;
        var e = h.HairRadii;
        const float f = 0.55f;
        var r = e.x * MathF.Sqrt(1f - (f * f)) * 1.04f;
        var depth = e.z / e.x;
        var tilt = Quaternion.Euler(-10f, 0f, 0f);
        var at = c + new Vector3(0f, e.y * f, 0f);
        Sculpt.Ring(b, at, r, 0.007f, Leaf, tilt, new Vector3(1f, 1f, depth), 14, 4);
        const int Count = 7;
        for (var i = 0; i < Count; i++)
        {
            // Flowers are about 51 degrees apart, starting at the front. The leaves' extra 0.45
            // radians is about 26 degrees, which puts each one midway between two flowers.
            var a = (Mathf.PI * 2f * i / Count) + (Mathf.PI * 0.5f);
            var p = at + (tilt * new Vector3(MathF.Cos(a) * r, 0.006f, MathF.Sin(a) * r * depth));
            // The added 0.6 in y tips the blossoms upwards from facing straight out of the head.
            var facing = Quaternion.LookRotation((p - c).normalized + new Vector3(0f, 0.6f, 0f));
            // Colours repeat round the ring, so the list must not be empty or the remainder
            // throws.
            Flower(b, p, facing, 0.026f, flowers[i % flowers.Count], 4);
            var leafAt = at + (tilt * new Vector3(MathF.Cos(a + 0.45f) * r, 0f, MathF.Sin(a + 0.45f) * r * depth));
            Sculpt.Blob(b, leafAt, new Vector3(0.022f, 0.007f, 0.012f), Leaf, 0, Quaternion.LookRotation(leafAt - c));
        }
    }

    /// <summary>A flower of <paramref name="petalCount"/> petals round a yellow heart, facing along <paramref name="facing"/>'s +z.</summary>
    public static void Flower(MeshBuilder b, Vector3 at, Quaternion facing, float size, Color petals, int petalCount = 5)
    {
        for (var i = 0; i < petalCount; i++)
        {
            var a = Mathf.PI * 2f * i / petalCount;
            var spin = Quaternion.Euler(0f, 0f, a * Mathf.Rad2Deg);
            // The inner spin carries the petal round the heart and the outer one turns its length
            // to point outwards. Petals reach from 0.05 to 1.45 times size, so their inner ends
            // meet under the heart's 0.38.
            Sculpt.Blob(b, at + (facing * (spin * new Vector3(size * 0.75f, 0f, 0f))), new Vector3(size * 0.7f, size * 0.45f, size * 0.22f), petals, 0, facing * spin);
        }
        Sculpt.Ball(b, at + (facing * new Vector3(0f, 0f, size * 0.15f)), size * 0.38f, new Color(1f, 0.86f, 0.2f), 0);
    }
}
