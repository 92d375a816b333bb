using RL = Raylib_cs;

namespace Splashdown.Engine.Raylib;

/// <summary>
/// The bars beside a portrait view in a landscape window: a soft sky fading into pale water, a few big
/// slow bubbles, and a light shade along the view's edges so the picture stands out. Cheap: a handful of
/// flat shapes, drawn only in the bars, never over the view.
/// </summary>
internal static class SideBars
{
    private static readonly Color Water = Color.FromHex("#BFEFF0");
    private static readonly Color Shade = new(0.05f, 0.12f, 0.25f, 0.22f);

    // Bubbles: share of the bar across, share of the window down, radius as a share of the bar's width, rise speed.
    private static readonly (float X, float Y, float R, float Speed)[] Bubbles =
    [
        (0.3f, 0.15f, 0.16f, 0.010f), (0.7f, 0.45f, 0.22f, 0.007f), (0.45f, 0.8f, 0.12f, 0.013f),
        (0.2f, 0.6f, 0.09f, 0.016f), (0.8f, 0.9f, 0.14f, 0.009f),
    ];

    public static void Draw(ViewRect view, int windowW, int windowH, Color sky, float now)
    {
        var top = Color.Lerp(sky, Color.white, 0.45f);
        Bar(0, view.X, windowH, top, now, mirror: false);
        var right = view.X + view.Width;
        Bar(right, windowW - right, windowH, top, now, mirror: true);
        // A soft shadow the view casts on the bars.
        var edge = Math.Max(6, view.X / 14);
        var shade = RaylibMath.ToRl(Shade);
        var clear = RaylibMath.ToRl(Shade.WithAlpha(0f));
        RL.Raylib.DrawRectangleGradientH(view.X - edge, 0, edge, windowH, clear, shade);
        RL.Raylib.DrawRectangleGradientH(right, 0, edge, windowH, shade, clear);
    }

    private static void Bar(int x, int width, int height, Color top, float now, bool mirror)
    {
        if (width <= 0)
        {
            return;
        }
        RL.Raylib.DrawRectangleGradientV(x, 0, width, height, RaylibMath.ToRl(top), RaylibMath.ToRl(Water));
        RL.Raylib.BeginScissorMode(x, 0, width, height);
        for (var i = 0; i < Bubbles.Length; i++)
        {
            var (bx, by, br, speed) = Bubbles[i];
            var across = mirror ? 1f - bx : bx;
            // Rising slowly, wrapping round from the foot of the window to its top.
            var rise = (by - (now * speed)) % 1.2f;
            if (rise < -0.2f)
            {
                rise += 1.2f;
            }
            var r = br * width;
            var cx = x + (across * width);
            var cy = rise * height;
            RL.Raylib.DrawCircle((int)cx, (int)cy, r, RaylibMath.ToRl(new Color(1f, 1f, 1f, 0.18f)));
            RL.Raylib.DrawCircleLines((int)cx, (int)cy, r, RaylibMath.ToRl(new Color(1f, 1f, 1f, 0.45f)));
            RL.Raylib.DrawCircle((int)(cx - (r * 0.35f)), (int)(cy - (r * 0.35f)), r * 0.18f, RaylibMath.ToRl(new Color(1f, 1f, 1f, 0.55f)));
        }
        RL.Raylib.EndScissorMode();
    }
}
