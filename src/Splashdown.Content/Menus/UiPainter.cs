/*
 * Rasterises shapes on the CPU into an array of colours, then copies the result into a texture.
 * Shape methods such as Circle and Polygon hand Shape a bounding box and a signed distance
 * function, negative inside; Shape turns distance into coverage per pixel, and Blend composites
 * the colour over what is stored. VerticalGradient skips the distance step and blends whole rows.
 * Layers stack in call order, so backgrounds are painted first, and ToTexture takes the pixels as
 * they stand when it is called.
 */
using Splashdown.Engine;

namespace Splashdown.Content.Menus;

/// <summary>
/// Paints small anti-aliased pictures for the menus (icons, badges, card art) into a
/// <see cref="UiTexture"/>. Coordinates are pixels from the top left; each shape is laid over
/// what is already there. Meant for build time, not for every frame.
/// </summary>
internal sealed class UiPainter
{
    /// <summary>
    /// Row by row, with pixel (x, y) at y * Width + x. Alpha starts at 0, so unpainted areas stay
    /// transparent.
    /// </summary>
    private readonly Color[] pixels;

    public UiPainter(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = new Color[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Covers everything with a top-to-bottom blend.</summary>
    public void VerticalGradient(Color top, Color bottom, float fromY = 0f, float toY = float.NaN)
    {
        // NaN stands for "down to the bottom", since a default argument must be a constant and
        // Height is not.
        var end = float.IsNaN(toY) ? Height : toY;
        var first = Math.Max(0, (int)MathF.Floor(fromY));
        var last = Math.Min(Height, (int)MathF.Ceiling(end));
        for (var y = first; y < last; y++)
        {
            // Sampled at the row's centre: from 0 to 4, row 0 blends at 0.125 and row 3 at 0.875.
            var c = Color.Lerp(top, bottom, Mathf.InverseLerp(fromY, end, y + 0.5f));
            for (var x = 0; x < Width; x++)
            {
                Blend(x, y, c, 1f);
            }
        }
    }

    public void Circle(float cx, float cy, float radius, Color color) =>
        Shape(cx - radius, cy - radius, cx + radius, cy + radius, color, (x, y) => Length(x - cx, y - cy) - radius);

    /// <summary>A ring centred on <paramref name="radius"/>, <paramref name="thickness"/> wide.</summary>
    public void Ring(float cx, float cy, float radius, float thickness, Color color)
    {
        // The stroke straddles the radius: radius 10 and thickness 4 cover 8 to 12, so the box
        // must reach 12.
        var outer = radius + (thickness * 0.5f);
        Shape(cx - outer, cy - outer, cx + outer, cy + outer, color, (x, y) => MathF.Abs(Length(x - cx, y - cy) - radius) - (thickness * 0.5f));
    }

    public void Ellipse(float cx, float cy, float rx, float ry, Color color) =>
        Shape(cx - rx, cy - ry, cx + rx, cy + ry, color, (x, y) =>
        {
            // Scaled circle distance: close enough for soft edges on gentle ellipses.
            var k = Length((x - cx) / rx, (y - cy) / ry);
            // Scales the unitless ratio back to pixels. With rx 20 and ry 10, a point 22 to the
            // right of the centre gives 1 where the true distance is 2, so edges are softer along
            // the long axis.
            return (k - 1f) * MathF.Min(rx, ry);
        });

    public void RoundedRect(float x0, float y0, float x1, float y1, float radius, Color color)
    {
        var cx = (x0 + x1) * 0.5f;
        var cy = (y0 + y1) * 0.5f;
        var hx = (x1 - x0) * 0.5f;
        var hy = (y1 - y0) * 0.5f;
        // Capped at half the shorter side, so an oversized radius gives a pill: a 40 x 10 box uses
        // at most 5.
        var r = MathF.Min(radius, MathF.Min(hx, hy));
        Shape(x0, y0, x1, y1, color, (x, y) =>
        {
            // Symmetry folds all four corners into one, measured from the centre of its rounding
            // circle. Only when both values are positive does the round corner decide the
            // distance.
            var qx = MathF.Abs(x - cx) - hx + r;
            var qy = MathF.Abs(y - cy) - hy + r;
            return Length(MathF.Max(qx, 0f), MathF.Max(qy, 0f)) + MathF.Min(MathF.Max(qx, qy), 0f) - r;
        });
    }

    /// <summary>A filled polygon (any winding, convex or not).</summary>
    public void Polygon(ReadOnlySpan<Vector2> points, Color color)
    {
        // Copied because a lambda cannot capture a span.
        var pts = points.ToArray();
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var p in pts)
        {
            x0 = MathF.Min(x0, p.x);
            y0 = MathF.Min(y0, p.y);
            x1 = MathF.Max(x1, p.x);
            y1 = MathF.Max(y1, p.y);
        }
        Shape(x0, y0, x1, y1, color, (x, y) => PolygonDistance(pts, x, y));
    }

    /// <summary>A thick line with round ends.</summary>
    public void Line(Vector2 a, Vector2 b, float width, Color color)
    {
        var h = width * 0.5f;
        Shape(MathF.Min(a.x, b.x) - h, MathF.Min(a.y, b.y) - h, MathF.Max(a.x, b.x) + h, MathF.Max(a.y, b.y) + h, color,
            (x, y) => SegmentDistance(a, b, x, y) - h);
    }

    /// <summary>A five-pointed star, point up.</summary>
    public void Star(float cx, float cy, float outer, float inner, Color color, int points = 5)
    {
        var pts = new Vector2[points * 2];
        for (var i = 0; i < pts.Length; i++)
        {
            // Starts at -90 degrees, which is up because y grows downwards. Five points step by 36
            // degrees, alternating outer tip and inner notch.
            var a = (-MathF.PI * 0.5f) + (i * MathF.PI / points);
            var r = i % 2 == 0 ? outer : inner;
            pts[i] = new Vector2(cx + (MathF.Cos(a) * r), cy + (MathF.Sin(a) * r));
        }
        Polygon(pts, color);
    }

    /// <summary>Lays <paramref name="color"/> wherever the signed distance is negative, with a one-pixel soft edge.</summary>
    public void Shape(float x0, float y0, float x1, float y1, Color color, Func<float, float, float> distance)
    {
        // Grown by a pixel for the soft edge and clamped to the picture, so shapes may hang over
        // its border; Blend does no clipping of its own.
        var ix0 = Math.Max(0, (int)MathF.Floor(x0) - 1);
        var iy0 = Math.Max(0, (int)MathF.Floor(y0) - 1);
        var ix1 = Math.Min(Width - 1, (int)MathF.Ceiling(x1) + 1);
        var iy1 = Math.Min(Height - 1, (int)MathF.Ceiling(y1) + 1);
        for (var y = iy0; y <= iy1; y++)
        {
            for (var x = ix0; x <= ix1; x++)
            {
                var d = distance(x + 0.5f, y + 0.5f);
                // Full at half a pixel inside, 0.5 on the outline, nothing from half a pixel
                // outside.
                var coverage = Mathf.Clamp01(0.5f - d);
                if (coverage > 0f)
                {
                    Blend(x, y, color, coverage);
                }
            }
        }
    }

    public UiTexture ToTexture(string name)
    {
        var texture = new UiTexture(Width, Height, name);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                texture.SetPixel(x, y, pixels[(y * Width) + x]);
            }
        }
        texture.Apply();
        return texture;
    }

    private void Blend(int x, int y, Color c, float coverage)
    {
        ref var dst = ref pixels[(y * Width) + x];
        var sa = c.a * coverage;
        var da = dst.a * (1f - sa);
        var a = sa + da;
        // Nothing visible in either layer; dividing by a would store NaN.
        if (a <= 0f)
        {
            return;
        }
        // Dividing by a keeps the stored colour unweighted by alpha: opaque red at half coverage
        // over an empty pixel stays full red with alpha 0.5.
        dst = new Color(((c.r * sa) + (dst.r * da)) / a, ((c.g * sa) + (dst.g * da)) / a, ((c.b * sa) + (dst.b * da)) / a, a);
    }

    private static float Length(float x, float y) => MathF.Sqrt((x * x) + (y * y));

    private static float SegmentDistance(Vector2 a, Vector2 b, float x, float y)
    {
        var abx = b.x - a.x;
        var aby = b.y - a.y;
        // The squared length, which is what the projection below divides by. When both ends
        // coincide, t is 0 and the distance is to that point.
        var len = (abx * abx) + (aby * aby);
        var t = len <= 0f ? 0f : Mathf.Clamp01((((x - a.x) * abx) + ((y - a.y) * aby)) / len);
        return Length(x - (a.x + (abx * t)), y - (a.y + (aby * t)));
    }

    private static float PolygonDistance(Vector2[] pts, float x, float y)
    {
        var d = float.MaxValue;
        var inside = false;
        // j trails i by one and starts at the last point, so the closing edge is included.
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
        {
            var a = pts[j];
            var b = pts[i];
            d = MathF.Min(d, SegmentDistance(a, b, x, y));
            // Counts edges crossed to the right of the point; an odd count means inside.
            // Horizontal edges fail the first test, so the division never meets a zero height.
            if ((b.y > y) != (a.y > y) && x < ((a.x - b.x) * (y - b.y) / (a.y - b.y)) + b.x)
            {
                inside = !inside;
            }
        }
        return inside ? -d : d;
    }
}
