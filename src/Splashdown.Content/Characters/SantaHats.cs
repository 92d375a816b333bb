/*
 * Sculpts Santa's hats, one for each skin index, over the head shape it is given. Build creates a
 * new MeshBuilder per index, lets Hat fill it through HatSculpt, and uses the name Hat returns for
 * both the mesh and the model. Unlike the children's hats, these take no skin colours: their
 * palette is fixed here or inside HatSculpt.
 */
using Splashdown.Engine;

namespace Splashdown.Content.Characters;

/// <summary>Santa's ten hats: his own red hat first, then festive variants.</summary>
internal static class SantaHats
{
    private static readonly Color Red = new(0.86f, 0.11f, 0.13f);
    private static readonly Color White = new(0.97f, 0.97f, 0.97f);
    private static readonly Color Green = new(0.15f, 0.62f, 0.28f);
    private static readonly Color Frost = new(0.45f, 0.75f, 1f);
    private static readonly Color Gold = new(1f, 0.8f, 0.18f);

    public static HatModel[] Build(HeadShape head)
    {
        var hats = new HatModel[CharacterSkins.Count];
        for (var i = 0; i < hats.Length; i++)
        {
            var b = new MeshBuilder();
            // Fills b as well as naming the hat, so it must run before b.ToMesh; index 0 gives
            // "Hat0 SantaHat".
            var name = Hat(b, head, i);
            hats[i] = new HatModel($"Hat{i} {name}", b.ToMesh(name));
        }
        return hats;
    }

    private static string Hat(MeshBuilder b, HeadShape h, int i)
    {
        switch (i)
        {
            case 0:
                HatSculpt.FloppyHat(b, h, [Red], White, White);
                return "SantaHat";
            case 1:
                // Cases 0, 1, 5 and 6 share FloppyHat and differ only in arguments, so a change to
                // that method alters four hats.
                HatSculpt.FloppyHat(b, h, [Green], Red, Gold, 1.3f, bell: true);
                return "ElfHat";
            case 2:
                HatSculpt.Antlers(b, h);
                return "Antlers";
            case 3:
                HatSculpt.HollyCrown(b, h);
                return "HollyCrown";
            case 4:
                HatSculpt.TopHat(b, h);
                return "TopHat";
            case 5:
                HatSculpt.FloppyHat(b, h, [Red, White], White, Red, 1.5f);
                return "CandyCaneHat";
            case 6:
                HatSculpt.FloppyHat(b, h, [Frost], White, White);
                return "FrostyHat";
            case 7:
                HatSculpt.PartyCone(b, h, Gold, Red, White, star: true);
                return "StarCone";
            case 8:
                HatSculpt.HollyHeadband(b, h);
                return "HollyHeadband";
            // Takes index 9 and above; more skins would repeat this hat rather than throw.
            default:
                HatSculpt.StarBoppers(b, h);
                return "StarBoppers";
        }
    }
}
