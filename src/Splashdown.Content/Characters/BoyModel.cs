/*
 * Sculpts the young boy as vertex-coloured meshes, each tied to one bone and one material slot.
 * Build reads the rig sizes and head shape once, passes a single ModelSketch through the torso,
 * shorts, arms, legs and head steps, then turns it into pieces and adds the hats. Coordinates are
 * local to the bone being sculpted, with limbs running down negative y. Cloth goes in the Body and
 * Shorts slots, which skins recolour; hair and sandals go in the Skin slot, so their vertex
 * colours stay put.
 */
using Splashdown.Engine;
using static Splashdown.Engine.HumanBone;

namespace Splashdown.Content.Characters;

/// <summary>The young boy: big head with spiky brown hair, T-shirt, baggy swim shorts and sandals.</summary>
internal static class BoyModel
{
    /// <summary>
    /// Drives the rig through Proportions, while the head measures and many cloth offsets below are
    /// fixed numbers, so a new height needs those checked too.
    /// </summary>
    public const float Height = 1.2f;

    private static readonly Color SkinTone = new(0.96f, 0.75f, 0.58f);
    private static readonly Color Hair = new(0.34f, 0.2f, 0.11f);
    private static readonly Color SandalSole = new(1f, 0.56f, 0.12f);
    private static readonly Color SandalStrap = new(0.16f, 0.5f, 0.95f);

    // Body and shorts pieces are white, with darker trims: the shared materials bring the colour.
    private static readonly Color Cloth = Color.white;
    /// <summary>
    /// Multiplies with the material colour: a shirt red of 0.95 gives a trim red of about 0.74.
    /// </summary>
    private static readonly Color Trim = new(0.78f, 0.78f, 0.78f);

    public static RigProportions Proportions => KidProportions.For(Height);

    /// <summary>
    /// Centre, skull radii, then the larger hair radii, all relative to the head bone.
    /// </summary>
    public static HeadShape Head => new(new Vector3(0f, 0.14f, 0.005f), new Vector3(0.15f, 0.138f, 0.142f), new Vector3(0.172f, 0.166f, 0.176f));

    public static CharacterModel Build()
    {
        var p = Proportions;
        // The same shape goes to the hair and to KidHats, so hats are built for the head they sit
        // on.
        var head = Head;
        var s = new ModelSketch();
        Torso(s, p);
        Shorts(s, p);
        Arms(s, p);
        Legs(s, p);
        HeadAndHair(s, head);
        return new CharacterModel("YoungBoy", p, s.Build("YoungBoy"), KidHats.Build(head, CharacterSkins.BoyBodyColours, CharacterSkins.BoyShortsColours, forGirl: false));
    }

    private static void Torso(ModelSketch s, RigProportions p)
    {
        // The shirt hangs from the spine so it bends with the belly; shoulders are covered up to the arm joints.
        var spineY = p.spineLength * 0.45f;
        // Subtracting spineY makes heights relative to the Spine bone; the hem ends 0.012 below
        // the hip level this assumes.
        var bottom = -spineY - 0.012f;
        var top = p.spineLength - spineY + (p.chestLength * 0.85f) + 0.035f;
        var shirt = s[Spine, MaterialSlot.Body];
        var halfWidth = p.shoulderHalfWidth - 0.038f;
        Sculpt.Block(shirt, new Vector3(0f, (bottom + top) * 0.5f, 0f), new Vector3(halfWidth * 2f, top - bottom, 0.16f), 0.045f, Cloth);
        Sculpt.Ring(shirt, new Vector3(0f, top - 0.004f, 0.006f), 0.048f, 0.012f, Trim, scale: new Vector3(1f, 1f, 0.9f), segments: 10);
        // The depth of 0.16 puts the shirt's front at z 0.08, so the star at 0.078 starts slightly
        // inside it and leaves no gap.
        Sculpt.Frustum(shirt, new Vector3(0f, bottom + 0.012f, 0f), halfWidth + 0.012f, halfWidth + 0.01f, 0.022f, Trim, 14, depthScale: 0.86f);
        // A big star print on the chest, a shade darker than the shirt.
        Sculpt.Slab(shirt, Primitives.StarOutline(5, 0.05f, 0.022f), 0.01f, new Vector3(0f, top - 0.12f, 0.078f), Trim);
    }

    private static void Shorts(ModelSketch s, RigProportions p)
    {
        var shorts = s[Hips, MaterialSlot.Shorts];
        var hip = p.hipHalfWidth;
        var bottom = -p.hipDrop - 0.031f;
        const float top = 0.053f;
        var waist = p.shoulderHalfWidth - 0.041f;
        // The first radius is the lower end, the second the waist.
        Sculpt.Frustum(shorts, new Vector3(0f, (bottom + top) * 0.5f, 0f), hip + 0.05f, waist, top - bottom, Cloth, 10, depthScale: 0.8f);
        s.Pair(LeftUpperLeg, MaterialSlot.Shorts, b =>
        {
            Sculpt.Frustum(b, new Vector3(0f, -0.05f, 0f), 0.063f, 0.066f, 0.14f, Cloth, 10);
            // The leg spans y 0.02 to -0.12 and this band -0.104 to -0.12, so their lower edges
            // meet.
            Sculpt.Frustum(b, new Vector3(0f, -0.112f, 0f), 0.066f, 0.066f, 0.016f, Trim, 10);
        });
    }

