/*
 * Builds the young girl's mesh in code from boxes, ellipsoids, limbs and lofts, and pairs it with
 * her hats. Build reads the proportions and head shape once, passes one ModelSketch through five
 * part methods, and only then turns the sketch into a mesh, so parts must be drawn before that
 * call. A part method picks a builder by bone and material slot and places shapes relative to that
 * bone. Skull, hair, face and hats take their positions from the same HeadShape, which keeps them
 * aligned when the head changes.
 */
using Splashdown.Engine;
using static Splashdown.Engine.HumanBone;

namespace Splashdown.Content.Characters;

/// <summary>The young girl: big head with bangs and bouncy pigtails, swimsuit, frilled skirt and flower sandals.</summary>
internal static class GirlModel
{
    public const float Height = 1.15f;

    private static readonly Color SkinTone = new(1f, 0.84f, 0.72f);
    private static readonly Color Hair = new(0.86f, 0.5f, 0.2f);
    private static readonly Color Brow = new(0.62f, 0.33f, 0.12f);
    private static readonly Color HairTie = new(1f, 0.33f, 0.62f);
    private static readonly Color Bracelet = new(1f, 0.85f, 0.2f);
    private static readonly Color SandalSole = new(1f, 0.45f, 0.7f);
    private static readonly Color SandalStrap = Color.white;
    private static readonly Color SandalFlower = new(0.6f, 0.35f, 1f);

    /// <summary>
    /// Cloth and Trim carry no hue, so the mesh itself gives the swimsuit and skirt no colour. They
    /// go to the Body and Shorts slots alone, while skin, hair and sandals are drawn in the Skin
    /// slot with colours of their own.
    /// </summary>
    private static readonly Color Cloth = Color.white;
    private static readonly Color Trim = new(0.8f, 0.8f, 0.8f);

    public static RigProportions Proportions => KidProportions.For(Height);

    /// <summary>
    /// The vectors are the head's centre, the skull radii and the hair radii. Hair is larger on
    /// each axis, 0.158 against 0.145 in x, so a hat sized from the hair also clears the skull.
    /// </summary>
    public static HeadShape Head => new(new Vector3(0f, 0.14f, 0.004f), new Vector3(0.145f, 0.134f, 0.138f), new Vector3(0.158f, 0.147f, 0.16f));

    public static CharacterModel Build()
    {
        var p = Proportions;
        var head = Head;
        var s = new ModelSketch();
        Torso(s, p);
        Skirt(s, p);
        Arms(s, p);
        Legs(s, p);
        HeadAndHair(s, head);
        return new CharacterModel("YoungGirl", p, s.Build("YoungGirl"), KidHats.Build(head, CharacterSkins.GirlBodyColours, CharacterSkins.GirlShortsColours, forGirl: true));
    }

    private static void Torso(ModelSketch s, RigProportions p)
    {
        // Heights are measured from the Spine bone, treated as 45% of the way up the spine length.
        // The block reaches 0.012 below the spine's foot, and upwards through the other 55% and
        // most of the chest.
        var spineY = p.spineLength * 0.45f;
        var bottom = -spineY - 0.012f;
        var top = p.spineLength - spineY + (p.chestLength * 0.85f) + 0.033f;
        var halfWidth = p.shoulderHalfWidth - 0.038f;
        Sculpt.Block(s[Spine, MaterialSlot.Skin], new Vector3(0f, (bottom + top) * 0.5f, 0f), new Vector3(halfWidth * 2f, top - bottom, 0.15f), 0.045f, SkinTone);

        // The swimsuit is a slightly bigger shell up to the chest, held by two straps over the shoulders.
        var suit = s[Spine, MaterialSlot.Body];
        var line = top - 0.065f;
        // The shell stands 0.004 outside the skin on each side and starts 0.003 lower. Without
        // that margin the two surfaces would coincide and flicker through each other.
        Sculpt.Block(suit, new Vector3(0f, (bottom - 0.003f + line) * 0.5f, 0f), new Vector3((halfWidth * 2f) + 0.008f, line - bottom + 0.003f, 0.158f), 0.045f, Cloth);
        for (var side = -1; side <= 1; side += 2)
        {
            var x = side * halfWidth * 0.55f;
            // A strap 0.006 thick centred at z 0.0785 begins at 0.0755, just clear of the skin's
            // face at 0.075. The shift of 0.004 downwards tucks its lower end into the suit.
            Sculpt.Box(suit, new Vector3(x, ((line + top) * 0.5f) - 0.004f, 0.0785f), new Vector3(0.026f, top - line, 0.006f), Cloth);
            Sculpt.Box(suit, new Vector3(x, ((line + top) * 0.5f) - 0.004f, -0.0785f), new Vector3(0.026f, top - line, 0.006f), Cloth);
            Sculpt.Box(suit, new Vector3(x, top + 0.0005f, 0f), new Vector3(0.026f, 0.006f, 0.158f), Cloth);
        }
        // A little bow at the neckline, a shade darker.
        var bow = new Vector3(0f, line - 0.014f, 0.083f);
        Sculpt.Blob(suit, bow + new Vector3(-0.018f, 0f, 0f), new Vector3(0.018f, 0.013f, 0.007f), Trim, 0, Quaternion.Euler(0f, 0f, -15f));
        Sculpt.Blob(suit, bow + new Vector3(0.018f, 0f, 0f), new Vector3(0.018f, 0.013f, 0.007f), Trim, 0, Quaternion.Euler(0f, 0f, 15f));
        Sculpt.Ball(suit, bow + new Vector3(0f, 0f, 0.003f), 0.008f, Trim, 0);
    }

