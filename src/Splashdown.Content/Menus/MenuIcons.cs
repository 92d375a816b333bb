/*
 * Paints each menu icon when its property is first read and then hands out the same texture. Each
 * painter works on its own canvas from back to front, so shadows and hidden parts come first and
 * highlights last. Coordinates are pixels with y growing downwards, and Shape callbacks return a
 * value that is negative inside the shape. The three portraits share PaintFace, which branches on
 * a character number for hair, hat and beard.
 */
using Splashdown.Engine;

namespace Splashdown.Content.Menus;

/// <summary>
/// The menus' painted icons, made once per process on first use and shared by every host
/// (their pixels never change after painting).
/// </summary>
internal static class MenuIcons
{
    private static readonly Color Gold = Color.FromHex("#FFC83D");
    private static readonly Color GoldDark = Color.FromHex("#E0902A");
    private static readonly Color GoldLight = Color.FromHex("#FFE27A");
    private static readonly Color Ink = Color.FromHex("#23304A");
    private static readonly Color SkinTone = Color.FromHex("#FFD1A8");
    private static readonly Color Cheek = Color.FromHex("#FF9AA2").WithAlpha(0.7f);

    /// <summary>
    /// Lazy lets one thread paint while others wait, so an icon is painted once. A painter that
    /// throws has its exception kept and thrown again on later reads.
    /// </summary>
    private static readonly Lazy<UiTexture> coin = new(PaintCoin);
    private static readonly Lazy<UiTexture> gear = new(PaintGear);
    private static readonly Lazy<UiTexture> padlock = new(PaintLock);
    private static readonly Lazy<UiTexture> star = new(PaintStar);
    private static readonly Lazy<UiTexture> video = new(PaintVideo);
    private static readonly Lazy<UiTexture> bubble = new(PaintBubble);
    private static readonly Lazy<UiTexture> sparkle = new(PaintSparkle);
    private static readonly Lazy<UiTexture> ball = new(PaintBall);
    private static readonly Lazy<UiTexture> speaker = new(PaintSpeaker);
    private static readonly Lazy<UiTexture> boy = new(() => PaintFace(0));
    private static readonly Lazy<UiTexture> girl = new(() => PaintFace(1));
    /// <summary>
    /// Also what Portrait returns for any index other than 0 and 1, since its last case is the
    /// default.
    /// </summary>
    private static readonly Lazy<UiTexture> santa = new(() => PaintFace(2));

    /// <summary>A gold coin with a star.</summary>
    public static UiTexture Coin => coin.Value;

    /// <summary>A white cog for the settings.</summary>
    public static UiTexture Gear => gear.Value;

    /// <summary>A golden padlock for things not yet owned.</summary>
    public static UiTexture Lock => padlock.Value;

    public static UiTexture Star => star.Value;

    /// <summary>A play button on a screen, for rewarded videos.</summary>
    public static UiTexture Video => video.Value;

    /// <summary>A see-through soap bubble with a shine.</summary>
    public static UiTexture Bubble => bubble.Value;

    /// <summary>A soft four-pointed glint for bursts.</summary>
    public static UiTexture Sparkle => sparkle.Value;

    /// <summary>A striped beach ball, for spinners.</summary>
    public static UiTexture Ball => ball.Value;

    public static UiTexture Speaker => speaker.Value;

    /// <summary>The portrait of character <paramref name="index"/> (0 boy, 1 girl, 2 Santa).</summary>
    public static UiTexture Portrait(int index) => index switch
    {
        0 => boy.Value,
        1 => girl.Value,
        _ => santa.Value,
    };

    private static UiTexture PaintCoin()
    {
        var p = new UiPainter(128, 128);
        // The dark disc sits 6 lower than the gold one, so a crescent of it shows underneath as
        // the coin's edge. The two stars do the same with 3.
        p.Circle(64f, 68f, 58f, GoldDark);
        p.Circle(64f, 62f, 58f, Gold);
        p.Ring(64f, 62f, 45f, 5f, GoldDark.WithAlpha(0.7f));
        p.Star(64f, 64f, 30f, 13f, GoldDark);
        p.Star(64f, 61f, 30f, 13f, GoldLight);
        p.Ellipse(44f, 34f, 16f, 9f, new Color(1f, 1f, 1f, 0.55f));
        return p.ToTexture("coin");
    }

