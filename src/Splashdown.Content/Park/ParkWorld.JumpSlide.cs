/*
 * Builds the jump slide, a run of three separate sloping pieces with gaps between them that the
 * rider flies over. BuildJumpSlide works down JumpPieces from the top and gives each piece a mesh,
 * a collider, a waypoint path with trigger markers, and supports. It then adds the start pose, the
 * landing ground and the tower, and stores the result in layout.JumpSlide. Piece meshes are made
 * in the piece's own frame and the root tilts them, while the supports are made in world
 * coordinates and placed at zero. The mesh and collider sizes are written out separately, so they
 * must be changed together.
 */
using System.Globalization;
using Splashdown.Engine;
using Splashdown.Kits;

namespace Splashdown.Content.Park;

internal sealed partial class ParkWorld
{
    /// <summary>The jump slide's pieces, top first: (start z, end z, start height, end height) of the running surface, along -z at x = 100.</summary>
    private static readonly (float Z0, float Z1, float Y0, float Y1)[] JumpPieces =
    [
        (116f, 94f, 21f, 15.5f),
        (87f, 66f, 13.8f, 8.6f),
        (59f, 42f, 7f, 3f),
    ];

    /// <summary>
    /// The centre line of the whole run. IsClearForPlanting also uses it, to keep palms at least 14
    /// to each side from z = 20 onward, which covers the landing mat's 11.
    /// </summary>
    private const float JumpX = 100f;

    /// <summary>Height of the rider's path over a piece's surface.</summary>
    private const float JumpRide = 0.6f;

