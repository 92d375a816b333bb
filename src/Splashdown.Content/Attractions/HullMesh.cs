using Splashdown.Engine;

namespace Splashdown.Content.Attractions;

/// <summary>
/// A boat hull lofted through cross-sections along z: a V bottom with chines, straight topsides and a
/// flat top. Each side runs in bands from the top down: a sheer stripe, white topsides, a boot stripe
/// just above the waterline (y = 0) and the bottom below it.
/// </summary>
internal static class HullMesh
{
    private const int Points = 9;

    /// <summary>One cross-section: at <paramref name="Z"/>, half as wide as <paramref name="HalfBeam"/>, the keel <paramref name="Keel"/> deep and the top at <paramref name="Top"/>.</summary>
    public readonly record struct Station(float Z, float HalfBeam, float Keel, float Top);

    /// <summary>The hull's colours, top band first.</summary>
    public readonly record struct Paint(Color Sheer, Color Topsides, Color Boot, Color Bottom, Color Deck);

    public static void Add(MeshBuilder b, IReadOnlyList<Station> stations, Paint paint)
    {
        Span<Vector3> a = stackalloc Vector3[Points];
        Span<Vector3> c = stackalloc Vector3[Points];
        for (var i = 0; i + 1 < stations.Count; i++)
        {
            Section(stations[i], a);
            Section(stations[i + 1], c);
            for (var k = 0; k + 1 < Points; k++)
            {
                var mid = (a[k] + a[k + 1] + c[k] + c[k + 1]) * 0.25f;
                var outward = new Vector3(mid.x, mid.y - 0.4f, 0f);
                var band = k < 4 ? k : Points - 2 - k;
                var colour = band switch
                {
                    0 => paint.Sheer,
                    1 => paint.Topsides,
                    2 => paint.Boot,
                    _ => paint.Bottom,
                };
                b.FlatQuad(a[k], a[k + 1], c[k + 1], c[k], outward, colour);
            }
            b.FlatQuad(a[0], a[Points - 1], c[Points - 1], c[0], Vector3.up, paint.Deck);
        }
        // Both ends closed: the transom behind, a bulkhead or the stem in front.
        Section(stations[0], a);
        Cap(b, a, Vector3.back, paint.Topsides);
        Section(stations[^1], c);
        if (stations[^1].HalfBeam > 0.01f)
        {
            Cap(b, c, Vector3.forward, paint.Topsides);
        }
    }

    private static void Cap(MeshBuilder b, ReadOnlySpan<Vector3> section, Vector3 outward, Color colour)
    {
        for (var k = 1; k + 1 < section.Length; k++)
        {
            b.FlatTriangle(section[0], section[k], section[k + 1], outward, colour);
        }
    }

    private static void Section(Station s, Span<Vector3> into)
    {
        var w = s.HalfBeam;
        var stripe = MathF.Max(s.Top - 0.24f, 0.3f);
        into[0] = new Vector3(-w, s.Top, s.Z);
        into[1] = new Vector3(-w, stripe, s.Z);
        into[2] = new Vector3(-w * 0.97f, 0.16f, s.Z);
        into[3] = new Vector3(-w * 0.93f, -0.04f, s.Z);
        into[4] = new Vector3(0f, -s.Keel, s.Z);
        into[5] = new Vector3(w * 0.93f, -0.04f, s.Z);
        into[6] = new Vector3(w * 0.97f, 0.16f, s.Z);
        into[7] = new Vector3(w, stripe, s.Z);
        into[8] = new Vector3(w, s.Top, s.Z);
    }
}