    private static void Arms(ModelSketch s, RigProportions p)
    {
        s.Pair(LeftUpperArm, MaterialSlot.Body, b =>
        {
            Sculpt.Ball(b, Vector3.zero, 0.055f, Cloth);
            Sculpt.Frustum(b, new Vector3(0f, -0.035f, 0f), 0.052f, 0.055f, 0.075f, Cloth, 10);
            Sculpt.Frustum(b, new Vector3(0f, -0.07f, 0f), 0.053f, 0.053f, 0.014f, Trim, 10);
        });
        // Starts at -0.03, inside the sleeve that reaches about -0.07, so no gap opens at the
        // cuff.
        s.Pair(LeftUpperArm, MaterialSlot.Skin, b => Sculpt.Limb(b, new Vector3(0f, -0.03f, 0f), new Vector3(0f, -p.upperArmLength, 0f), 0.037f, SkinTone));
        s.Pair(LeftLowerArm, MaterialSlot.Skin, b =>
        {
            Sculpt.Limb(b, Vector3.zero, new Vector3(0f, -p.lowerArmLength + 0.01f, 0f), 0.035f, SkinTone);
            LimbSculpt.Hand(b, -p.lowerArmLength, 0.05f, SkinTone);
        });
    }

    private static void Legs(ModelSketch s, RigProportions p)
    {
        // Begins inside the shorts leg, which is wider (0.063 against 0.05) and ends at -0.12.
        s.Pair(LeftUpperLeg, MaterialSlot.Skin, b => Sculpt.Limb(b, new Vector3(0f, -0.06f, 0f), new Vector3(0f, -p.thighLength, 0f), 0.05f, SkinTone));
        s.Pair(LeftLowerLeg, MaterialSlot.Skin, b => Sculpt.Limb(b, Vector3.zero, new Vector3(0f, -p.shinLength + 0.02f, 0f), 0.045f, SkinTone));
        s.Pair(LeftFoot, MaterialSlot.Skin, b => LimbSculpt.Sandal(b, p.ankleHeight, 0.08f, 0.16f, SkinTone, SandalSole, SandalStrap));
    }

    private static void HeadAndHair(ModelSketch s, HeadShape head)
    {
        var skin = s[HumanBone.Head, MaterialSlot.Skin];
        // The neck rises to 0.04, past the skull's underside at 0.002, so the two overlap.
        Sculpt.Limb(skin, new Vector3(0f, -0.07f, 0f), new Vector3(0f, 0.04f, 0f), 0.042f, SkinTone);
        Sculpt.Ellipsoid(skin, head.Centre, head.Radii, SkinTone, 12, 9);
        FaceSculpt.Ears(skin, head, SkinTone, 0.036f);
        FaceSculpt.Nose(skin, head, SkinTone, 0.016f, -0.028f);

        // A bowl of hair set up and back shows the forehead; short blunt tufts make it spiky yet stay under every hat.
        Sculpt.Ellipsoid(skin, head.Centre + new Vector3(0f, 0.016f, -0.018f), new Vector3(0.16f, 0.136f, 0.148f), Hair, 12, 8);
        for (var i = -2; i <= 2; i++)
        {
            var dir = new Vector3(i * 0.3f, 0.55f - (MathF.Abs(i) * 0.06f), 0.8f);
            // The root is sunk 0.03 below the hair surface, so a 0.042 tuft rises at most 0.012
            // above it. Outer tufts start lower and lean outward.
            Spike(skin, head.OnHair(dir) - (dir.normalized * 0.03f), (dir.normalized + new Vector3(i * 0.15f, 0.7f, 0.1f)).normalized, 0.036f, 0.042f);
        }
        for (var i = -1; i <= 1; i++)
        {
            var dir = new Vector3(i * 0.35f, 1f, -0.35f);
            // Negative z places and tilts these three toward the back of the crown.
            Spike(skin, head.OnHair(dir) - (dir.normalized * 0.03f), (dir.normalized + new Vector3(0f, 0.2f, -0.4f)).normalized, 0.038f, 0.04f);
        }

        var face = s[HumanBone.Head, MaterialSlot.Face];
        FaceSculpt.Eyes(face, head, 0.102f, -0.008f, new Vector3(0.02f, 0.029f, 0.013f));
        FaceSculpt.Brows(face, head, 0.106f, 0.046f, 0.04f, 0.006f, Hair);
        FaceSculpt.Cheeks(face, head, 0.17f, -0.04f, 0.023f);
        FaceSculpt.Smile(face, head, 0.07f, -0.058f, 0.017f, 0.006f);
    }

    /// <summary>
    /// The axis must be unit length, since it is scaled by half the length to find the centre; the
    /// zero second radius makes the tip.
    /// </summary>
    private static void Spike(MeshBuilder b, Vector3 root, Vector3 axis, float radius, float length) =>
        Sculpt.Frustum(b, root + (axis * (length * 0.5f)), radius, 0f, length, Hair, 7, Quaternion.FromToRotation(Vector3.up, axis));
}
