using Splashdown.Engine;

namespace Splashdown.Content.Race;

/// <summary>
/// Small painted icons for the race screens: a coin, a crown, a chequered flag, a pause sign and a house.
/// Each is painted once a process and shared by every screen that shows it, so a restart repaints nothing.
/// </summary>
internal static class UiIcons
{
    private const int Supersample = 3;

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, UiTexture> Painted = new();

    /// <summary>A gold coin with a rim, a star stamp and a shine.</summary>
    public static UiTexture Coin() => Paint("Coin", 64, 64, (x, y) =>
    {
        var dx = x - 0.5f;
        var dy = y - 0.5f;
        var r = MathF.Sqrt((dx * dx) + (dy * dy));
        if (r > 0.48f)
        {
            return Color.clear;
        }
        if (r > 0.4f)
        {
            return Color.FromHex("#E59A12");
        }
        if (InStar(dx / 0.28f, dy / 0.28f))
        {
            return Color.FromHex("#FFF1A8");
        }
        var shine = dx < -0.05f && dy < -0.05f && r > 0.22f && r < 0.34f;
        return shine ? Color.FromHex("#FFF6C8") : Color.FromHex("#FFC928");
    });

    /// <summary>A three-pointed gold crown with jewels.</summary>
    public static UiTexture Crown() => Paint("Crown", 96, 72, (x, y) =>
    {
        // y runs down from the top of the icon.
        var band = y > 0.68f && y < 0.92f && x > 0.1f && x < 0.9f;
        Vector2[] points = [new(0.1f, 0.7f), new(0.1f, 0.22f), new(0.3f, 0.46f), new(0.5f, 0.08f), new(0.7f, 0.46f), new(0.9f, 0.22f), new(0.9f, 0.7f)];
        var inside = band || InPolygon(points, x, y);
        if (!inside)
        {
            foreach (var tip in new[] { new Vector2(0.1f, 0.16f), new Vector2(0.5f, 0.05f), new Vector2(0.9f, 0.16f) })
            {
                if (((x - tip.x) * (x - tip.x)) + ((y - tip.y) * (y - tip.y) * 0.56f) < 0.0035f)
                {
                    return Color.FromHex("#FFF1A8");
                }
            }
            return Color.clear;
        }
        var jewel = band && MathF.Abs(y - 0.8f) < 0.07f && (MathF.Abs(x - 0.3f) < 0.05f || MathF.Abs(x - 0.5f) < 0.05f || MathF.Abs(x - 0.7f) < 0.05f);
        if (jewel)
        {
            return MathF.Abs(x - 0.5f) < 0.05f ? Color.FromHex("#3EC7FF") : Color.FromHex("#FF4F79");
        }
        return band ? Color.FromHex("#F0A818") : Color.FromHex("#FFCF2E");
    });

    /// <summary>A black and white chequered flag on a pole.</summary>
    public static UiTexture Flag() => Paint("Flag", 64, 64, (x, y) =>
    {
        if (x > 0.12f && x < 0.2f && y > 0.08f)
        {
            return Color.FromHex("#5A4A3A");
        }
        var wave = MathF.Sin(x * 9f) * 0.04f;
        if (x >= 0.2f && x < 0.92f && y > 0.1f + wave && y < 0.58f + wave)
        {
            var odd = (((int)((x - 0.2f) / 0.12f)) + ((int)((y - wave - 0.1f) / 0.12f))) % 2 == 1;
            return odd ? Color.FromHex("#1F2533") : Color.white;
        }
        return Color.clear;
    });

    /// <summary>Two white bars.</summary>
    public static UiTexture Pause() => Paint("Pause", 48, 48, (x, y) =>
        y > 0.22f && y < 0.78f && ((x > 0.26f && x < 0.42f) || (x > 0.58f && x < 0.74f)) ? Color.white : Color.clear);

    /// <summary>A white house: a roof over a square with a door, for the way home.</summary>
    public static UiTexture Home() => Paint("Home", 48, 48, (x, y) =>
    {
        // y runs down from the top of the icon.
        var roof = y > 0.14f && y < 0.5f && MathF.Abs(x - 0.5f) < (y - 0.14f) * 1.05f;
        var walls = y >= 0.46f && y < 0.84f && x > 0.24f && x < 0.76f;
        var door = y > 0.6f && x > 0.43f && x < 0.57f;
        return (roof || walls) && !door ? Color.white : Color.clear;
    });

    private static bool InStar(float x, float y)
    {
        var star = Primitives.StarOutline(5, 1f, 0.45f);
        for (var i = 0; i < star.Length; i++)
        {
            star[i] = new Vector2(star[i].x, -star[i].y);
        }
        return InPolygon(star, x, y);
    }

    private static bool InPolygon(Vector2[] poly, float x, float y)
    {
        var inside = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            if ((poly[i].y > y) != (poly[j].y > y) && x < ((poly[j].x - poly[i].x) * (y - poly[i].y) / (poly[j].y - poly[i].y)) + poly[i].x)
            {
                inside = !inside;
            }
        }
        return inside;
    }

    // Each pixel averages a few samples, so edges come out smooth.
    private static UiTexture Paint(string name, int w, int h, Func<float, float, Color> colour) =>
        Painted.GetOrAdd(name, static (n, a) => PaintNow(n, a.w, a.h, a.colour), (w, h, colour));

    private static UiTexture PaintNow(string name, int w, int h, Func<float, float, Color> colour)
    {
        var tex = new UiTexture(w, h, name);
        for (var py = 0; py < h; py++)
        {
            for (var px = 0; px < w; px++)
            {
                float r = 0f, g = 0f, b = 0f, a = 0f;
                for (var sy = 0; sy < Supersample; sy++)
                {
                    for (var sx = 0; sx < Supersample; sx++)
                    {
                        var c = colour((px + ((sx + 0.5f) / Supersample)) / w, (py + ((sy + 0.5f) / Supersample)) / h);
                        r += c.r * c.a;
                        g += c.g * c.a;
                        b += c.b * c.a;
                        a += c.a;
                    }
                }
                var n = Supersample * Supersample;
                tex.SetPixel(px, py, a > 0f ? new Color(r / a, g / a, b / a, a / n) : Color.clear);
            }
        }
        tex.Apply();
        return tex;
    }
}