    private static void Skirt(ModelSketch s, RigProportions p)
    {
        var skirt = s[Hips, MaterialSlot.Shorts];
        const float top = 0.045f;
        var bottom = -p.hipDrop - 0.055f;
        var waist = p.shoulderHalfWidth - 0.038f;
        // The hem radius is fixed while the waist follows the shoulder width. The 0.82 flattens
        // the skirt front to back, and the ring and scallops repeat it so that they stay on the
        // cloth.
        Sculpt.Frustum(skirt, new Vector3(0f, (top + bottom) * 0.5f, 0f), 0.15f, waist - 0.002f, top - bottom, Cloth, 12, depthScale: 0.82f);
        Sculpt.Ring(skirt, new Vector3(0f, top - 0.012f, 0f), waist + 0.001f, 0.009f, Trim, scale: new Vector3(1f, 1f, 0.82f), segments: 14);
        // Scallops round the hem make it read as a frill.
        const int Scallops = 10;
        for (var i = 0; i < Scallops; i++)
        {
            var a = Mathf.PI * 2f * (i + 0.5f) / Scallops;
            var at = new Vector3(MathF.Cos(a) * 0.147f, bottom + 0.006f, MathF.Sin(a) * 0.147f * 0.82f);
            // This yaw lays the blob's long axis along the hem. The first scallop is at 18
            // degrees, giving a yaw of -108, which turns local x to about (-0.31, 0, 0.95), at
            // right angles to the radius.
            Sculpt.Blob(skirt, at, new Vector3(0.042f, 0.017f, 0.03f), Trim, 0, Quaternion.Euler(0f, -(a * Mathf.Rad2Deg) - 90f, 0f));
        }
    }

    private static void Arms(ModelSketch s, RigProportions p)
    {
        s.Pair(LeftUpperArm, MaterialSlot.Skin, b =>
        {
            Sculpt.Ball(b, new Vector3(0f, -0.005f, 0f), 0.038f, SkinTone);
            Sculpt.Limb(b, new Vector3(0f, -0.01f, 0f), new Vector3(0f, -p.upperArmLength, 0f), 0.034f, SkinTone);
        });
        s.Pair(LeftLowerArm, MaterialSlot.Skin, b =>
        {
            // The forearm stops 0.01 short of the wrist, where Hand takes over. The bracelet's
            // radius of 0.033 just exceeds the arm's 0.032, so it is not buried.
            Sculpt.Limb(b, Vector3.zero, new Vector3(0f, -p.lowerArmLength + 0.01f, 0f), 0.032f, SkinTone);
            Sculpt.Ring(b, new Vector3(0f, -p.lowerArmLength + 0.022f, 0f), 0.033f, 0.008f, Bracelet, segments: 10);
            LimbSculpt.Hand(b, -p.lowerArmLength, 0.046f, SkinTone);
        });
    }

