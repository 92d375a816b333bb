using Splashdown.Engine;

namespace Splashdown.Content.Race;

/// <summary>The race's own props: the rubber-duck obstacle, the finish gate, boost arrows and the pool basin.</summary>
internal static class RaceProps
{
    private static readonly Color DuckYellow = Color.FromHex("#FFD43B");
    private static readonly Color Beak = Color.FromHex("#FF8C1A");
    private static readonly Color Ink = Color.FromHex("#1E2433");

    /// <summary>A big rubber duck sitting on the channel floor, looking back up the slide; about 0.6 m tall.</summary>
    /// <param name="far">The coarse build for far off: rounder parts cut down, the eyes (under a pixel there) left out.</param>
    public static Mesh Duck(bool far = false)
    {
        var b = new MeshBuilder();
        var detail = far ? 1 : 2;
        b.Append(Primitives.Sphere(0.3f, detail, DuckYellow), Matrix4x4.TRS(new Vector3(0f, 0.24f, 0f), Quaternion.identity, new Vector3(1f, 0.8f, 1.25f)));
        b.Append(Primitives.Sphere(0.19f, detail, DuckYellow), Matrix4x4.Translate(new Vector3(0f, 0.56f, 0.16f)));
        b.Append(Primitives.Cone(0.08f, 0.16f, 8, Beak), Matrix4x4.TRS(new Vector3(0f, 0.53f, 0.36f), Quaternion.Euler(90f, 0f, 0f), new Vector3(1.3f, 1f, 0.7f)));
        b.Append(Primitives.Cone(0.1f, 0.22f, 6, DuckYellow), Matrix4x4.TRS(new Vector3(0f, 0.36f, -0.34f), Quaternion.Euler(-60f, 0f, 0f), Vector3.one));
        foreach (var side in new[] { -1f, 1f })
        {
            if (!far)
            {
                b.Append(Primitives.Sphere(0.035f, 1, Ink), Matrix4x4.Translate(new Vector3(side * 0.09f, 0.62f, 0.31f)));
            }
            b.Append(Primitives.Sphere(0.12f, 1, Color.FromHex("#FFC21A")), Matrix4x4.TRS(new Vector3(side * 0.26f, 0.26f, -0.02f), Quaternion.identity, new Vector3(0.4f, 0.7f, 1f)));
        }
        return b.ToMesh(far ? "DuckFar" : "Duck");
    }

    /// <summary>An arch over the finish line: two striped posts and a cross bar, 3.2 m wide at the slide.</summary>
    public static Mesh FinishGate()
    {
        var b = new MeshBuilder();
        foreach (var side in new[] { -1f, 1f })
        {
            for (var i = 0; i < 6; i++)
            {
                b.color = i % 2 == 0 ? Color.white : Color.FromHex("#FF3D7F");
                Primitives.AddFrustum(b, new Vector3(side * 1.95f, 0.28f + (i * 0.56f), 0f), 0.13f, 0.13f, 0.56f, 10);
            }
            b.Append(Primitives.Sphere(0.22f, 1, Color.FromHex("#FFD23F")), Matrix4x4.Translate(new Vector3(side * 1.95f, 3.55f, 0f)));
        }
        b.color = Color.FromHex("#9C1B4A");
        Primitives.AddBox(b, new Vector3(0f, 3.05f, 0f), new Vector3(4f, 0.9f, 0.12f));
        return b.ToMesh("FinishGate");
    }

    /// <summary>
    /// A board <paramref name="depth"/> thick for a banner texture, readable from both sides: its front faces
    /// back up the slide (-z), its back faces the pool (+z); u runs left to right as read on either.
    /// </summary>
    public static Mesh Banner(float width, float height, float depth = 0f)
    {
        var b = new MeshBuilder();
        var w = width * 0.5f;
        var h = height * 0.5f;
        // Clockwise as seen from the front (-z), with u running left to right there.
        b.AddQuad(
            b.AddVertex(new Vector3(-w, -h, 0f), Vector3.back, new Vector2(0f, 0f)),
            b.AddVertex(new Vector3(-w, h, 0f), Vector3.back, new Vector2(0f, 1f)),
            b.AddVertex(new Vector3(w, h, 0f), Vector3.back, new Vector2(1f, 1f)),
            b.AddVertex(new Vector3(w, -h, 0f), Vector3.back, new Vector2(1f, 0f)));
        if (depth > 0f)
        {
            // Seen from the pool: left and right swap, so u runs from +x to -x.
            b.AddQuad(
                b.AddVertex(new Vector3(w, -h, depth), Vector3.forward, new Vector2(0f, 0f)),
                b.AddVertex(new Vector3(w, h, depth), Vector3.forward, new Vector2(0f, 1f)),
                b.AddVertex(new Vector3(-w, h, depth), Vector3.forward, new Vector2(1f, 1f)),
                b.AddVertex(new Vector3(-w, -h, depth), Vector3.forward, new Vector2(1f, 0f)));
        }
        return b.ToMesh("Banner");
    }

