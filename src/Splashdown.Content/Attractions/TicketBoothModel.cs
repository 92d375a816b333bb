using System.Globalization;
using Splashdown.Content.Characters;
using Splashdown.Engine;

namespace Splashdown.Content.Attractions;

/// <summary>
/// A ticket booth, 3 by 3 and 5 high (its awning a little more at the front), standing on the ground at the root with its window facing +z: striped
/// walls, a counter under an awning, a round roof and a lettered sign on top. Parts:
/// <list type="bullet">
/// <item>"Booth": walls, window, counter, awning and roof, one mesh.</item>
/// <item>"RoofSign": the board on the roof, lettered on both faces (its own lettered material).</item>
/// <item>"PriceLabel": a <see cref="WorldText"/> over the window showing the ticket's price, readable from across
/// the path and hidden far away; a script that keeps the price can write its text.</item>
/// <item>"ServicePoint": on the ground in front of the window, facing it: where a visitor stands to buy.</item>
/// </list>
/// </summary>
public static class TicketBoothModel
{
    /// <summary>The booth part.</summary>
    public const string Booth = "Booth";

    /// <summary>The sign on the roof.</summary>
    public const string RoofSign = "RoofSign";

    /// <summary>The price label.</summary>
    public const string PriceLabel = "PriceLabel";

    /// <summary>Where a visitor stands.</summary>
    public const string ServicePoint = "ServicePoint";

    /// <summary>The lettering of the roof sign unless another is given.</summary>
    public const string DefaultSign = "TICKETS";

    private const float Half = 1.3f;
    private const float WallTop = 3.3f;
    private static readonly Color Ink = Color.FromHex("#FF3B47");
    private static readonly Color Board = Color.FromHex("#FFF6D6");

    /// <summary>
    /// Builds a booth for tickets at <paramref name="price"/> (shown on its label) with <paramref name="sign"/> on its roof,
    /// its stripes in accent <paramref name="accent"/> (any whole number; they repeat), under <paramref name="parent"/>. Works
    /// inside <see cref="Template.Create"/> too.
    /// </summary>
    public static GameObject Create(int price, string sign = DefaultSign, int accent = 0, Transform? parent = null)
    {
        var root = new GameObject("TicketBooth");
        if (parent is not null)
        {
            root.transform.SetParent(parent, false);
        }
        var t = root.transform;
        var colours = Accents[((accent % Accents.Length) + Accents.Length) % Accents.Length];
        ModelParts.Drawn(t, Booth, MeshCache.Get("Booth." + colours.Name, () => BuildBooth(colours.Stripe, colours.Roof)), AttractionMaterials.Paint);
        var lettering = SignTextures.Get(sign, Ink, Board);
        ModelParts.Drawn(t, RoofSign, MeshCache.Get("Booth.Sign." + sign, () => SignBoard.Build(lettering, 0.75f, 3.2f)), AttractionAssets.Current.Sign(sign, Ink, Board),
            new Vector3(0f, WallTop + 1.3f, 0.2f), Quaternion.identity);

        var label = ModelParts.Point(t, PriceLabel, new Vector3(0f, WallTop - 0.1f, Half + 0.75f)).gameObject.AddComponent<WorldText>();
        label.text = price.ToString(CultureInfo.InvariantCulture);
        label.offset = Vector3.zero;
        label.fontSize = 34;
        label.color = Color.white;
        label.backgroundColor = Color.FromHex("#FF9F1C");
        label.outlineColor = Color.FromHex("#7A3B00");
        label.referenceDistance = 14f;
        label.maxDistance = 70f;
        ModelParts.Point(t, ServicePoint, new Vector3(0f, 0f, Half + 1.6f), Quaternion.Euler(0f, 180f, 0f));
        return root;
    }

    private static readonly (string Name, Color Stripe, Color Roof)[] Accents =
    [
        ("Red", Color.FromHex("#FF3B47"), Color.FromHex("#FFD23F")),
        ("Blue", Color.FromHex("#2F8CFF"), Color.FromHex("#FF7A2F")),
        ("Green", Color.FromHex("#2ED47A"), Color.FromHex("#FF4FA3")),
        ("Purple", Color.FromHex("#A45BFF"), Color.FromHex("#2ED47A")),
    ];

    private static Mesh BuildBooth(Color stripe, Color roof)
    {
        var b = new MeshBuilder();
        var white = Color.white;
        // A plinth, white walls with upright stripes, the window cut into the front as a dark glass pane.
        Sculpt.Box(b, new Vector3(0f, 0.2f, 0f), new Vector3(Half * 2f + 0.2f, 0.4f, Half * 2f + 0.2f), Color.FromHex("#9AA6BA"));
        Sculpt.Box(b, new Vector3(0f, 0.4f + ((WallTop - 0.4f) * 0.5f), 0f), new Vector3(Half * 2f, WallTop - 0.4f, Half * 2f), white);
        for (var i = 0; i < 4; i++)
        {
            var q = Quaternion.Euler(0f, i * 90f, 0f);
            for (var k = -1; k <= 1; k += 2)
            {
                Sculpt.Box(b, q * new Vector3(k * 0.85f, 1.85f, Half + 0.01f), new Vector3(0.32f, WallTop - 0.4f, 0.04f), stripe, q);
            }
        }
        Sculpt.Box(b, new Vector3(0f, 2.2f, Half + 0.03f), new Vector3(1.3f, 1.1f, 0.04f), Color.FromHex("#2B5D8A"));
        Sculpt.Box(b, new Vector3(0f, 1.6f, Half + 0.22f), new Vector3(1.7f, 0.12f, 0.44f), Color.FromHex("#C98B4E"));
        // A striped awning over the window.
        for (var i = 0; i < 6; i++)
        {
            var x = -1.1f + ((i + 0.5f) * (2.2f / 6f));
            Sculpt.Box(b, new Vector3(x, 2.95f, Half + 0.28f), new Vector3(2.2f / 6f, 0.06f, 0.6f), i % 2 == 0 ? stripe : white, Quaternion.Euler(20f, 0f, 0f));
        }
        // A round roof with a ball on top, and the sign's two posts.
        b.color = roof;
        Primitives.AddFrustum(b, new Vector3(0f, WallTop + 0.1f, 0f), Half + 0.2f, Half + 0.2f, 0.2f, 16);
        Sculpt.Dome(b, new Vector3(0f, WallTop + 0.2f, 0f), new Vector3(Half + 0.1f, 0.6f, Half + 0.1f), roof, 16, 3, band: white);
        foreach (var side in new[] { -1f, 1f })
        {
            Sculpt.Limb(b, new Vector3(side * 1.0f, WallTop + 0.5f, 0.2f), new Vector3(side * 1.0f, WallTop + 1.0f, 0.2f), 0.05f, Color.FromHex("#D9E3EE"), 5);
        }
        return b.ToMesh("TicketBooth");
    }
}
