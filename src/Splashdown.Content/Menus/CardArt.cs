/*
 * Paints the four postcards of the park's start points and one tall slide picture, each when it is
 * first asked for and then kept for the life of the process. A painter method starts from
 * Landscape, which lays down sky, sun, clouds and hills, and adds its scene from back to front,
 * since later shapes cover earlier ones. Coordinates are pixels with y growing downwards. Shape
 * callbacks return a signed value that is negative inside the shape, so MathF.Max intersects two
 * areas and subtracting a number thickens a band.
 */
using Splashdown.Engine;

namespace Splashdown.Content.Menus;

/// <summary>Little painted postcards of the park's places for the mode cards, made once per process.</summary>
internal static class CardArt
{
    // Postcards match the picture area of the cards, so nothing is stretched.
    private const int W = 256;
    private const int H = 120;

    private static readonly Color SkyTop = Color.FromHex("#42A5F5");
    private static readonly Color SkyLow = Color.FromHex("#B3E5FC");
    private static readonly Color Grass = Color.FromHex("#7BD05A");
    private static readonly Color GrassDark = Color.FromHex("#5DB84A");
    private static readonly Color Water = Color.FromHex("#26C6DA");
    private static readonly Color WaterDeep = Color.FromHex("#0097A7");
    private static readonly Color Sand = Color.FromHex("#FFE9C2");
    private static readonly Color SkinTone = Color.FromHex("#FFD1A8");

    /// <summary>
    /// The order must match PlaceNames, because Place picks by index alone and throws outside 0..3.
    /// Lazy runs a painter once even when threads race for it, and it keeps an exception too, so a
    /// painter that throws would throw again on later reads.
    /// </summary>
    private static readonly Lazy<UiTexture>[] places =
    [
        new(PaintGate), new(PaintWavePool), new(PaintRiver), new(PaintTower),
    ];

    private static readonly Lazy<UiTexture> slide = new(PaintSlide);

    /// <summary>The park start points, in mode order.</summary>
    public static readonly string[] PlaceNames = ["Main Gate", "Wave Pool", "Lazy River", "Slide Tower"];

    /// <summary>The postcard of park start point <paramref name="index"/> (0..3), 256 x 120.</summary>
    public static UiTexture Place(int index) => places[index].Value;

    /// <summary>A tall picture of the big slide with riders racing down it, 240 x 300.</summary>
    public static UiTexture Slide => slide.Value;

    /// <summary>
    /// Returns the painter rather than a texture, so the caller draws on top and calls ToTexture
    /// itself.
    /// </summary>
    private static UiPainter Landscape(int width, int height, float horizon)
    {
        var p = new UiPainter(width, height);
        p.VerticalGradient(SkyTop, SkyLow, 0f, horizon);
        p.Circle(width - 34f, 24f, 13f, Color.FromHex("#FFF176"));
        p.Circle(width - 34f, 24f, 20f, new Color(1f, 0.95f, 0.5f, 0.3f));
        Cloud(p, width * 0.18f, 20f, 0.8f);
        Cloud(p, width * 0.55f, 32f, 0.6f);
        // The far hill's crest swings between horizon - 11 and horizon + 1, the near one's between
        // horizon - 1 and horizon + 7. Each box starts above its highest crest so the wave isn't
        // cut, and the far hill comes first so the near one overlaps it.
        p.Shape(0f, horizon - 20f, width, height, GrassDark, (x, y) => (horizon - 5f + (MathF.Sin(x * 0.03f) * 6f)) - y);
        p.Shape(0f, horizon - 10f, width, height, Grass, (x, y) => (horizon + 3f + (MathF.Sin((x * 0.05f) + 1f) * 4f)) - y);
        return p;
    }

