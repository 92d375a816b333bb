using Splashdown.Engine;
using Splashdown.Game.Rides;

namespace Splashdown.Content.Rides;

/// <summary>
/// A free-standing light board on two striped legs: lettering framed by bulbs that chase round it, its
/// frames run by a <see cref="LightAnimator"/> as texture and glow. Reads on both faces; stands on the
/// root's origin.
/// </summary>
public static class LightBoardModel
{
    /// <summary>Name of the model's root object.</summary>
    public const string Name = "LightBoard";

    /// <summary>A board reading <paramref name="text"/>, <paramref name="width"/> wide, its bottom <paramref name="height"/> up, under <paramref name="parent"/>.</summary>
    public static GameObject Create(Transform? parent, string text, float width, float height, Color board, Color ink)
    {
        var root = new GameObject(Name);
        if (parent is not null)
        {
            root.transform.SetParent(parent, false);
        }
        var paint = new Material(Name + " paint") { glossiness = 0.35f };
        var signHeight = SignBoards.HeightOf(text, width);
        var middle = height + (signHeight * 0.5f) + 0.25f;
        var b = new MeshBuilder();
        foreach (var x in new[] { -width * 0.42f, width * 0.42f })
        {
            b.Disc(new Vector3(x, 0f, 0f), 0.5f, 0.25f, RidePalette.Dark, 8);
            b.CandyPost(new Vector3(x, 0.25f, 0f), middle - 0.25f, 0.18f, 6, RidePalette.Red, RidePalette.White);
        }
        b.Rounded(new Vector3(0f, middle, 0f), new Vector3(width + 0.5f, signHeight + 0.5f, 0.3f), 0.15f, Quaternion.identity, RidePalette.Gold);
        foreach (var x in new[] { -width * 0.5f, width * 0.5f })
        {
            b.Star(new Vector3(x, middle + (signHeight * 0.5f) + 0.2f, 0f), Quaternion.identity, 0.6f, 0.2f, RidePalette.Yellow);
        }
        Shapes.Create("beine", b.ToFacetedMesh("beine", keepTextureCoordinates: false), paint, root.transform);
        SignBoards.Create("vorne", root.transform, text, new Vector3(0f, middle, 0.17f), Quaternion.identity, width, board, ink, 4f);
        SignBoards.Create("hinten", root.transform, text, new Vector3(0f, middle, -0.17f), Quaternion.Euler(0f, 180f, 0f), width, board, ink, 4f);
        return root;
    }
}