    private static UiTexture PaintGear()
    {
        var p = new UiPainter(128, 128);
        var white = Color.white;
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Eight thick strokes, 45 degrees apart, form the teeth. They run from 30 to 50 out,
            // and the disc of 40 then hides their inner ends and leaves the tips.
            p.Line(new Vector2(64f, 64f) + (dir * 30f), new Vector2(64f, 64f) + (dir * 50f), 22f, white);
        }
        p.Circle(64f, 64f, 40f, white);
        // The hub is painted in UiTheme.Grape, not cut out, so it looks like a hole only against
        // that colour.
        p.Circle(64f, 64f, 16f, UiTheme.Grape);
        return p.ToTexture("gear");
    }

    private static UiTexture PaintLock()
    {
        var p = new UiPainter(128, 128);
        // Comes first so the body, which starts at y 50, covers the ring's lower half and leaves
        // the shackle.
        p.Ring(64f, 52f, 28f, 13f, Color.FromHex("#B8C2D6"));
        p.RoundedRect(22f, 54f, 106f, 122f, 16f, GoldDark);
        p.RoundedRect(22f, 50f, 106f, 116f, 16f, Gold);
        p.Circle(64f, 76f, 10f, Ink);
        // Widens downwards from 12 to 18 and starts inside the circle above, so the two join into
        // one keyhole.
        p.Polygon([new Vector2(58f, 80f), new Vector2(70f, 80f), new Vector2(73f, 102f), new Vector2(55f, 102f)], Ink);
        p.RoundedRect(30f, 56f, 98f, 64f, 4f, new Color(1f, 1f, 1f, 0.4f));
        return p.ToTexture("lock");
    }

    private static UiTexture PaintStar()
    {
        var p = new UiPainter(128, 128);
        // A darker copy 4 lower gives the star its thickness.
        p.Star(64f, 70f, 60f, 26f, GoldDark);
        p.Star(64f, 66f, 60f, 26f, Gold);
        p.Star(58f, 58f, 18f, 8f, new Color(1f, 1f, 1f, 0.5f));
        return p.ToTexture("star");
    }

    private static UiTexture PaintVideo()
    {
        var p = new UiPainter(128, 128);
        p.RoundedRect(8f, 22f, 120f, 110f, 18f, Color.FromHex("#1E2A44"));
        p.RoundedRect(14f, 28f, 114f, 104f, 13f, UiTheme.Bubblegum);
        // The tip is at y 66, the middle of the screen, and the triangle's centre of mass is near
        // x 63, so it looks centred.
        p.Polygon([new Vector2(50f, 44f), new Vector2(88f, 66f), new Vector2(50f, 88f)], Color.white);
        return p.ToTexture("video");
    }

    private static UiTexture PaintBubble()
    {
        var p = new UiPainter(64, 64);
        // A faint fill keeps what lies behind visible, while the nearly solid rim draws the
        // outline.
        p.Circle(32f, 32f, 29f, new Color(0.75f, 0.95f, 1f, 0.18f));
        p.Ring(32f, 32f, 28f, 3f, new Color(1f, 1f, 1f, 0.85f));
        p.Ellipse(22f, 20f, 8f, 5f, new Color(1f, 1f, 1f, 0.9f));
        p.Circle(43f, 44f, 3f, new Color(1f, 1f, 1f, 0.5f));
        return p.ToTexture("bubble");
    }

    private static UiTexture PaintSparkle()
    {
        var p = new UiPainter(48, 48);
        p.Circle(24f, 24f, 9f, new Color(1f, 1f, 1f, 0.55f));
        // Corners alternate between tips 23 from the centre and notches about 7 from it. Listing
        // them in any other order would make the outline cross itself.
        p.Polygon([new Vector2(24f, 1f), new Vector2(29f, 19f), new Vector2(47f, 24f), new Vector2(29f, 29f),
            new Vector2(24f, 47f), new Vector2(19f, 29f), new Vector2(1f, 24f), new Vector2(19f, 19f)], Color.white);
        return p.ToTexture("sparkle");
    }

    private static UiTexture PaintBall()
    {
        var p = new UiPainter(128, 128);
        Color[] stripes = [UiTheme.Coral, Color.white, UiTheme.Sun, Color.white, UiTheme.Sky, Color.white];
        // A full white disc under the wedges, so thin seams between them show white rather than
        // what lies behind the icon.
        p.Shape(4f, 4f, 124f, 124f, Color.white, (x, y) => MathF.Sqrt(((x - 64f) * (x - 64f)) + ((y - 64f) * (y - 64f))) - 60f);
        for (var i = 0; i < stripes.Length; i++)
        {
            var a0 = i * MathF.PI * 2f / stripes.Length;
            var a1 = (i + 1) * MathF.PI * 2f / stripes.Length;
            // The centre plus nine rim points, so each 60 degree wedge has eight chords of 7.5
            // degrees. A chord strays only about 0.13 pixels from the true circle, and the last
            // point falls where the next wedge begins.
            var wedge = new Vector2[10];
            wedge[0] = new Vector2(64f, 64f);
            for (var k = 0; k < 9; k++)
            {
                var a = a0 + ((a1 - a0) * k / 8f);
                wedge[k + 1] = new Vector2(64f + (MathF.Cos(a) * 60f), 64f + (MathF.Sin(a) * 60f));
            }
            p.Polygon(wedge, stripes[i]);
        }
        // Covers the point where the six wedges meet.
        p.Circle(64f, 64f, 12f, Color.white);
        p.Ellipse(44f, 38f, 14f, 8f, new Color(1f, 1f, 1f, 0.6f));
        return p.ToTexture("ball");
    }

    private static UiTexture PaintSpeaker()
    {
        var p = new UiPainter(128, 128);
        var ink = Color.white;
        p.RoundedRect(16f, 46f, 46f, 82f, 6f, ink);
        p.Polygon([new Vector2(36f, 48f), new Vector2(70f, 20f), new Vector2(70f, 108f), new Vector2(36f, 80f)], ink);
        p.Shape(70f, 24f, 124f, 104f, ink, (x, y) =>
        {
            var d = MathF.Sqrt(((x - 70f) * (x - 70f)) + ((y - 64f) * (y - 64f)));
            // Two rings of radius 24 and 44, each 5 thick either way; the minimum joins them into
            // one shape. The box reaches only 40 above and below the centre, so it also trims the
            // outer ring's ends.
            var arc = MathF.Min(MathF.Abs(d - 24f) - 5f, MathF.Abs(d - 44f) - 5f);
            // Only the right-hand side of the rings: sound waves leaving the cone.
            return x < 78f ? 10f : arc;
        });
        return p.ToTexture("speaker");
    }

    /// <summary>
    /// who must be 0, 1 or 2. The switches treat any other number as Santa, but the beard and nose
    /// test for exactly 2 and would be left out.
    /// </summary>
    private static UiTexture PaintFace(int who)
    {
        var p = new UiPainter(160, 160);
        var hair = who switch
        {
            0 => Color.FromHex("#6B3F1F"),
            1 => Color.FromHex("#3A2314"),
            _ => Color.white,
        };
        // Pigtails and beard go in before the head circle, which then covers their inner parts.
        if (who == 1)
        {
            // Pigtails behind the head.
            p.Circle(30f, 92f, 22f, hair);
            p.Circle(130f, 92f, 22f, hair);
            p.Circle(30f, 70f, 10f, UiTheme.Bubblegum);
            p.Circle(130f, 70f, 10f, UiTheme.Bubblegum);
        }
        if (who == 2)
        {
            // Santa's beard frames the lower face.
            p.Circle(80f, 112f, 44f, Color.white);
            p.Circle(50f, 100f, 26f, Color.white);
            p.Circle(110f, 100f, 26f, Color.white);
        }
        p.Circle(80f, 88f, 50f, SkinTone);
        p.Circle(34f, 90f, 10f, SkinTone);
        p.Circle(126f, 90f, 10f, SkinTone);
        switch (who)
        {
            case 0:
                p.Shape(28f, 30f, 132f, 80f, hair, (x, y) =>
                {
                    // The hair circle is 3 larger than the head and centred 4 higher, so it stands
                    // 7 above the top of the head.
                    var d = MathF.Sqrt(((x - 80f) * (x - 80f)) + ((y - 84f) * (y - 84f))) - 53f;
                    // The maximum keeps only the part above a wavy line between y 58 and 66, which
                    // makes the fringe.
                    return MathF.Max(d, y - 62f - (MathF.Sin(x * 0.25f) * 4f));
                });
                p.Polygon([new Vector2(70f, 36f), new Vector2(92f, 20f), new Vector2(86f, 42f)], hair);
                break;
            case 1:
                p.Shape(28f, 30f, 132f, 96f, hair, (x, y) =>
                {
                    var d = MathF.Sqrt(((x - 80f) * (x - 80f)) + ((y - 84f) * (y - 84f))) - 54f;
                    // The fringe is highest in the middle, at y 58, and falls towards the sides:
                    // 40 out it reaches y 72.
                    var fringe = y - 58f - (MathF.Abs(x - 80f) * 0.35f);
                    // The minimum adds side locks to the fringe, more than 42 from the middle, and
                    // the maximum trims both to the hair circle. The locks would run to y 100, but
                    // the box ends them at 96.
                    return MathF.Max(d, MathF.Min(fringe, MathF.Abs(x - 80f) > 42f ? y - 100f : 10f));
                });
                p.Circle(112f, 44f, 11f, UiTheme.Bubblegum);
                p.Circle(126f, 52f, 9f, UiTheme.Bubblegum);
                break;
            default:
                // The red hat with its fur trim and bobble.
                p.Polygon([new Vector2(32f, 58f), new Vector2(92f, 8f), new Vector2(140f, 30f), new Vector2(128f, 58f)], Color.FromHex("#E53935"));
                // Painted after the hat so the trim hides its lower edge at y 58.
                p.RoundedRect(26f, 46f, 134f, 68f, 11f, Color.white);
                p.Circle(140f, 30f, 12f, Color.white);
                break;
        }
        p.Ellipse(62f, 86f, 6f, 8f, Ink);
        p.Ellipse(98f, 86f, 6f, 8f, Ink);
        // Both glints sit 2 right and 3 above the eye's centre, so the light seems to come from
        // one side.
        p.Circle(64f, 83f, 2.2f, Color.white);
        p.Circle(100f, 83f, 2.2f, Color.white);
        p.Circle(50f, 102f, 8f, Cheek);
        p.Circle(110f, 102f, 8f, Cheek);
        if (who == 2)
        {
            // The moustache must come before the mouth, which overlaps it and would otherwise be
            // partly hidden.
            p.Ellipse(80f, 116f, 20f, 7f, Color.FromHex("#F2F2F2"));
            p.Circle(80f, 98f, 7f, Color.FromHex("#FF9E80"));
        }
        p.Shape(62f, 102f, 98f, 122f, Color.FromHex("#C2185B"), (x, y) =>
        {
            // A smile: the lower half of a small ring.
            var d = MathF.Sqrt(((x - 80f) * (x - 80f)) + ((y - 104f) * (y - 104f)));
            // Keeps the ring only from y 106 down, so the mouth reaches from there to about y
            // 118.6, within the box.
            return y < 106f ? 10f : MathF.Abs(d - 12f) - 2.6f;
        });
        return p.ToTexture(who switch { 0 => "boy", 1 => "girl", _ => "santa" });
    }
}