    /// <summary>
    /// Each row's end and the next row's start make a jump. The first piece ends at z = 94, height
    /// 15.5, and the second starts at z = 87, height 13.8, so the rider crosses 7 and drops 1.7.
    /// Moving one end changes the flight as well as the piece.
    /// </summary>
    private void BuildJumpSlide()
    {
        var jump = new JumpSlideLayout();
        var group = new GameObject("JumpSlide").transform;
        var marker = LayerNames.JumpMarker;
        for (var i = 0; i < JumpPieces.Length; i++)
        {
            var (z0, z1, y0, y1) = JumpPieces[i];
            var start = new Vector3(JumpX, y0, z0);
            var end = new Vector3(JumpX, y1, z1);
            var along = end - start;
            var root = new GameObject("JumpPiece" + (i + 1)) { tag = "slide" };
            root.transform.SetParent(group, false);
            // The root sits at the middle of the slope with its +z pointing downhill, which is the
            // frame JumpPieceMesh and the box collider are sized in. It has to be placed before
            // the waypoints are added, because moving it later would carry them along.
            root.transform.SetPositionAndRotation((start + end) * 0.5f, Quaternion.LookRotation(along));
            // The builder reads the loop variable i, which all rounds share, so it must run before
            // the loop moves on. The key holds i because length and colours differ from piece to
            // piece.
            root.AddComponent<MeshFilter>().sharedMesh = Cached("jumppiece" + i, () => JumpPieceMesh(along.magnitude, i));
            root.AddComponent<MeshRenderer>().sharedMaterial = toy;
            var surface = root.AddComponent<BoxCollider>();
            // The box is 0.4 thick and centred 0.2 below the origin, so its top lies exactly on
            // the line from start to end and matches the drawn stripes.
            surface.center = new Vector3(0f, -0.2f, 0f);
            surface.size = new Vector3(JumpSlideLayout.HalfWidth * 2f, 0.4f, along.magnitude);
            var path = root.AddComponent<WaypointPath>();
            var piece = new JumpSlideLayout.Piece { Root = root, Path = path };
            // Waypoints lie about 2.5 apart, with one on each end. The first piece is 22.68 long:
            // 22.68 / 2.5 rounds to 9, plus 1 gives 10 points 2.52 apart. The minimum of 2 keeps
            // the division by count - 1 valid and gives the start pose a second point to aim at.
            var count = Math.Max(2, (int)MathF.Round(along.magnitude / 2.5f) + 1);
            for (var k = 0; k < count; k++)
            {
                // Each waypoint is its own marker: a small trigger named by its index, found by a box search after a landing.
                var wp = new GameObject(k.ToString(CultureInfo.InvariantCulture)) { layer = marker };
                wp.transform.SetParent(root.transform, false);
                // This sets a world position, so the JumpRide offset goes straight up and not
                // along the tilted piece's own up.
                wp.transform.position = Vector3.Lerp(start, end, k / (float)(count - 1)) + new Vector3(0f, JumpRide, 0f);
                var box = wp.AddComponent<BoxCollider>();
                box.isTrigger = true;
                box.size = new Vector3(0.6f, 0.6f, 0.6f);
                path.waypoints.Add(wp.transform);
                // Path.waypoints[k], Markers[k] and the object named k are all the same point.
                // Adding or skipping an entry in only one list would break that match.
                piece.Markers.Add(box);
            }
            jump.Pieces.Add(piece);
            Static("JumpPieceSupports", Cached("jumpsupports" + i, () => JumpSupports(start, end)), Vector3.zero);
        }
        var first = jump.Pieces[0].Path.waypoints;
        jump.Start = Point("JumpSlideStart", first[0].position, 180f, group);
        // Replaces the flat 180 degree heading given above with the true direction to the second
        // waypoint, so the start pose also pitches down the slope, about 14 degrees here.
        jump.Start.rotation = Quaternion.LookRotation(first[1].position - first[0].position);

        // Soft landing ground under the whole run: a flight that falls short, or leaves the last piece, ends here.
        var zFrom = JumpPieces[^1].Z1 - 16f;
        var zTo = JumpPieces[0].Z0;
        var mat = Static("JumpLanding", Cached("jumplanding", () => LandingMesh(zTo - zFrom)), new Vector3(JumpX, G, (zFrom + zTo) * 0.5f));
        mat.tag = "ground";
        var ground = mat.AddComponent<BoxCollider>();
        ground.center = new Vector3(0f, 0.05f, 0f);
        ground.size = new Vector3(22f, 0.1f, zTo - zFrom);
        jump.Ground.Add(ground);

        // The deck is 8 deep, so a centre 4.5 behind the first piece's top leaves a gap of 0.5
        // between them. Its height comes from the same table row as the piece.
        Static("JumpTower", Cached("jumptower", () => JumpTowerMesh(JumpPieces[0].Y0)), new Vector3(JumpX, G, JumpPieces[0].Z0 + 4.5f));
        layout.JumpSlide = jump;
    }

    /// <summary>A wide piece centred on its origin, running along +z: a striped surface with low walls.</summary>
    private static Mesh JumpPieceMesh(float length, int variant)
    {
        var b = new MeshBuilder();
        var half = JumpSlideLayout.HalfWidth;
        // The stripe count is rounded down and the stripes are stretched to fill the length: 22.68
        // gives 11 stripes of 2.06. A length under 2 would give no stripes, and so no visible
        // surface.
        var stripes = (int)(length / 2f);
        for (var s = 0; s < stripes; s++)
        {
            var z = -length * 0.5f + ((s + 0.5f) * length / stripes);
            b.Append(Primitives.Box(new Vector3(half * 2f, 0.4f, length / stripes), s % 2 == 0 ? ParkPalette.Accent(variant + 2) : Color.white), Matrix4x4.Translate(new Vector3(0f, -0.2f, z)));
        }
        foreach (var x in new[] { -half - 0.2f, half + 0.2f })
        {
            b.Append(Primitives.Box(new Vector3(0.4f, 0.9f, length), ParkPalette.Sun), Matrix4x4.Translate(new Vector3(x, 0.25f, 0f)));
        }
        return b.ToMesh("JumpPiece");
    }

