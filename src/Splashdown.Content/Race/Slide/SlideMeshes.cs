using Splashdown.Engine;

namespace Splashdown.Content.Race;

/// <summary>
/// The slide's meshes, built along the rider's frames: the channel (textured by the slide material,
/// u across the channel, v along it), the outer shell with its rims, the collider surface, and the
/// tunnel arches with their ribs.
/// </summary>
internal static class SlideMeshes
{
    /// <summary>Metres of slide per repeat of the channel texture.</summary>
    public const float TextureRepeat = 2.6f;

    private const int ChannelSegments = 16;

    /// <summary>Across the channel on its far-off stretches, where the fine curve is a few pixels wide.</summary>
    public const int FarChannelSegments = 8;
    private const int ColliderSegments = 8;

    /// <summary>How far across the collider reaches: a little past the offset where riders leave the slide.</summary>
    public const float ColliderHalfWidth = 1.12f;
    private const int ArchSegments = 12;

    /// <summary>The channel surface, smooth-shaded, facing into the channel.</summary>
    public static Mesh Channel(PathFrame[] frames, int segments = ChannelSegments)
    {
        var b = new MeshBuilder();
        for (var i = 0; i < frames.Length; i++)
        {
            var f = frames[i];
            for (var k = 0; k <= segments; k++)
            {
                var x = -SlideProfile.HalfWidth + (2f * SlideProfile.HalfWidth * k / segments);
                var n = SlideProfile.Normal(x);
                b.AddVertex(f.At(x, SlideProfile.Height(x)), (f.right * n.x) + (f.up * n.y),
                    new Vector2((float)k / segments, f.distance / TextureRepeat));
            }
        }
        Stitch(b, frames.Length, segments + 1, 0);
        return b.ToMesh("Channel");
    }

    /// <summary>
    /// The surface racers ride and land on: the floor and the lower walls, coarser than the drawn one.
    /// It stops short of the lips, so a racer flying off over a raised outer wall in a banked turn
    /// sails on instead of catching the rim. Triangles face up into the channel, so a racer falling
    /// from above meets them.
    /// </summary>
    public static Mesh Collider(PathFrame[] frames)
    {
        var b = new MeshBuilder();
        for (var i = 0; i < frames.Length; i++)
        {
            var f = frames[i];
            for (var k = 0; k <= ColliderSegments; k++)
            {
                var x = -ColliderHalfWidth + (2f * ColliderHalfWidth * k / ColliderSegments);
                b.AddVertex(f.At(x, SlideProfile.Height(x)), f.up);
            }
        }
        Stitch(b, frames.Length, ColliderSegments + 1, 0);
        return b.ToMesh("SlideSurface");
    }

    /// <summary>The outside of the channel: flat rims in <paramref name="rim"/>, the keel in <paramref name="shell"/>, closed at both ends.</summary>
    public static Mesh Shell(PathFrame[] frames, Color shell, Color rim, bool capStart = true, bool capEnd = true)
    {
        var lip = SlideProfile.LipHeight;
        var w = SlideProfile.HalfWidth;
        var outer = w + SlideProfile.RimWidth;
        // Right half of the outline, from the inner lip over the rim and down the outside to the keel.
        Vector2[] half =
        [
            new(w, lip), new(outer, lip), new(outer, lip * 0.35f), new(outer * 0.82f, -SlideProfile.Keel * 0.55f),
            new(outer * 0.42f, -SlideProfile.Keel * 0.92f), new(0f, -SlideProfile.Keel),
        ];
        var outline = new List<Vector2>();
        outline.AddRange(half);
        for (var i = half.Length - 2; i >= 0; i--)
        {
            outline.Add(new Vector2(-half[i].x, half[i].y));
        }
        var b = new MeshBuilder();
        for (var i = 0; i + 1 < frames.Length; i++)
        {
            var f0 = frames[i];
            var f1 = frames[i + 1];
            for (var k = 0; k + 1 < outline.Count; k++)
            {
                var p = outline[k];
                var q = outline[k + 1];
                var isRim = k == 0 || k == outline.Count - 2;
                var mid = (p + q) * 0.5f;
                var outward = isRim ? f0.up : (f0.right * mid.x) + (f0.up * (mid.y - (lip * 0.3f)));
                b.FlatQuad(f0.At(p.x, p.y), f1.At(p.x, p.y), f1.At(q.x, q.y), f0.At(q.x, q.y), outward, isRim ? rim : shell);
            }
        }
        if (capStart)
        {
            Cap(b, frames[0], outline, -frames[0].forward, rim);
        }
        if (capEnd)
        {
            Cap(b, frames[^1], outline, frames[^1].forward, rim);
        }
        return b.ToMesh("SlideShell");
    }