    private static void Legs(ModelSketch s, RigProportions p)
    {
        s.Pair(LeftUpperLeg, MaterialSlot.Skin, b => Sculpt.Limb(b, new Vector3(0f, -0.01f, 0f), new Vector3(0f, -p.thighLength, 0f), 0.047f, SkinTone));
        s.Pair(LeftLowerLeg, MaterialSlot.Skin, b => Sculpt.Limb(b, Vector3.zero, new Vector3(0f, -p.shinLength + 0.02f, 0f), 0.042f, SkinTone));
        s.Pair(LeftFoot, MaterialSlot.Skin, b => LimbSculpt.Sandal(b, p.ankleHeight, 0.075f, 0.15f, SkinTone, SandalSole, SandalStrap, SandalFlower));
    }

    private static void HeadAndHair(ModelSketch s, HeadShape head)
    {
        var skin = s[HumanBone.Head, MaterialSlot.Skin];
        // The neck rises to 0.04 while the skull's underside is at 0.14 - 0.134 = 0.006, so they
        // overlap and no gap opens under the chin.
        Sculpt.Limb(skin, new Vector3(0f, -0.07f, 0f), new Vector3(0f, 0.04f, 0f), 0.039f, SkinTone);
        Sculpt.Ellipsoid(skin, head.Centre, head.Radii, SkinTone, 12, 9);
        FaceSculpt.Ears(skin, head, SkinTone, 0.034f);
        FaceSculpt.Nose(skin, head, SkinTone, 0.0135f, -0.027f);

        var c = head.Centre;
        // Set back by 0.02, the hair reaches only 0.126 in front of the head centre against the
        // skull's 0.138, which leaves the face bare. On top the hair wins, 0.147 against 0.134.
        Sculpt.Ellipsoid(skin, c + new Vector3(0f, 0.014f, -0.02f), new Vector3(0.157f, 0.133f, 0.146f), Hair, 12, 8);
        // Longer at the back, down to the nape.
        Sculpt.Ellipsoid(skin, c + new Vector3(0f, -0.045f, -0.05f), new Vector3(0.145f, 0.113f, 0.108f), Hair, 10, 7);
        for (var i = -2; i <= 2; i++)
        {
            // The middle tuft sits at 0.082 and the outer two at 0.064, rolled 24 degrees either
            // way, so the fringe arches over the brow.
            var at = head.Front(i * 0.034f, 0.082f - (MathF.Abs(i) * 0.009f), 0.004f);
            Sculpt.Blob(skin, at, new Vector3(0.033f, 0.025f, 0.018f), Hair, 0, FaceSculpt.Facing(head, at) * Quaternion.Euler(0f, 0f, i * 12f));
        }
        for (var side = -1; side <= 1; side += 2)
        {
            var tie = c + new Vector3(side * 0.143f, 0.04f, -0.05f);
            Sculpt.Ball(skin, tie, 0.027f, HairTie, 1);
            // Centres and radii pair up by index: the pigtail leaves the tie at 0.022, swells to
            // 0.05 and closes to a point at 0. Multiplying x by side mirrors it.
            Sculpt.Loft(
                skin,
                [
                    tie + new Vector3(side * 0.014f, 0f, 0f),
                    tie + new Vector3(side * 0.056f, -0.04f, -0.005f),
                    tie + new Vector3(side * 0.078f, -0.1f, 0f),
                    tie + new Vector3(side * 0.078f, -0.155f, 0.005f),
                    tie + new Vector3(side * 0.066f, -0.19f, 0.01f),
                ],
                [0.022f, 0.05f, 0.047f, 0.031f, 0f],
                [Hair],
                8);
        }

        var face = s[HumanBone.Head, MaterialSlot.Face];
        FaceSculpt.Eyes(face, head, 0.097f, -0.007f, new Vector3(0.019f, 0.028f, 0.012f), lashes: true);
        FaceSculpt.Brows(face, head, 0.1f, 0.05f, 0.034f, 0.0046f, Brow);
        FaceSculpt.Cheeks(face, head, 0.164f, -0.036f, 0.021f);
        FaceSculpt.Smile(face, head, 0.056f, -0.054f, 0.0135f, 0.0058f);
    }
}