    private static Mesh JumpSupports(Vector3 start, Vector3 end)
    {
        var b = new MeshBuilder();
        // Runs at t = 0.15, 0.5 and 0.85, which gives three pairs of legs and leaves both ends of
        // the piece free.
        for (var t = 0.15f; t < 1f; t += 0.35f)
        {
            var p = Vector3.Lerp(start, end, t);
            foreach (var x in new[] { -JumpSlideLayout.HalfWidth + 0.6f, JumpSlideLayout.HalfWidth - 0.6f })
            {
                // The slab is 0.4 thick, so each leg stops at its underside and does not poke
                // through the running surface.
                var h = p.y - 0.4f - G;
                b.Append(Primitives.Cylinder(0.3f, h, 8, Color.white), Matrix4x4.Translate(new Vector3(p.x + x, G + (h * 0.5f), p.z)));
            }
        }
        return b.ToMesh("JumpSupports");
    }

    private static Mesh LandingMesh(float length)
    {
        var b = new MeshBuilder();
        b.Append(Primitives.Box(new Vector3(22f, 0.1f, length), ParkPalette.Sand), Matrix4x4.Translate(new Vector3(0f, 0.05f, 0f)));
        for (var z = -length * 0.5f + 4f; z < length * 0.5f; z += 8f)
        {
            // Each line spans 0.10 to 0.12 in height, resting on the mat's top at 0.10, so the two
            // faces do not flicker.
            b.Append(Primitives.Box(new Vector3(20f, 0.02f, 0.5f), ParkPalette.Orange), Matrix4x4.Translate(new Vector3(0f, 0.11f, z)));
        }
        return b.ToMesh("JumpLanding");
    }

    /// <summary>The start tower: a deck at <paramref name="top"/> on four legs, with a zigzag of stairs.</summary>
    private static Mesh JumpTowerMesh(float top)
    {
        var b = new MeshBuilder();
        var h = top - G;
        foreach (var (x, z) in new[] { (-4f, -3.5f), (4f, -3.5f), (-4f, 3.5f), (4f, 3.5f) })
        {
            b.Append(Primitives.Cylinder(0.35f, h, 8, Color.white), Matrix4x4.Translate(new Vector3(x, h * 0.5f, z)));
        }
        b.Append(Primitives.Box(new Vector3(9f, 0.5f, 8f), ParkPalette.Grape), Matrix4x4.Translate(new Vector3(0f, h - 0.25f, 0f)));
        b.Append(Primitives.Cone(6f, 3f, 4, ParkPalette.Sun), Matrix4x4.TRS(new Vector3(0f, h + 5f, 0f), Quaternion.Euler(0f, 45f, 0f), Vector3.one));
        foreach (var (x, z) in new[] { (-4f, -3.5f), (4f, -3.5f), (-4f, 3.5f), (4f, 3.5f) })
        {
            b.Append(Primitives.Cylinder(0.12f, 3.5f, 6, Color.white), Matrix4x4.Translate(new Vector3(x, h + 1.75f, z)));
        }
        var steps = (int)(h / 0.4f);
        for (var i = 0; i < steps; i++)
        {
            var y = i * 0.4f;
            // Every 4 of height is one flight, and odd flights run the opposite way, so each
            // starts where the last one ended. Step 9 is at y = 3.6 in flight 0, with t = 0.9 and
            // across = -2.8. Step 12 is at y = 4.8 in flight 1, with t = 0.2 and across = -2.1.
            var flight = (int)(y / 4f);
            var t = (y - (flight * 4f)) / 4f;
            var across = (flight % 2 == 0 ? -1f : 1f) * Mathf.Lerp(-3.5f, 3.5f, t);
            b.Append(Primitives.Box(new Vector3(1.4f, 0.15f, 0.6f), i % 2 == 0 ? Color.white : ParkPalette.Coral), Matrix4x4.Translate(new Vector3(5.2f, y + 0.1f, across)));
        }
        return b.ToMesh("JumpTower");
    }
}