    /// <summary>A translucent arch over the channel from rim to rim; its inside also keeps fliers in.</summary>
    public static Mesh Arch(PathFrame[] frames, float grow = 0f)
    {
        var b = new MeshBuilder();
        var lip = SlideProfile.LipHeight;
        var r = SlideProfile.HalfWidth + SlideProfile.RimWidth + grow;
        for (var i = 0; i < frames.Length; i++)
        {
            var f = frames[i];
            for (var k = 0; k <= ArchSegments; k++)
            {
                // From the left rim over the top to the right rim.
                var a = MathF.PI * (1f - ((float)k / ArchSegments));
                var x = MathF.Cos(a) * r;
                var y = lip + (MathF.Sin(a) * r * 0.95f);
                var inward = -((f.right * MathF.Cos(a)) + (f.up * MathF.Sin(a)));
                b.AddVertex(f.At(x, y), inward, new Vector2((float)k / ArchSegments, f.distance / TextureRepeat));
            }
        }
        // Wound to face the inside: a rider in the tube sees it and bumps into it.
        Stitch(b, frames.Length, ArchSegments + 1, 0, flip: true);
        return b.ToMesh("Arch");
    }

    /// <summary>Grid triangles between consecutive rings of <paramref name="across"/> vertices, facing the frames' up (or down with <paramref name="flip"/>).</summary>
    private static void Stitch(MeshBuilder b, int rings, int across, int first, bool flip = false)
    {
        for (var i = 0; i + 1 < rings; i++)
        {
            var r0 = first + (i * across);
            var r1 = r0 + across;
            for (var k = 0; k + 1 < across; k++)
            {
                // (k, i) -> (k, i+1) -> (k+1, i+1) -> (k+1, i) runs clockwise seen from above.
                if (flip)
                {
                    b.AddQuad(r0 + k, r0 + k + 1, r1 + k + 1, r1 + k);
                }
                else
                {
                    b.AddQuad(r0 + k, r1 + k, r1 + k + 1, r0 + k + 1);
                }
            }
        }
    }

    private static void Cap(MeshBuilder b, PathFrame frame, List<Vector2> outline, Vector3 outward, Color color)
    {
        var tris = PolygonTriangulator.Triangulate(outline);
        for (var i = 0; i + 2 < tris.Length; i += 3)
        {
            var p = outline[tris[i]];
            var q = outline[tris[i + 1]];
            var r = outline[tris[i + 2]];
            b.FlatTriangle(frame.At(p.x, p.y), frame.At(q.x, q.y), frame.At(r.x, r.y), outward, color);
        }
    }
    /// <summary>An opaque hoop round a tunnel at <paramref name="frame"/>: it marks the tube and hides the seam of the glass.</summary>
    public static Mesh Rib(PathFrame frame, Color color)
    {
        var b = new MeshBuilder { color = color };
        var lip = SlideProfile.LipHeight;
        var r = SlideProfile.HalfWidth + SlideProfile.RimWidth + 0.05f;
        const float Thick = 0.12f;
        const float Width = 0.16f;
        var back = frame.forward * (-Width * 0.5f);
        var front = frame.forward * (Width * 0.5f);
        for (var k = 0; k < ArchSegments; k++)
        {
            var a0 = MathF.PI * (1f - ((float)k / ArchSegments));
            var a1 = MathF.PI * (1f - ((float)(k + 1) / ArchSegments));
            Vector3 P(float a, float radius) => frame.At(MathF.Cos(a) * radius, lip + (MathF.Sin(a) * radius * 0.95f));
            var o0 = P(a0, r + Thick);
            var o1 = P(a1, r + Thick);
            var i0 = P(a0, r);
            var i1 = P(a1, r);
            var outward = (frame.right * MathF.Cos((a0 + a1) * 0.5f)) + (frame.up * MathF.Sin((a0 + a1) * 0.5f));
            b.FlatQuad(o0 + back, o0 + front, o1 + front, o1 + back, outward, color);
            b.FlatQuad(o0 + front, i0 + front, i1 + front, o1 + front, frame.forward, color);
            b.FlatQuad(o0 + back, o1 + back, i1 + back, i0 + back, -frame.forward, color);
            // The face a rider sees from inside the tube.
            b.FlatQuad(i0 + back, i1 + back, i1 + front, i0 + front, -outward, color);
        }
        return b.ToMesh("Rib");
    }

    /// <summary>A soft pad on one wall's lip, marking where rivals get bounced out.</summary>
    public static Mesh BumperPad(PathFrame frame, float side, Color color)
    {
        var b = new MeshBuilder { color = color };
        var x = side * (SlideProfile.HalfWidth + (SlideProfile.RimWidth * 0.5f));
        var centre = frame.At(x, SlideProfile.LipHeight + 0.09f);
        b.PushTransform(centre, Quaternion.LookRotation(frame.forward, frame.up), Vector3.one);
        b.Append(Primitives.RoundedBox(new Vector3(0.24f, 0.18f, 2.3f), 0.08f, 1, color));
        b.PopTransform();
        return b.ToMesh("BumperPad");
    }
}