    /// <summary>
    /// x and y are the centre of the left puff, and s scales all offsets and radii, so the cloud
    /// reaches from x - 12s to x + 41s.
    /// </summary>
    private static void Cloud(UiPainter p, float x, float y, float s)
    {
        var white = new Color(1f, 1f, 1f, 0.95f);
        p.Circle(x, y, 12f * s, white);
        p.Circle(x + (14f * s), y - (5f * s), 15f * s, white);
        p.Circle(x + (30f * s), y, 11f * s, white);
        p.RoundedRect(x - (6f * s), y, x + (38f * s), y + (10f * s), 5f * s, white);
    }

    private static void Palm(UiPainter p, float x, float ground, float h)
    {
        p.Line(new Vector2(x, ground), new Vector2(x + 5f, ground - h), 5f, Color.FromHex("#A1683A"));
        var top = new Vector2(x + 5f, ground - h);
        var leaf = Color.FromHex("#2E9E4F");
        for (var i = 0; i < 5; i++)
        {
            // Five fronds fan over the upper half circle from left to right. The added 9 makes the
            // outer ones droop: the first ends 22 left and 9 below the top, the middle one only 2
            // above it.
            var a = MathF.PI + (i * MathF.PI / 4f);
            p.Line(top, top + new Vector2(MathF.Cos(a) * 22f, (MathF.Sin(a) * 11f) + 9f), 6f, leaf);
        }
    }

    private static void Tube(UiPainter p, float x, float y, Color colour)
    {
        // Painted as ring, then hole, then head, so the head hides the back of the hole and the
        // rider seems to sit in it.
        p.Ellipse(x, y + 3f, 11f, 6f, colour);
        p.Ellipse(x, y + 2f, 5f, 2.5f, WaterDeep);
        p.Circle(x, y - 5f, 5.5f, SkinTone);
    }

    private static UiTexture PaintGate()
    {
        var p = Landscape(W, H, 84f);
        p.Polygon([new Vector2(98f, 120f), new Vector2(158f, 120f), new Vector2(140f, 84f), new Vector2(116f, 84f)], Sand);
        var red = Color.FromHex("#FF6B6B");
        p.RoundedRect(66f, 38f, 84f, 100f, 4f, red);
        p.RoundedRect(172f, 38f, 190f, 100f, 4f, red);
        p.Shape(56f, 16f, 200f, 60f, UiTheme.Sun, (x, y) =>
        {
            // Dividing by 1.7 stretches the ring sideways: its middle line is 52 high but about 68
            // wide each way. Keeping only y below 50 leaves an arch whose feet land near x 67 and
            // 189, over the pillars.
            var d = MathF.Sqrt(((x - 128f) * (x - 128f) / 1.7f) + ((y - 72f) * (y - 72f))) - 52f;
            return MathF.Max(MathF.Abs(d) - 7f, y - 50f);
        });
        p.RoundedRect(90f, 22f, 166f, 40f, 8f, UiTheme.Coral);
        // 75 and 181 are the middles of the two pillars, so the flagpoles stand on them.
        foreach (var (fx, c) in new[] { (75f, UiTheme.Sky), (181f, UiTheme.Mint) })
        {
            p.Line(new Vector2(fx, 38f), new Vector2(fx, 12f), 3f, Color.white);
            p.Polygon([new Vector2(fx, 12f), new Vector2(fx + 16f, 17f), new Vector2(fx, 22f)], c);
        }
        Palm(p, 26f, 104f, 46f);
        Palm(p, 222f, 106f, 42f);
        return p.ToTexture("card-gate");
    }

