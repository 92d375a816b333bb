/*
 * Models Santa as coloured primitives hung from the bones of a rig. Build reads the proportions
 * and head shape once, then has four part methods add geometry to a shared ModelSketch, which
 * finally turns each bone and material pair into one mesh. Limbs take their lengths from the same
 * proportions that go into the finished model, so mesh and skeleton agree. The head shape likewise
 * places the face and is passed on to SantaHats, so hats fit the same head.
 */
using Splashdown.Engine;
using static Splashdown.Engine.HumanBone;

namespace Splashdown.Content.Characters;

/// <summary>Santa: round belly in a red suit with white fur trim, black belt and boots, a white beard and little gold glasses.</summary>
internal static class SantaModel
{
    /// <summary>
    /// Scales only the rig lengths in Proportions; the belly, head and limb thicknesses are literal
    /// sizes and stay as they are if this changes.
    /// </summary>
    public const float Height = 1.7f;

    private static readonly Color SkinTone = new(1f, 0.82f, 0.72f);
    private static readonly Color Rosy = new(1f, 0.6f, 0.56f);
    private static readonly Color Fur = new(0.97f, 0.97f, 0.97f);
    private static readonly Color Suit = new(0.86f, 0.11f, 0.13f);
    private static readonly Color Black = new(0.12f, 0.1f, 0.1f);
    private static readonly Color Sole = new(0.3f, 0.18f, 0.1f);
    private static readonly Color Gold = new(1f, 0.8f, 0.2f);

    /// <summary>
    /// Short legs, a long body and broad shoulders: a jolly, chunky figure whose arms clear the belly,
    /// with room above the head bone for a big head.
    /// </summary>
    public static RigProportions Proportions
    {
        get
        {
            // Every length below is a share of the height, for example a thigh of 0.2 * 1.7 =
            // 0.34. Values not replaced keep what Adult gave them, including ankleHeight, which
            // Legs uses.
            const float h = Height;
            var p = RigProportions.Adult(h);
            p.thighLength = 0.2f * h;
            p.shinLength = 0.2f * h;
            p.spineLength = 0.22f * h;
            p.chestLength = 0.085f * h;
            p.neckLength = 0.02f * h;
            p.upperArmLength = 0.15f * h;
            p.lowerArmLength = 0.13f * h;
            p.shoulderHalfWidth = 0.155f * h;
            p.hipHalfWidth = 0.065f * h;
            return p;
        }
    }

    /// <summary>
    /// The hair envelope must stay outside the skull (0.178 against 0.17 across), and its 0.167
    /// height matches the top of the hair modelled in HeadAndBeard, so change the two together.
    /// </summary>
    public static HeadShape Head => new(new Vector3(0f, 0.173f, 0.01f), new Vector3(0.17f, 0.16f, 0.16f), new Vector3(0.178f, 0.167f, 0.174f));

    public static CharacterModel Build()
    {
        var p = Proportions;
        var head = Head;
        var s = new ModelSketch();
        Jacket(s);
        Legs(s, p);
        Arms(s, p);
        HeadAndBeard(s, head);
        // The sketch becomes meshes here, so every part has to be added before this line.
        return new CharacterModel("Santa", p, s.Build("Santa"), SantaHats.Build(head));
    }

