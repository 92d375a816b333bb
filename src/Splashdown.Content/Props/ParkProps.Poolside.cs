/*
 * Builds the things found round a pool: the deck with its basin floor, a parasol, a lounger and a
 * beach ball. The deck is built at the centre it is given, so its mesh already holds its position,
 * while the others are built about their own origin and have to be placed by the caller. Most of
 * the pieces are added to a MeshBuilder, but the ball recolours a ready-made sphere.
 */
using Splashdown.Engine;

namespace Splashdown.Content.Props;

internal static partial class ParkProps
{
    /// <summary>A deck round a pool of <paramref name="poolSize"/> (x by z) centred on <paramref name="centre"/>, its floor tiled.</summary>
    public static Mesh PoolDeck(Vector3 centre, Vector2 poolSize, float border)
    {
        var b = new MeshBuilder { color = Deck };
        var w = poolSize.x;
        var d = poolSize.y;
        var total = new Vector2(w + (2f * border), d + (2f * border));
        // The strips at the two z ends span the full width and so own the corners, and the side
        // strips are only as long as the pool, so none overlap. For a 10 by 6 pool with a border
        // of 2, the end strips are 14 long at z = -4 and 4, and the side strips 6 long at x = -6
        // and 6.
        Primitives.AddBox(b, centre + new Vector3(0f, 0.2f, -(d + border) * 0.5f), new Vector3(total.x, 0.4f, border));
        Primitives.AddBox(b, centre + new Vector3(0f, 0.2f, (d + border) * 0.5f), new Vector3(total.x, 0.4f, border));
        Primitives.AddBox(b, centre + new Vector3(-(w + border) * 0.5f, 0.2f, 0f), new Vector3(border, 0.4f, d));
        Primitives.AddBox(b, centre + new Vector3((w + border) * 0.5f, 0.2f, 0f), new Vector3(border, 0.4f, d));
        b.color = Tile;
        Primitives.AddBox(b, centre + new Vector3(0f, 0.04f, 0f), new Vector3(w, 0.08f, d));
        b.color = DeckEdge;
        // The edging lies on the deck side of the pool's rim, 0.3 wide. It runs from 0.37 to 0.49
        // in height, so it sinks slightly into the deck, whose top is at 0.4, and stands 0.09
        // above it. The extra 0.6 of length fills the corners.
        Primitives.AddBox(b, centre + new Vector3(0f, 0.43f, -(d * 0.5f) - 0.15f), new Vector3(w + 0.6f, 0.12f, 0.3f));
        Primitives.AddBox(b, centre + new Vector3(0f, 0.43f, (d * 0.5f) + 0.15f), new Vector3(w + 0.6f, 0.12f, 0.3f));
        Primitives.AddBox(b, centre + new Vector3(-(w * 0.5f) - 0.15f, 0.43f, 0f), new Vector3(0.3f, 0.12f, d));
        Primitives.AddBox(b, centre + new Vector3((w * 0.5f) + 0.15f, 0.43f, 0f), new Vector3(0.3f, 0.12f, d));
        b.color = Color.FromHex("#4FB6E8");
        for (var i = -2; i <= 2; i++)
        {
            // The stripes rest on the floor's top at 0.08 and rise 0.01 above it, so they aren't
            // lost in the tiles. For a pool 11 deep they lie at z = -4, -2, 0, 2 and 4.
            Primitives.AddBox(b, centre + new Vector3(0f, 0.085f, i * d / 5.5f), new Vector3(w * 0.8f, 0.01f, 0.25f));
        }
        return b.ToMesh("PoolDeck");
    }

    /// <summary>A striped parasol on a white pole, 2.9 m tall.</summary>
    public static Mesh Umbrella(Color stripe)
    {
        var b = new MeshBuilder { color = Color.white };
        Primitives.AddFrustum(b, new Vector3(0f, 1.2f, 0f), 0.05f, 0.05f, 2.4f, 6);
        // Must stay even, or the last and first panels would share a colour where they meet.
        const int Segments = 10;
        var apex = new Vector3(0f, 2.9f, 0f);
        for (var i = 0; i < Segments; i++)
        {
            var a0 = i * Mathf.PI * 2f / Segments;
            var a1 = (i + 1) * Mathf.PI * 2f / Segments;
            var p0 = new Vector3(MathF.Cos(a0) * 1.8f, 2.25f, MathF.Sin(a0) * 1.8f);
            var p1 = new Vector3(MathF.Cos(a1) * 1.8f, 2.25f, MathF.Sin(a1) * 1.8f);
            var c = i % 2 == 0 ? stripe : Color.white;
            // Measured from a point on the pole below the canopy, this points away from the pole
            // and a little upwards. It serves as the normal of the outer face, and its negative as
            // that of the darker inner face.
            var outward = ((p0 + p1) * 0.5f) - new Vector3(0f, 2f, 0f);
            b.FlatTriangle(apex, p0, p1, outward, c);
            b.FlatTriangle(apex, p0, p1, -outward, c * 0.85f);
        }
        return b.ToMesh("Umbrella");
    }

    /// <summary>A sun lounger 1.6 m long, its back raised.</summary>
    public static Mesh Lounger(Color colour)
    {
        var b = new MeshBuilder { color = colour };
        b.Append(Primitives.RoundedBox(new Vector3(0.8f, 0.12f, 1.6f), 0.05f, 1, colour), Matrix4x4.Translate(new Vector3(0f, 0.35f, 0f)));
        b.Append(Primitives.RoundedBox(new Vector3(0.8f, 0.9f, 0.12f), 0.05f, 1, colour), Matrix4x4.TRS(new Vector3(0f, 0.7f, 0.8f), Quaternion.Euler(-25f, 0f, 0f), Vector3.one));
        b.color = Color.white;
        foreach (var (x, z) in new[] { (-0.35f, -0.7f), (0.35f, -0.7f), (-0.35f, 0.7f), (0.35f, 0.7f) })
        {
            // The legs reach 0.3, just above the seat's underside at 0.29, so they join it without
            // a gap.
            Primitives.AddBox(b, new Vector3(x, 0.15f, z), new Vector3(0.06f, 0.3f, 0.06f));
        }
        return b.ToMesh("Lounger");
    }

    /// <summary>A striped beach ball of <paramref name="radius"/>.</summary>
    public static Mesh BeachBall(float radius)
    {
        var mesh = Primitives.UvSphere(radius, 12, 8);
        var colours = mesh.colors;
        var vertices = mesh.vertices;
        Color[] palette = [UiTheme.Coral, Color.white, UiTheme.Sun, Color.white, UiTheme.Sky, Color.white];
        // Relies on the sphere giving each triangle three consecutive vertices of its own.
        // Colouring all three alike keeps the stripes' borders sharp.
        for (var i = 0; i < colours.Length; i += 3)
        {
            var p = (vertices[i] + vertices[i + 1] + vertices[i + 2]) / 3f;
            var a = MathF.Atan2(p.z, p.x) + Mathf.PI;
            // The angle, shifted to run from 0 to a full turn, is scaled to the six stripes. A
            // triangle facing +z has three quarters of a turn, giving 4.5 and so entry 4, the sky
            // colour. The remainder sends an exact full turn, which would give 6, back to entry 0.
            var c = palette[(int)(a / (Mathf.PI * 2f) * palette.Length) % palette.Length];
            colours[i] = colours[i + 1] = colours[i + 2] = c;
        }
        mesh.colors = colours;
        return mesh;
    }
}
