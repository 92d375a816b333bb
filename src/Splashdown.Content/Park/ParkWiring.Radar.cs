/*
 * Builds the park's corner minimap: a flat map mesh, an arrow for the player, five badge templates
 * and the overlay that shows them. BuildRadar is the entry point; it reads the layout and the
 * shared parent, which must be ready first, and leaves the overlay on the park object. The map and
 * the arrow are modelled lying flat in the xz plane, while the badges are drawn upright in xy by
 * the small shape helpers at the end. Pictures are made by stacking plain coloured shapes at
 * slightly different heights or depths, so those small offsets decide what covers what.
 */
using Splashdown.Engine;
using Splashdown.Game.Park;
using Splashdown.Kits;

namespace Splashdown.Content.Park;

internal sealed partial class ParkWiring
{
    /// <summary>The radar's range: a point further than this shows on the map's rim.</summary>
    public const float RadarRange = 52f;

    /// <summary>How much of the park the corner map shows round the player, centre to rim.</summary>
    private const float MapRadius = 60f;

    /// <summary>Height of the map's flat picture of the park (under the icons; only the minimap draws it).</summary>
    private const float MapHeight = -6f;

    /// <summary>
    /// The radar over the minimap: an icon per point of interest and its rim copy, the heading arrow, a
    /// flat picture of the park under them, all on the "Radar" layer that only the corner map draws.
    /// </summary>
    private void BuildRadar()
    {
        // The map, the arrow and the icons share this one unlit material, since their colours are
        // written into the meshes triangle by triangle.
        var material = new Material("RadarIcons") { kind = MaterialKind.Unlit };
        var icons = new GameObject("RadarIcons");
        icons.transform.SetParent(behaviour, false);
        var go = new GameObject("Radar");
        go.transform.SetParent(behaviour, false);
        var arrow = Shapes.Create("Arrow", ParkMeshes.Get("radar-arrow", RadarArrow), material, go.transform);
        arrow.layer = LayerNames.Radar;
        arrow.transform.localPosition = new Vector3(0f, 2f, 0f);
        var radar = go.AddComponent<RadarScript>();
        radar.trackedObjects = layout.RadarPoints;
        radar.radarParent = icons.transform;
        // A badge of radius 4.5 centred at this range of 52 reaches 56.5, inside the 60 the map
        // shows, so it isn't cut off. Keep that gap when changing either number.
        radar.switchDistance = RadarRange;
        radar.Arrow = arrow;
        radar.radarIconSwing = Icon("RadarSwing", ParkPalette.Coral, RadarGlyph.Swing, material);
        radar.radarIconLift = Icon("RadarLift", ParkPalette.Grape, RadarGlyph.Lift, material);
        radar.radarIconAnimal = Icon("RadarAnimal", Color.FromHex("#8D6E63"), RadarGlyph.Animal, material);
        radar.radarIconBoat = Icon("RadarBoat", Color.FromHex("#1E88E5"), RadarGlyph.Boat, material);
        radar.radarIconCar = Icon("RadarCar", ParkPalette.Orange, RadarGlyph.Car, material);

        var map = Shapes.Create("RadarMap", ParkMeshes.Get("radar-map", () => RadarMap(layout)), material, icons.transform);
        map.layer = LayerNames.Radar;
        // This sets the world position, not the local one, because the mesh is built from the
        // world positions of the water and the slides. Any x or z other than 0 would shift the
        // picture against the icons.
        map.transform.position = new Vector3(0f, MapHeight, 0f);

        var corner = new GameObject("Minimap");
        corner.transform.SetParent(behaviour, false);
        var minimap = corner.AddComponent<MinimapOverlay>();
        minimap.viewRadius = MapRadius;
        minimap.cameraHeight = 120f;
        minimap.corner = MinimapCorner.TopRight;
        minimap.size = 210f;
        minimap.margin = 20f;
        minimap.resolution = 200;
        minimap.headingUp = true;
        minimap.frameWidth = 7f;
        // The lawn in the map mesh ends 150 from the origin, so with a view radius of 60 this
        // colour can show once the player is more than 90 out along x or z.
        minimap.backgroundColor = Color.FromHex("#4FA85A");
        // Under the park's screens, so the pause dialog dims it too.
        minimap.sortingOrder = -5;
        park.minimapOverlay = minimap;
    }

    /// <summary>
    /// Chooses the drawing inside a badge. Car has no case of its own in Badge but is the default
    /// there, so a value added without a case would be drawn as a car.
    /// </summary>
    private enum RadarGlyph
    {
        Swing,
        Lift,
        Animal,
        Boat,
        Car,
    }