    private static UiTexture PaintWavePool()
    {
        var p = Landscape(W, H, 52f);
        p.RoundedRect(10f, 56f, 246f, 118f, 10f, Sand);
        p.RoundedRect(20f, 62f, 236f, 112f, 8f, Water);
        for (var row = 0; row < 4; row++)
        {
            var y0 = 69f + (row * 11f);
            var c = row % 2 == 0 ? Color.white.WithAlpha(0.75f) : WaterDeep.WithAlpha(0.45f);
            // The wave swings 3.5 and the line is 1.8 thick each way, 5.3 in all, which fits the
            // box of 6 either side of y0. The lambda captures the loop's single row variable, so
            // its phase is right only for calls made during this pass.
            p.Shape(20f, y0 - 6f, 236f, y0 + 6f, c, (x, y) => MathF.Abs(y - (y0 + (MathF.Sin((x * 0.09f) + row) * 3.5f))) - 1.8f);
        }
        Tube(p, 88f, 84f, Color.FromHex("#FF5FA2"));
        Tube(p, 170f, 96f, UiTheme.Sun);
        p.Circle(130f, 76f, 7f, Color.white);
        p.Circle(130f, 76f, 4f, UiTheme.Coral);
        Palm(p, 24f, 60f, 36f);
        Palm(p, 224f, 60f, 40f);
        return p.ToTexture("card-wavepool");
    }

    /// <summary>
    /// Height of the river's middle at x, shared by banks, water, glint and tubes so they all
    /// follow one curve. It falls from left to right: about 81 at x 60 and 108 at x 200.
    /// </summary>
    private static float RiverCentre(float x) => 54f + (x * 0.22f) + (MathF.Sin(x * 0.035f) * 16f);

    private static UiTexture PaintRiver()
    {
        var p = Landscape(W, H, 50f);
        // The half width grows with x, from 16 to about 29, so the river looks nearer on the
        // right. The water uses 12 in place of 16, which leaves a sand bank 4 high on either side.
        p.Shape(0f, 40f, W, H, Sand, (x, y) => MathF.Abs(y - RiverCentre(x)) - (16f + (x * 0.05f)));
        p.Shape(0f, 40f, W, H, Water, (x, y) => MathF.Abs(y - RiverCentre(x)) - (12f + (x * 0.05f)));
        p.Shape(0f, 40f, W, H, Color.white.WithAlpha(0.45f), (x, y) => MathF.Abs(y - RiverCentre(x) + 4f) - 1.2f);
        foreach (var (x, c) in new[] { (60f, UiTheme.Coral), (130f, UiTheme.Sun), (200f, UiTheme.Grape) })
        {
            Tube(p, x, RiverCentre(x), c);
        }
        Palm(p, 30f, 114f, 46f);
        Palm(p, 196f, 56f, 34f);
        return p.ToTexture("card-river");
    }

    private static UiTexture PaintTower()
    {
        var p = Landscape(W, H, 90f);
        var white = Color.white;
        p.Line(new Vector2(114f, 104f), new Vector2(114f, 32f), 4f, white);
        p.Line(new Vector2(142f, 104f), new Vector2(142f, 32f), 4f, white);
        p.RoundedRect(104f, 28f, 152f, 36f, 3f, UiTheme.Coral);
        p.Polygon([new Vector2(102f, 28f), new Vector2(128f, 6f), new Vector2(154f, 28f)], UiTheme.Sun);
        p.Shape(40f, 30f, 220f, 112f, UiTheme.Sky, (x, y) =>
        {
            // A spiral seen from the side: a band swaying wider as it drops from the platform.
            var t = Mathf.Clamp01((y - 34f) / 72f);
            // The sway grows from 22 at the platform to 56 at the foot. Halfway down, at y 70, t
            // is 0.5 and the centre lies near x 90. The 10 returned outside y 34..106 means well
            // outside the shape.
            var centre = 128f + (MathF.Sin(t * 9f) * 56f * (0.4f + (t * 0.6f)));
            return y < 34f || y > 106f ? 10f : MathF.Abs(x - centre) - 7f;
        });
        // Painted after the slide so the water covers its lower end.
        p.Ellipse(128f, 110f, 64f, 8f, Water);
        Palm(p, 28f, 104f, 40f);
        return p.ToTexture("card-tower");
    }