    private static void Jacket(ModelSketch s)
    {
        var jacket = s[Spine, MaterialSlot.Body];
        var belly = new Vector3(0f, 0f, 0.04f);
        var bellyRadii = new Vector3(0.2f, 0.25f, 0.24f);
        // Frustums are round, so belt and hem are stretched by this ratio, 0.24 / 0.2 = 1.2, to
        // follow a belly deeper than it is wide.
        var depth = bellyRadii.z / bellyRadii.x;
        Sculpt.Ellipsoid(jacket, belly, bellyRadii, Suit, 14, 10);
        Sculpt.Ellipsoid(jacket, new Vector3(0f, 0.25f, -0.005f), new Vector3(0.27f, 0.15f, 0.17f), Suit, 10, 7);
        Sculpt.Ring(jacket, new Vector3(0f, 0.38f, 0.01f), 0.1f, 0.034f, Fur, segments: 12, sides: 4);

        // Belt round the widest part of the belly, fur hem round the bottom of the jacket.
        Sculpt.Frustum(jacket, belly + new Vector3(0f, -0.03f, 0f), 0.205f, 0.205f, 0.065f, Black, 14, depthScale: depth * 1.01f);
        var buckle = belly + new Vector3(0f, -0.03f, bellyRadii.z + 0.006f);
        Sculpt.Box(jacket, buckle, new Vector3(0.085f, 0.075f, 0.014f), Gold);
        // Same thickness as the gold plate but 0.002 further forward, so the black centre shows in
        // front instead of sharing a plane with the gold.
        Sculpt.Box(jacket, buckle + new Vector3(0f, 0f, 0.002f), new Vector3(0.045f, 0.035f, 0.014f), Black);
        Sculpt.Frustum(jacket, belly + new Vector3(0f, -0.16f, 0f), 0.165f, 0.18f, 0.07f, Fur, 14, depthScale: depth);
        for (var i = 0; i < 2; i++)
        {
            var y = 0.07f + (i * 0.085f);
            // Solves the ellipsoid for its front surface at height y, so each button sits half
            // sunk in the suit: y = 0.07 gives z of about 0.270, y = 0.155 about 0.228. A y more
            // than 0.25 from the belly centre would make the root NaN.
            var z = belly.z + (bellyRadii.z * MathF.Sqrt(1f - MathF.Pow((y - belly.y) / bellyRadii.y, 2f)));
            Sculpt.Ball(jacket, new Vector3(0f, y, z), 0.022f, Fur, 0);
        }

        // Goes on the hips rather than the spine, so it becomes its own mesh and stays with the
        // hips when the spine bends.
        var pants = s[Hips, MaterialSlot.Body];
        Sculpt.Ellipsoid(pants, new Vector3(0f, -0.02f, 0.01f), new Vector3(0.2f, 0.12f, 0.19f), Suit, 12, 7);
    }

    private static void Legs(ModelSketch s, RigProportions p)
    {
        // Pair runs each lambda twice, the second time under an x mirror, so these must only add
        // geometry and be repeatable. The thigh hangs down -y, its lower round end centred on the
        // knee.
        s.Pair(LeftUpperLeg, MaterialSlot.Body, b => Sculpt.Limb(b, Vector3.zero, new Vector3(0f, -p.thighLength, 0f), 0.085f, Suit, 10));
        s.Pair(LeftLowerLeg, MaterialSlot.Body, b =>
        {
            var shin = p.shinLength;
            Sculpt.Limb(b, Vector3.zero, new Vector3(0f, -shin * 0.45f, 0f), 0.075f, Suit, 10);
            // The boot spans about 0.35 to 1.01 of the shin, so its top overlaps the trouser leg,
            // which runs to 0.45, and the fur ring at 0.36 covers the edge.
            Sculpt.Frustum(b, new Vector3(0f, -shin * 0.68f, 0f), 0.078f, 0.086f, shin * 0.66f, Black, 10);
            Sculpt.Ring(b, new Vector3(0f, -shin * 0.36f, 0f), 0.086f, 0.026f, Fur, segments: 10, sides: 4);
        });
        s.Pair(LeftFoot, MaterialSlot.Body, b =>
        {
            var a = p.ankleHeight;
            Sculpt.Block(b, new Vector3(0f, -a * 0.45f, 0.05f), new Vector3(0.14f, a * 0.95f, 0.23f), 0.04f, Black);
            // Centred half its 0.018 thickness above -a, which puts the underside exactly
            // ankleHeight below the foot bone, on the ground.
            Sculpt.Box(b, new Vector3(0f, -a + 0.009f, 0.05f), new Vector3(0.15f, 0.018f, 0.24f), Sole);
        });
    }