    /// <summary>A glowing double chevron lying on the channel floor, pointing down the slide.</summary>
    public static Mesh BoostArrow()
    {
        var b = new MeshBuilder();
        Vector2[] chevron = [new(0f, 0.2f), new(0.3f, -0.1f), new(0.3f, -0.26f), new(0f, 0.04f), new(-0.3f, -0.26f), new(-0.3f, -0.1f)];
        foreach (var z in new[] { -0.16f, 0.16f })
        {
            var m = Primitives.Extrude(chevron, 0.05f, Color.white, Color.FromHex("#FFB300"));
            // The outline is drawn in x/y; lay it flat so it points along +z.
            b.Append(m, Matrix4x4.TRS(new Vector3(0f, 0.03f, z), Quaternion.Euler(90f, 0f, 0f), Vector3.one));
        }
        return b.ToMesh("BoostArrow");
    }

    /// <summary>The boost arrows' bright material, lit from within.</summary>
    public static Material GlowMaterial() => new("BoostGlow")
    {
        color = Color.FromHex("#FFE066"),
        emissionColor = Color.FromHex("#FF9F1C") * 0.8f,
        kind = MaterialKind.Unlit,
    };

    /// <summary>
    /// The pool in its own frame (x across, z along the dive): tiled floor and walls, a white coping,
    /// lane ropes and a sunny deck round it. The water sits at <paramref name="water"/> (below the deck at 0).
    /// </summary>
    public static Mesh PoolBasin(float halfWidth, float behind, float ahead, float water, float depth)
    {
        var b = new MeshBuilder();
        var floor = water - depth;
        var tile = Color.FromHex("#8FE3F5");
        var deck = Color.FromHex("#FFE7BF");
        var length = ahead + behind;
        var mid = (ahead - behind) * 0.5f;
        b.color = tile;
        Primitives.AddBox(b, new Vector3(0f, floor - 0.1f, mid), new Vector3(halfWidth * 2f, 0.2f, length));
        b.color = Color.FromHex("#5CC8E6");
        for (var i = -2; i <= 2; i++)
        {
            Primitives.AddBox(b, new Vector3(i * 2.6f, floor + 0.01f, mid), new Vector3(0.22f, 0.02f, length - 3f));
        }
        b.color = Color.FromHex("#BDEFFA");
        Primitives.AddBox(b, new Vector3(-halfWidth - 0.15f, floor * 0.5f, mid), new Vector3(0.3f, -floor, length));
        Primitives.AddBox(b, new Vector3(halfWidth + 0.15f, floor * 0.5f, mid), new Vector3(0.3f, -floor, length));
        Primitives.AddBox(b, new Vector3(0f, floor * 0.5f, -behind - 0.15f), new Vector3((halfWidth * 2f) + 0.6f, -floor, 0.3f));
        Primitives.AddBox(b, new Vector3(0f, floor * 0.5f, ahead + 0.15f), new Vector3((halfWidth * 2f) + 0.6f, -floor, 0.3f));
        b.color = Color.white;
        Primitives.AddBox(b, new Vector3(-halfWidth - 0.35f, 0.06f, mid), new Vector3(0.7f, 0.12f, length + 1.4f));
        Primitives.AddBox(b, new Vector3(halfWidth + 0.35f, 0.06f, mid), new Vector3(0.7f, 0.12f, length + 1.4f));
        Primitives.AddBox(b, new Vector3(0f, 0.06f, -behind - 0.35f), new Vector3(halfWidth * 2f, 0.12f, 0.7f));
        Primitives.AddBox(b, new Vector3(0f, 0.06f, ahead + 0.35f), new Vector3(halfWidth * 2f, 0.12f, 0.7f));
        b.color = deck;
        Primitives.AddBox(b, new Vector3(-halfWidth - 4.7f, 0.04f, mid), new Vector3(8f, 0.08f, length + 10f));
        Primitives.AddBox(b, new Vector3(halfWidth + 4.7f, 0.04f, mid), new Vector3(8f, 0.08f, length + 10f));
        Primitives.AddBox(b, new Vector3(0f, 0.04f, ahead + 4.7f), new Vector3(halfWidth * 2f + 1.4f, 0.08f, 8f));
        Primitives.AddBox(b, new Vector3(0f, 0.04f, -behind - 4.7f), new Vector3(halfWidth * 2f + 1.4f, 0.08f, 8f));
        // Floating lane ropes of red and white floats.
        for (var lane = -1; lane <= 1; lane += 2)
        {
            for (var z = -behind + 2.5f; z < ahead - 1f; z += 0.6f)
            {
                var c = ((int)((z + behind) / 0.6f) % 4) < 2 ? Color.FromHex("#FF4D5E") : Color.white;
                b.Append(Primitives.Sphere(0.1f, 0, c), Matrix4x4.Translate(new Vector3(lane * 3.9f, water + 0.03f, z)));
            }
        }
        return b.ToMesh("PoolBasin");
    }
}
