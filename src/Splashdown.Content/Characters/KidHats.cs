/*
 * Sculpts a full set of hats for one child's head, one mesh for each skin index. Build gives each
 * index a fresh MeshBuilder and hands it to BoyHat or GirlHat, which adds the geometry through
 * HatSculpt and returns a name. That name then labels both the mesh and the finished HatModel. The
 * two switches decide which hat goes with which skin, so reordering cases changes the pairing of
 * hats and skins.
 */
using Splashdown.Engine;

namespace Splashdown.Content.Characters;

/// <summary>The ten hats of the young boy and the young girl; hat i takes the colours of skin i.</summary>
internal static class KidHats
{
    private static readonly Color Straw = new(0.97f, 0.86f, 0.55f);
    private static readonly Color Felt = new(0.6f, 0.38f, 0.2f);
    private static readonly Color FeltBand = new(0.3f, 0.18f, 0.1f);
    private static readonly Color White = new(0.97f, 0.97f, 0.97f);

    /// <summary>
    /// Reads body[i] and shorts[i] for each index below CharacterSkins.Count, so both arrays need
    /// at least that many entries; a shorter one throws, and extra entries are ignored.
    /// </summary>
    public static HatModel[] Build(HeadShape head, Color[] body, Color[] shorts, bool forGirl)
    {
        var hats = new HatModel[CharacterSkins.Count];
        for (var i = 0; i < hats.Length; i++)
        {
            var b = new MeshBuilder();
            // Sculpting has to come before ToMesh below, because this call is what fills the
            // builder; boy's index 0 ends up as mesh "Cap" in model "Hat0 Cap".
            var name = forGirl ? GirlHat(b, head, i, body[i], shorts[i]) : BoyHat(b, head, i, body[i], shorts[i]);
            hats[i] = new HatModel($"Hat{i} {name}", b.ToMesh(name));
        }
        return hats;
    }

    private static string BoyHat(MeshBuilder b, HeadShape h, int i, Color body, Color shorts)
    {
        switch (i)
        {
            case 0:
                HatSculpt.Cap(b, h, body, shorts);
                return "Cap";
            case 1:
                // The two skin colours trade places compared with case 0, so neighbouring caps
                // differ in colour as well as direction.
                HatSculpt.Cap(b, h, shorts, body, backwards: true);
                return "BackwardsCap";
            case 2:
                HatSculpt.BucketHat(b, h, body, shorts);
                // The returned text is only a label and need not match the sculpting method: a
                // BucketHat is called "SunHat" here, while the girl's "SunHat" comes from
                // HatSculpt.SunHat.
                return "SunHat";
            case 3:
                HatSculpt.Crown(b, h, [new Color(0.9f, 0.1f, 0.2f), new Color(0.2f, 0.45f, 1f), new Color(0.1f, 0.8f, 0.4f)]);
                return "Crown";
            case 4:
                HatSculpt.Goggles(b, h, body, shorts, new Color(1f, 0.6f, 0.1f));
                return "SnorkelMask";
            case 5:
                HatSculpt.PirateHat(b, h);
                return "PirateHat";
            case 6:
                HatSculpt.PartyCone(b, h, body, shorts, White);
                return "PartyCone";
            case 7:
                HatSculpt.Sweatband(b, h, body);
                return "Headband";
            case 8:
                HatSculpt.PropellerBeanie(b, h, body, shorts);
                return "Beanie";
            // Catches index 9 and anything above, so a larger CharacterSkins.Count would repeat
            // this hat instead of failing.
            default:
                HatSculpt.CowboyHat(b, h, Felt, FeltBand);
                return "CowboyHat";
        }
    }

    private static string GirlHat(MeshBuilder b, HeadShape h, int i, Color body, Color shorts)
    {
        switch (i)
        {
            case 0:
                HatSculpt.Cap(b, h, body, shorts);
                return "Cap";
            case 1:
                // Same call as case 0 with the colours swapped, and no backwards flag, so colour
                // alone sets the two caps apart.
                HatSculpt.Cap(b, h, shorts, body);
                return "SunnyCap";
            case 2:
                HatSculpt.SunHat(b, h, Straw, body, shorts);
                return "SunHat";
            case 3:
                HatSculpt.Crown(b, h, [new Color(1f, 0.4f, 0.7f), new Color(0.5f, 0.85f, 1f), new Color(0.75f, 0.45f, 1f)], tiara: true);
                return "Tiara";
            case 4:
                HatSculpt.Goggles(b, h, body, shorts, new Color(1f, 0.45f, 0.7f));
                return "SnorkelMask";
            case 5:
                HatSculpt.PirateHat(b, h);
                return "PirateHat";
            case 6:
                HatSculpt.PartyCone(b, h, body, shorts, White);
                return "PartyCone";
            case 7:
                HatSculpt.FlowerHeadband(b, h, body, shorts);
                return "FlowerHeadband";
            case 8:
                HatSculpt.Beanie(b, h, body, shorts, White);
                return "Beanie";
            // Index 9 and up land here, as in BoyHat.
            default:
                HatSculpt.FlowerCrown(b, h, [new Color(1f, 0.5f, 0.75f), White, new Color(1f, 0.85f, 0.2f), new Color(0.7f, 0.5f, 1f)]);
                return "FlowerCrown";
        }
    }
}
