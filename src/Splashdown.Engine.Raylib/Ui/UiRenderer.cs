using System.Text;
using NVector2 = System.Numerics.Vector2;
using RColor = Raylib_cs.Color;
using RL = Raylib_cs.Raylib;
using RRect = Raylib_cs.Rectangle;
using RTexture = Raylib_cs.Texture2D;
using Rlgl = Raylib_cs.Rlgl;

namespace Splashdown.Engine.Raylib;

/// <summary>
/// Draws UI draw lists in window pixels: rounded rectangles, textured quads, pie fills, text runs and
/// nested clips. Fonts and textures load on first use, so make it before the window opens if you like
/// but draw only inside the window's frame. Shared by the UI and toast layers (and any other overlay
/// that describes itself as a <see cref="UiDrawList"/>).
/// </summary>
public sealed class UiRenderer : IDisposable
{
    private readonly UiFonts fonts;
    private readonly UiTextures textures = new();
    private readonly Stack<Rect> clips = new();
    private ViewRect view;
    private byte[] utf8 = new byte[256];

    /// <param name="fontDirectory">Folder of the bundled fonts; the Fonts folder beside the program by default.</param>
    public UiRenderer(string? fontDirectory = null) =>
        fonts = new UiFonts(fontDirectory ?? Path.Combine(AppContext.BaseDirectory, "Fonts"));

    /// <summary>
    /// Textures the UI shows as they are on the GPU (render targets, textures of the 3D view): return the
    /// texture for a source the 3D side owns, or null to upload the source's pixels.
    /// </summary>
    public Func<IUiTextureSource, RTexture?>? ExternalTextures
    {
        get => textures.External;
        set => textures.External = value;
    }

