using Splashdown.Content.Characters;
using Splashdown.Engine;

namespace Splashdown.Content.Attractions;

/// <summary>
/// The sign over the bumper-car arena's entrance, about 9 wide and 6.7 high: two striped posts, a lettered
/// board (both faces) in a frame ringed with bulbs, and a star on top, standing on the ground at the root
/// with its front toward +z. Parts: "Frame" (posts, frame, bulbs and star, one mesh) and "Board" (the
/// lettering, its own material).
/// </summary>
public static class ArenaSignModel
{
    /// <summary>The frame part.</summary>
    public const string Frame = "Frame";

    /// <summary>The lettered board.</summary>
    public const string Board = "Board";

    /// <summary>The lettering unless another is given.</summary>
    public const string DefaultText = "BUMPER CARS";

    private const float BoardHeight = 1.6f;
    private const float BoardY = 4.2f;
    private const float MaxWidth = 7.6f;
    private static readonly Color Ink = Color.FromHex("#2F3DFF");
    private static readonly Color Paper = Color.FromHex("#FFE34D");

    /// <summary>Builds the sign lettered <paramref name="text"/> under <paramref name="parent"/> and returns its root, "ArenaSign". Works inside <see cref="Template.Create"/> too.</summary>
    public static GameObject Create(string text = DefaultText, Transform? parent = null)
    {
        var root = new GameObject("ArenaSign");
        if (parent is not null)
        {
            root.transform.SetParent(parent, false);
        }
        var lettering = SignTextures.Get(text, Ink, Paper);
        var half = SignBoard.HalfSize(lettering, BoardHeight, MaxWidth);
        ModelParts.Drawn(root.transform, Frame, MeshCache.Get("ArenaSign.Frame." + text, () => BuildFrame(half)), AttractionMaterials.Paint);
        ModelParts.Drawn(root.transform, Board, MeshCache.Get("ArenaSign.Board." + text, () => SignBoard.Build(lettering, BoardHeight, MaxWidth)),
            AttractionAssets.Current.Sign(text, Ink, Paper), new Vector3(0f, BoardY, 0f), Quaternion.identity);
        return root;
    }

    private static Mesh BuildFrame(Vector2 half)
    {
        var b = new MeshBuilder();
        var red = Color.FromHex("#FF3B47");
        var w = half.x + 0.35f;
        var h = half.y + 0.35f;
        foreach (var side in new[] { -1f, 1f })
        {
            for (var k = 0; k < 5; k++)
            {
                var y0 = 0.2f + (k * ((BoardY - 0.2f) / 5f));
                Sculpt.Limb(b, new Vector3(side * w, y0, 0f), new Vector3(side * w, y0 + ((BoardY - 0.2f) / 5f), 0f), 0.2f, k % 2 == 0 ? red : Color.white, 8);
            }
            Sculpt.Block(b, new Vector3(side * w, 0.1f, 0f), new Vector3(0.7f, 0.2f, 0.7f), 0.05f, Color.FromHex("#9AA6BA"));
        }
        // The frame round the board, thick enough to hold the bulbs.
        Sculpt.Box(b, new Vector3(0f, BoardY + h, 0f), new Vector3((w * 2f) + 0.4f, 0.3f, 0.35f), red);
        Sculpt.Box(b, new Vector3(0f, BoardY - h, 0f), new Vector3((w * 2f) + 0.4f, 0.3f, 0.35f), red);
        Sculpt.Box(b, new Vector3(-w, BoardY, 0f), new Vector3(0.3f, h * 2f, 0.35f), red);
        Sculpt.Box(b, new Vector3(w, BoardY, 0f), new Vector3(0.3f, h * 2f, 0.35f), red);
        Sculpt.Box(b, new Vector3(0f, BoardY, 0f), new Vector3(w * 2f, h * 2f, 0.01f), Color.FromHex("#FFE34D"));
        var bulbs = (int)(w * 2.5f);
        for (var i = 0; i <= bulbs; i++)
        {
            var x = -w + (i * (2f * w / bulbs));
            foreach (var z in new[] { -0.19f, 0.19f })
            {
                Sculpt.Ball(b, new Vector3(x, BoardY + h, z), 0.09f, Color.FromHex("#FFF6B0"), 0);
                Sculpt.Ball(b, new Vector3(x, BoardY - h, z), 0.09f, Color.FromHex("#FFF6B0"), 0);
            }
        }
        Sculpt.Slab(b, Primitives.StarOutline(5, 0.7f, 0.3f), 0.2f, new Vector3(0f, BoardY + h + 0.75f, 0f), Color.FromHex("#FFD23F"));
        return b.ToMesh("ArenaSignFrame");
    }
}
