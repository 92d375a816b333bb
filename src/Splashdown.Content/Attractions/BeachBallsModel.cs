using System.Globalization;
using Splashdown.Engine;

namespace Splashdown.Content.Attractions;

/// <summary>
/// The beach balls tipped into slide 2's pool while a tube comes down it: <see cref="Count"/> striped balls
/// of radius <see cref="Radius"/> spread over about 9 by 9 round the root, which goes on the water at y = 0;
/// each ball floats with its middle a little above the water. The children "Ball0" to "Ball5" each draw
/// their ball and carry a solid <see cref="SphereCollider"/>; the pool adds a rigid body to each so its
/// water floats them. Built as a template, for copying each time a tube sets off.
/// </summary>
public static class BeachBallsModel
{
    /// <summary>How many balls there are.</summary>
    public const int Count = 6;

    /// <summary>A ball's radius.</summary>
    public const float Radius = 0.6f;

    /// <summary>A ball's middle above the water.</summary>
    public const float FloatHeight = 0.35f;

    private static readonly Vector3[] Places =
    [
        new(-3.2f, 0f, 1.5f), new(-1.1f, 0f, -2.6f), new(0.6f, 0f, 2.9f), new(1.8f, 0f, -0.4f), new(3.6f, 0f, 2.0f), new(-0.4f, 0f, 0.4f),
    ];

    /// <summary>A template of the set, named "BeachBalls".</summary>
    public static GameObject CreateTemplate() => Template.Create("BeachBalls", Build);

    /// <summary>Builds the set under <paramref name="parent"/> and returns its root, "BeachBalls". Works inside <see cref="Template.Create"/> too.</summary>
    public static GameObject Create(Transform? parent = null)
    {
        var root = new GameObject("BeachBalls");
        if (parent is not null)
        {
            root.transform.SetParent(parent, false);
        }
        Build(root);
        return root;
    }

    private static void Build(GameObject root)
    {
        for (var i = 0; i < Count; i++)
        {
            var ball = ModelParts.Drawn(root.transform, "Ball" + i.ToString(CultureInfo.InvariantCulture), MeshCache.Get("BeachBall" + (i % 3).ToString(CultureInfo.InvariantCulture), () => BuildBall(i % 3)),
                AttractionMaterials.Gloss, Places[i] + new Vector3(0f, FloatHeight, 0f), Quaternion.Euler(i * 25f, i * 50f, i * 15f));
            ball.AddComponent<SphereCollider>().radius = Radius;
        }
    }

    private static Mesh BuildBall(int palette)
    {
        Color[][] palettes =
        [
            [Color.FromHex("#FF3B47"), Color.white, Color.FromHex("#2F8CFF"), Color.white, Color.FromHex("#FFD23F"), Color.white],
            [Color.FromHex("#2ED47A"), Color.white, Color.FromHex("#FF7A2F"), Color.white, Color.FromHex("#A45BFF"), Color.white],
            [Color.FromHex("#FFD23F"), Color.FromHex("#FF3B47"), Color.FromHex("#2F8CFF"), Color.FromHex("#2ED47A"), Color.FromHex("#FF4FA3"), Color.FromHex("#FF7A2F")],
        ];
        var colours = palettes[palette];
        var b = new MeshBuilder();
        const int Segments = 12;
        const int Rings = 8;
        for (var r = 0; r < Rings; r++)
        {
            for (var s = 0; s < Segments; s++)
            {
                var p00 = Point(r, s);
                var p10 = Point(r, s + 1);
                var p01 = Point(r + 1, s);
                var p11 = Point(r + 1, s + 1);
                // White caps at the poles, six gores between them.
                var colour = r == 0 || r == Rings - 1 ? Color.white : colours[s / 2 % colours.Length];
                var outward = p00 + p10 + p01 + p11;
                if (r == 0)
                {
                    b.FlatTriangle(p00, p11, p01, outward, colour);
                }
                else if (r == Rings - 1)
                {
                    b.FlatTriangle(p00, p10, p01, outward, colour);
                }
                else
                {
                    b.FlatQuad(p00, p10, p11, p01, outward, colour);
                }
            }
        }
        return b.ToMesh("BeachBall");

        static Vector3 Point(int ring, int segment)
        {
            var phi = Mathf.PI * ring / Rings;
            var theta = Mathf.PI * 2f * segment / Segments;
            return new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta)) * Radius;
        }
    }
}