    /// <summary>
    /// Draws every command of <paramref name="list"/> in order, inside the game view <paramref name="gameView"/>
    /// of the window (its pixels are the list's, moved to where the view sits). Call between BeginDrawing and EndDrawing.
    /// </summary>
    public void Draw(UiDrawList list, ViewRect gameView)
    {
        view = gameView;
        var commands = list.AsSpan();
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            switch (c.Kind)
            {
                case UiDrawKind.RoundedRect:
                    DrawRounded(c);
                    break;
                case UiDrawKind.Texture when c.Texture is not null:
                    DrawTexture(c);
                    break;
                case UiDrawKind.RadialFill:
                    DrawRadial(c);
                    break;
                case UiDrawKind.Text:
                    DrawText(c);
                    break;
                case UiDrawKind.PushClip:
                    PushClip(c.Rect);
                    break;
                case UiDrawKind.PopClip:
                    PopClip();
                    break;
            }
        }
        // A list cut short must not leave its clip on for whatever draws next.
        if (clips.Count > 0)
        {
            clips.Clear();
            ClipToView();
        }
        textures.EndFrame();
    }

    private static RColor ToColor(Color c) => new(
        (byte)(Mathf.Clamp01(c.r) * 255f + 0.5f),
        (byte)(Mathf.Clamp01(c.g) * 255f + 0.5f),
        (byte)(Mathf.Clamp01(c.b) * 255f + 0.5f),
        (byte)(Mathf.Clamp01(c.a) * 255f + 0.5f));

    private static RRect ToRect(Rect r) => new(r.x, r.y, r.width, r.height);

    private static void DrawRounded(in UiDrawCommand c)
    {
        var r = c.Rect;
        if (r.width <= 0f || r.height <= 0f)
        {
            return;
        }
        var shortSide = MathF.Min(r.width, r.height);
        var radius = Mathf.Clamp(c.CornerRadius, 0f, shortSide * 0.5f);
        if (c.Color.a > 0f)
        {
            if (radius < 0.5f)
            {
                RL.DrawRectangleRec(ToRect(r), ToColor(c.Color));
            }
            else
            {
                RL.DrawRectangleRounded(ToRect(r), radius * 2f / shortSide, 0, ToColor(c.Color));
            }
        }
        var t = MathF.Min(c.OutlineWidth, shortSide * 0.5f);
        if (t > 0f && c.OutlineColor.a > 0f)
        {
            // Raylib strokes outside the rectangle it is given: hand it the inner edge so the outline stays inside.
            var inner = new Rect(r.x + t, r.y + t, r.width - (2f * t), r.height - (2f * t));
            var innerRadius = MathF.Max(radius - t, 0f);
            var innerShort = MathF.Max(MathF.Min(inner.width, inner.height), 0.001f);
            RL.DrawRectangleRoundedLinesEx(ToRect(inner), MathF.Min(innerRadius * 2f / innerShort, 1f), 0, t, ToColor(c.OutlineColor));
        }
    }

    private void DrawTexture(in UiDrawCommand c)
    {
        var tex = textures.For(c.Texture!, out var bottomUp);
        var uv = c.Uv;
        // A negative height reads the rows upside down.
        var source = bottomUp
            ? new RRect(uv.x * tex.Width, (1f - uv.y - uv.height) * tex.Height, uv.width * tex.Width, -uv.height * tex.Height)
            : new RRect(uv.x * tex.Width, uv.y * tex.Height, uv.width * tex.Width, uv.height * tex.Height);
        RL.DrawTexturePro(tex, source, ToRect(c.Rect), NVector2.Zero, 0f, ToColor(c.Color));
    }

    private void DrawRadial(in UiDrawCommand c)
    {
        var r = c.Rect;
        var amount = Mathf.Clamp01(c.FillAmount);
        if (amount <= 0f || r.width <= 0f || r.height <= 0f)
        {
            return;
        }
        // Screen angles (y down): 0 points right and angles grow clockwise.
        var start = (c.FillOrigin & 3) switch
        {
            0 => 90f,
            1 => 0f,
            2 => 270f,
            _ => 180f,
        } * Mathf.Deg2Rad;
        var sweep = amount * MathF.Tau * (c.FillClockwise ? 1f : -1f);
        var segments = Math.Max(3, (int)MathF.Ceiling(amount * 64f));
        var cx = r.x + (r.width * 0.5f);
        var cy = r.y + (r.height * 0.5f);
        var rx = r.width * 0.5f;
        var ry = r.height * 0.5f;
        var col = ToColor(c.Color);
        uint textureId = 0;
        var uv = c.Uv;
        if (c.Texture is not null)
        {
            textureId = textures.For(c.Texture, out var bottomUp).Id;
            if (bottomUp)
            {
                uv = new Rect(uv.x, 1f - uv.y, uv.width, -uv.height);
            }
        }
        Rlgl.CheckRenderBatchLimit(4 * segments);
        Rlgl.SetTexture(textureId == 0 ? Rlgl.GetTextureIdDefault() : textureId);
        // Quads with their last corner doubled: raylib drops the bound texture when a batch changes to triangles.
        Rlgl.Begin((int)Raylib_cs.DrawMode.Quads);
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        for (var i = 0; i < segments; i++)
        {
            var a0 = start + (sweep * i / segments);
            var a1 = start + (sweep * (i + 1) / segments);
            // Raylib culls clockwise triangles: emit each one counter-clockwise on screen.
            if (sweep > 0f)
            {
                (a0, a1) = (a1, a0);
            }
            Vertex(cx, cy, 0f, 0f, uv);
            Vertex(cx + (rx * MathF.Cos(a0)), cy + (ry * MathF.Sin(a0)), MathF.Cos(a0), MathF.Sin(a0), uv);
            Vertex(cx + (rx * MathF.Cos(a1)), cy + (ry * MathF.Sin(a1)), MathF.Cos(a1), MathF.Sin(a1), uv);
            Vertex(cx + (rx * MathF.Cos(a1)), cy + (ry * MathF.Sin(a1)), MathF.Cos(a1), MathF.Sin(a1), uv);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(float x, float y, float dx, float dy, Rect uv)
    {
        Rlgl.TexCoord2f(uv.x + (uv.width * (0.5f + (0.5f * dx))), uv.y + (uv.height * (0.5f + (0.5f * dy))));
        Rlgl.Vertex2f(x, y);
    }

    private unsafe void DrawText(in UiDrawCommand c)
    {
        var span = c.TextSpan;
        if (span.Length == 0 || c.Color.a <= 0f)
        {
            return;
        }
        var needed = Encoding.UTF8.GetMaxByteCount(span.Length) + 1;
        if (utf8.Length < needed)
        {
            utf8 = new byte[needed * 2];
        }
        var n = Encoding.UTF8.GetBytes(span, utf8);
        utf8[n] = 0;
        var font = fonts.For(c.FontStyle, c.FontSize);
        // Whole pixels keep small text crisp.
        var at = new NVector2(MathF.Round(c.Rect.x), MathF.Round(c.Rect.y));
        fixed (byte* p = utf8)
        {
            RL.DrawTextEx(font, (sbyte*)p, at, c.FontSize, 0f, ToColor(c.Color));
        }
    }

    private void PushClip(Rect r)
    {
        var clip = clips.Count > 0 ? Rect.Intersect(clips.Peek(), r) : r;
        clips.Push(clip);
        Scissor(clip);
    }

    private void PopClip()
    {
        if (clips.Count == 0)
        {
            return;
        }
        clips.Pop();
        if (clips.Count > 0)
        {
            Scissor(clips.Peek());
        }
        else
        {
            ClipToView();
        }
    }

    // The scissor is in window pixels and ignores the drawing's move to the view, so clips are moved here.
    private void Scissor(Rect r)
    {
        var x0 = (int)MathF.Floor(r.x) + view.X;
        var y0 = (int)MathF.Floor(r.y) + view.Y;
        var x1 = (int)MathF.Ceiling(r.xMax) + view.X;
        var y1 = (int)MathF.Ceiling(r.yMax) + view.Y;
        RL.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    // Back to the view's own bounds, which the window sets around every layer (a letterboxed view's bars stay clear).
    private void ClipToView()
    {
        if (view.Width > 0 && view.Height > 0)
        {
            RL.BeginScissorMode(view.X, view.Y, view.Width, view.Height);
        }
        else
        {
            RL.EndScissorMode();
        }
    }

    public void Dispose()
    {
        fonts.Dispose();
        textures.Dispose();
    }
}