    /// <summary>A radar icon template: a badge 9 across in the xy plane facing -z, so the radar's turn of 90 about x lays it face up.</summary>
    private static GameObject Icon(string name, Color colour, RadarGlyph glyph, Material material) => Template.Create(name, root =>
    {
        root.layer = LayerNames.Radar;
        root.AddComponent<MeshFilter>().sharedMesh = ParkMeshes.Get("radar-" + name, () => Badge(colour, glyph));
        root.AddComponent<MeshRenderer>().sharedMaterial = material;
    });

    private static Mesh Badge(Color colour, RadarGlyph glyph)
    {
        // The badge is seen from -z, so a smaller z lies on top: white disc at 0, coloured disc at
        // -0.01, glyph discs at -0.02, bars and other glyph shapes at -0.03. Radii of 4.5 and 3.8
        // leave a white rim 0.7 wide, and the glyphs stay within the 3.8.
        var b = new MeshBuilder();
        Disc(b, Vector2.zero, 4.5f, Color.white, 0f);
        Disc(b, Vector2.zero, 3.8f, colour, -0.01f);
        var w = Color.white;
        switch (glyph)
        {
            case RadarGlyph.Swing:
                Bar(b, new Vector2(-1.8f, -1.8f), new Vector2(-0.9f, 1.8f), 0.35f, w);
                Bar(b, new Vector2(1.8f, -1.8f), new Vector2(0.9f, 1.8f), 0.35f, w);
                Bar(b, new Vector2(-1.1f, 1.8f), new Vector2(1.1f, 1.8f), 0.35f, w);
                Bar(b, new Vector2(0f, 1.8f), new Vector2(0f, -0.6f), 0.18f, w);
                Bar(b, new Vector2(-0.6f, -0.7f), new Vector2(0.6f, -0.7f), 0.35f, w);
                break;
            case RadarGlyph.Lift:
                // The shaft ends at 1 while the arrowhead starts at 0.6, and the overlap keeps a
                // gap from showing between them.
                Bar(b, new Vector2(0f, -2f), new Vector2(0f, 1f), 0.5f, w);
                Triangle(b, new Vector2(-1.6f, 0.6f), new Vector2(0f, 2.4f), new Vector2(1.6f, 0.6f), w);
                break;
            case RadarGlyph.Animal:
                Disc(b, new Vector2(0f, -0.8f), 1.3f, w, -0.02f);
                Disc(b, new Vector2(-1.4f, 0.9f), 0.55f, w, -0.02f);
                Disc(b, new Vector2(0f, 1.5f), 0.55f, w, -0.02f);
                Disc(b, new Vector2(1.4f, 0.9f), 0.55f, w, -0.02f);
                break;
            case RadarGlyph.Boat:
                Quad(b, new Vector2(-2.2f, -0.4f), new Vector2(2.2f, -0.4f), new Vector2(1.4f, -1.6f), new Vector2(-1.4f, -1.6f), w);
                Triangle(b, new Vector2(-0.2f, -0.1f), new Vector2(-0.2f, 2.2f), new Vector2(1.6f, -0.1f), w);
                break;
            default:
                Quad(b, new Vector2(-2.2f, -0.8f), new Vector2(2.2f, -0.8f), new Vector2(2.2f, 0.6f), new Vector2(-2.2f, 0.6f), w);
                Quad(b, new Vector2(-1.2f, 0.6f), new Vector2(1.2f, 0.6f), new Vector2(0.8f, 1.6f), new Vector2(-0.8f, 1.6f), w);
                // The wheels lie at -0.02, behind the body at -0.03, so the body hides their tops:
                // they reach up to -0.55 but show only below -0.8. Half the badge's colour keeps
                // them visible against it.
                Disc(b, new Vector2(-1.3f, -1.1f), 0.55f, colour * 0.5f, -0.02f);
                Disc(b, new Vector2(1.3f, -1.1f), 0.55f, colour * 0.5f, -0.02f);
                break;
        }
        return b.ToMesh("RadarBadge");
    }

    /// <summary>The player's arrow, lying flat and pointing along +z.</summary>
    private static Mesh RadarArrow()
    {
        var b = new MeshBuilder();
        var up = Vector3.up;
        b.FlatTriangle(new Vector3(-3.4f, 0f, -2.6f), new Vector3(0f, 0f, 4.4f), new Vector3(3.4f, 0f, -2.6f), up, Color.FromHex("#1B2A4A"));
        b.FlatTriangle(new Vector3(-2.4f, 0.05f, -1.8f), new Vector3(0f, 0.05f, 3.2f), new Vector3(2.4f, 0.05f, -1.8f), up, Color.white);
        // This dark wedge covers the tail of the white triangle from z -1.8 up to -0.6 at the
        // middle, which gives the arrow its notch.
        b.FlatTriangle(new Vector3(-2.4f, 0.06f, -1.8f), new Vector3(0f, 0.06f, -0.6f), new Vector3(2.4f, 0.06f, -1.8f), up, Color.FromHex("#1B2A4A"));
        return b.ToMesh("RadarArrow");
    }