    private static void Arms(ModelSketch s, RigProportions p)
    {
        s.Pair(LeftUpperArm, MaterialSlot.Body, b =>
        {
            // Wider than the sleeve (0.075 against 0.066), rounding out the shoulder at the joint.
            Sculpt.Ball(b, Vector3.zero, 0.075f, Suit);
            Sculpt.Limb(b, Vector3.zero, new Vector3(0f, -p.upperArmLength, 0f), 0.066f, Suit, 10);
        });
        s.Pair(LeftLowerArm, MaterialSlot.Body, b =>
        {
            // The sleeve stops 0.03 short of the wrist; the fur ring there reaches just past the
            // top of the mitten, hiding the join.
            var cuff = -p.lowerArmLength + 0.03f;
            Sculpt.Limb(b, Vector3.zero, new Vector3(0f, cuff, 0f), 0.058f, Suit, 10);
            Sculpt.Ring(b, new Vector3(0f, cuff, 0f), 0.06f, 0.026f, Fur, segments: 10, sides: 4);
            LimbSculpt.Hand(b, -p.lowerArmLength - 0.005f, 0.062f, Fur);
        });
    }

    private static void HeadAndBeard(ModelSketch s, HeadShape head)
    {
        var c = head.Centre;
        // Needs the HumanBone prefix despite the static using, because plain Head means this
        // class's HeadShape property.
        var skin = s[HumanBone.Head, MaterialSlot.Skin];
        Sculpt.Limb(skin, new Vector3(0f, -0.05f, 0f), new Vector3(0f, 0.06f, 0f), 0.065f, SkinTone);
        Sculpt.Ellipsoid(skin, c, head.Radii, SkinTone, 12, 9);
        FaceSculpt.Ears(skin, head, SkinTone, 0.04f);

        // Set back by 0.032, so its front ends at 0.122 from the head centre, behind the skull's
        // 0.16, and leaves the face bare.
        Sculpt.Ellipsoid(skin, c + new Vector3(0f, 0.011f, -0.032f), new Vector3(0.177f, 0.156f, 0.154f), Fur, 12, 8);
        // The beard is a big soft ball over the chin with a point below, joined to the hair by whiskers;
        // described as a head shape so the smile can sit on its front.
        var beard = new HeadShape(c + new Vector3(0f, -0.096f, 0.051f), new Vector3(0.164f, 0.147f, 0.13f), Vector3.one);
        Sculpt.Ellipsoid(skin, beard.Centre, beard.Radii, Fur, 10, 7);
        Sculpt.Blob(skin, c + new Vector3(0f, -0.226f, 0.085f), new Vector3(0.113f, 0.096f, 0.085f), Fur, 1);
        for (var side = -1; side <= 1; side += 2)
        {
            Sculpt.Blob(skin, c + new Vector3(side * 0.145f, -0.04f, 0.017f), new Vector3(0.045f, 0.085f, 0.073f), Fur, 0);
            // Flipping side mirrors the position and both angles, giving a matching moustache half
            // on each side, raised 0.009 off the beard.
            Sculpt.Blob(skin, beard.Front(side * 0.041f, 0.056f, 0.009f), new Vector3(0.051f, 0.023f, 0.025f), Fur, 1, Quaternion.Euler(0f, side * -20f, side * 18f));
        }

        var face = s[HumanBone.Head, MaterialSlot.Face];
        FaceSculpt.Eyes(face, head, 0.112f, 0f, new Vector3(0.019f, 0.025f, 0.012f));
        FaceSculpt.Brows(face, head, 0.124f, 0.052f, 0.05f, 0.012f, Fur);
        FaceSculpt.Cheeks(face, head, 0.19f, -0.034f, 0.027f);
        FaceSculpt.Nose(face, head, Rosy, 0.029f, -0.025f);
        // Takes the beard instead of the head, since the beard's front lies further forward and
        // would bury a smile placed on the skull.
        FaceSculpt.Smile(face, beard, 0.05f, 0.028f, 0.011f, 0.0065f);
        for (var side = -1; side <= 1; side += 2)
        {
            var lens = head.Front(side * 0.056f, 0f, 0.012f);
            // Rings lie flat in xz, so a quarter turn about x makes the lens face forward.
            Sculpt.Ring(face, lens, 0.031f, 0.005f, Gold, Quaternion.Euler(90f, 0f, 0f), segments: 10, sides: 3);
        }
        // The bridge ends at x = ±0.025, where the inner rims are: lens centre 0.056 minus radius
        // 0.031.
        Sculpt.Rod(face, [head.Front(-0.025f, 0.006f, 0.014f), head.Front(0f, 0.012f, 0.016f), head.Front(0.025f, 0.006f, 0.014f)], 0.0045f, Gold, 4);
    }
}