    private static UiTexture PaintSlide()
    {
        const int Width = 240;
        const int Height = 300;
        var p = Landscape(Width, Height, 190f);
        p.Ellipse(150f, 274f, 100f, 26f, Sand);
        p.Ellipse(150f, 274f, 86f, 19f, Water);
        // The tower and the slide winding down from it to the pool.
        var white = Color.white;
        p.Line(new Vector2(34f, 250f), new Vector2(34f, 54f), 6f, white);
        p.Line(new Vector2(66f, 250f), new Vector2(66f, 54f), 6f, white);
        for (var y = 70f; y < 250f; y += 22f)
        {
            p.Line(new Vector2(34f, y), new Vector2(66f, y), 3f, white.WithAlpha(0.8f));
        }
        p.RoundedRect(22f, 46f, 78f, 58f, 4f, UiTheme.Grape);
        p.Polygon([new Vector2(20f, 46f), new Vector2(50f, 14f), new Vector2(80f, 46f)], UiTheme.Coral);
        // Three layers share one band: dark pink 17 wide each way, white 14 over it, which leaves
        // a rim of 3, and then the stripes.
        p.Shape(50f, 40f, Width, 270f, Color.FromHex("#C2185B"), (x, y) => SlideBand(x, y) - 17f);
        p.Shape(50f, 40f, Width, 270f, white, (x, y) => SlideBand(x, y) - 14f);
        // Paints only where the point is on the slide and the sine is negative, giving pink
        // stripes about 12.6 high with equal white gaps.
        p.Shape(50f, 40f, Width, 270f, UiTheme.Bubblegum, (x, y) => MathF.Max(SlideBand(x, y) - 14f, MathF.Sin(SlideArc(x, y) * 0.25f) * 8f));
        Rider(p, 150f, UiTheme.Sun);
        Rider(p, 96f, UiTheme.Sky);
        for (var i = 0; i < 7; i++)
        {
            // The drops run from right to left over the point (210, 262), moving outwards while
            // their radius shrinks from 5 to 2.6. Negative angles put them above it.
            var a = -0.6f - (i * 0.35f);
            p.Circle(210f + (MathF.Cos(a) * (14f + (i * 3f))), 262f + (MathF.Sin(a) * (20f + (i * 3f))), 5f - (i * 0.4f), Color.white.WithAlpha(0.85f));
        }
        return p.ToTexture("card-slide");
    }

    private static void Rider(UiPainter p, float y, Color tube)
    {
        // Taking x from the slide's own curve keeps the rider on it at any height: y 150 gives
        // about 155.
        var x = SlideX(y);
        p.Ellipse(x, y + 4f, 15f, 8f, tube);
        p.Ellipse(x, y + 3f, 6f, 3f, Color.FromHex("#8C1D4A"));
        p.Circle(x, y - 8f, 7.5f, SkinTone);
        p.Line(new Vector2(x - 5f, y - 4f), new Vector2(x - 13f, y - 16f), 3.5f, SkinTone);
        p.Line(new Vector2(x + 5f, y - 4f), new Vector2(x + 13f, y - 16f), 3.5f, SkinTone);
    }

    // The slide as x of its centre line for each height: an S from the tower down to the pool.
    private static float SlideX(float y)
    {
        // Clamping holds x at 66 above y 56 and near 142 below y 256, so the band runs straight
        // down at both ends.
        var t = Mathf.Clamp01((y - 56f) / 200f);
        return 66f + (t * 120f) + (MathF.Sin(t * MathF.PI * 1.6f) * 46f);
    }

    /// <summary>
    /// Level distance from the centre line, not the shortest one, so the band looks thinner where
    /// the slide runs flatter. Outside y 52..262 the 100 stays positive after the callers subtract
    /// up to 17.
    /// </summary>
    private static float SlideBand(float x, float y) => y < 52f || y > 262f ? 100f : MathF.Abs(x - SlideX(y));

    /// <summary>
    /// The x term tilts the stripes: they rise 1 pixel for every 5 to the right.
    /// </summary>
    private static float SlideArc(float x, float y) => y + (x * 0.2f);
}