    /// <summary>The park seen from above, flat: lawn, the ring road, the water, the fair's square and the slide pools.</summary>
    private static Mesh RadarMap(ParkLayout layout)
    {
        var b = new MeshBuilder();
        var up = Vector3.up;
        FlatRect(b, new Vector3(0f, 0f, 0f), 150f, 150f, Color.FromHex("#7CCB62"), 0f);
        // The road is not cut as a ring: the inner lawn covers its middle, leaving a band 134.5 -
        // 125.5 = 9 wide.
        FlatRect(b, new Vector3(0f, 0f, 0f), 134.5f, 134.5f, Color.FromHex("#B9B6AE"), 0.05f);
        FlatRect(b, new Vector3(0f, 0f, 0f), 125.5f, 125.5f, Color.FromHex("#8ED676"), 0.1f);
        foreach (var water in layout.Water)
        {
            // Extents are half sizes, so the 28 triangles form an ellipse that just fits the
            // footprint of the volume's bounding box, whatever the real outline of the water.
            var e = water.Volume.bounds.extents;
            var c = water.Centre;
            const int Sides = 28;
            for (var i = 0; i < Sides; i++)
            {
                var a0 = i * Mathf.PI * 2f / Sides;
                var a1 = (i + 1) * Mathf.PI * 2f / Sides;
                b.FlatTriangle(c + new Vector3(0f, 0.2f, 0f), c + new Vector3(MathF.Cos(a1) * e.x, 0.2f, MathF.Sin(a1) * e.z), c + new Vector3(MathF.Cos(a0) * e.x, 0.2f, MathF.Sin(a0) * e.z), up, Color.FromHex("#35B6E8"));
            }
        }
        foreach (var slide in layout.Slides)
        {
            var points = slide.Path.waypoints;
            for (var k = 0; k + 1 < points.Count; k++)
            {
                var p0 = points[k].position;
                var p1 = points[k + 1].position;
                // Taken before the heights are flattened, so the slope still counts: a level
                // stretch is 2.8 wide, one dropping at 60 degrees only 1.4. Flattening first would
                // make every stretch equally wide.
                var side = Vector3.Cross(up, (p1 - p0).normalized) * 1.4f;
                p0.y = 0.3f;
                p1.y = 0.3f;
                b.FlatQuad(p0 - side, p0 + side, p1 + side, p1 - side, up, Color.white);
            }
        }
        return b.ToMesh("RadarMap");
    }

    /// <summary>
    /// hx and hz are half sizes: 150 gives a side of 300.
    /// </summary>
    private static void FlatRect(MeshBuilder b, Vector3 c, float hx, float hz, Color colour, float y) =>
        b.FlatQuad(c + new Vector3(-hx, y, -hz), c + new Vector3(-hx, y, hz), c + new Vector3(hx, y, hz), c + new Vector3(hx, y, -hz), Vector3.up, colour);

    private static void Disc(MeshBuilder b, Vector2 c, float r, Color colour, float z)
    {
        const int Sides = 20;
        for (var i = 0; i < Sides; i++)
        {
            var a0 = i * Mathf.PI * 2f / Sides;
            var a1 = (i + 1) * Mathf.PI * 2f / Sides;
            Triangle(b, c, c + new Vector2(MathF.Cos(a0) * r, MathF.Sin(a0) * r), c + new Vector2(MathF.Cos(a1) * r, MathF.Sin(a1) * r), colour, z);
        }
    }

    private static void Bar(MeshBuilder b, Vector2 from, Vector2 to, float half, Color colour)
    {
        var d = (to - from).normalized;
        // The direction turned a quarter turn, scaled to half the thickness, so a half of 0.35
        // draws a bar 0.7 thick. The ends are square and stop exactly at the given points, so bars
        // that meet must overlap.
        var n = new Vector2(-d.y, d.x) * half;
        Quad(b, from - n, from + n, to + n, to - n, colour);
    }

    /// <summary>
    /// Split along the diagonal from a to d, so the corners must follow the outline in order;
    /// swapping two would fold the shape.
    /// </summary>
    private static void Quad(MeshBuilder b, Vector2 a, Vector2 c, Vector2 d, Vector2 e, Color colour)
    {
        Triangle(b, a, c, d, colour);
        Triangle(b, a, d, e, colour);
    }

    /// <summary>A triangle in the xy plane at depth <paramref name="z"/> (glyphs sit nearer the viewer than their badge), facing -z.</summary>
    private static void Triangle(MeshBuilder b, Vector2 p, Vector2 q, Vector2 r, Color colour, float z = -0.03f) =>
        b.FlatTriangle(new Vector3(p.x, p.y, z), new Vector3(q.x, q.y, z), new Vector3(r.x, r.y, z), new Vector3(0f, 0f, -1f), colour);
}
