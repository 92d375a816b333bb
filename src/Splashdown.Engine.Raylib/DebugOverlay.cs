using System.Globalization;
using RL = Raylib_cs;

namespace Splashdown.Engine.Raylib;

/// <summary>
/// Frame rate, frame time, objects and draw calls in a corner panel (F3 toggles it). Its text is
/// rebuilt four times a second, so showing it costs next to nothing per frame.
/// </summary>
public sealed class DebugOverlay : IScreenLayer
{
    private readonly string[] lines = ["", "", "", "", ""];
    private double windowSeconds;
    private double worstSeconds;
    private int windowFrames;

    internal DebugOverlay()
    {
    }

    /// <inheritdoc/>
    public int Order => 1000;

    /// <summary>Whether the panel is drawn.</summary>
    public bool Visible { get; set; }

    /// <summary>Counts a frame of <paramref name="seconds"/> real time; the window calls it after each frame.</summary>
    internal void Count(EngineHost host, double seconds)
    {
        windowSeconds += seconds;
        worstSeconds = Math.Max(worstSeconds, seconds);
        windowFrames++;
        if (windowSeconds < 0.25 || !Visible)
        {
            return;
        }
        var world = RenderWorld.Of(host);
        var s = world.Stats;
        var c = CultureInfo.InvariantCulture;
        var fps = windowFrames / windowSeconds;
        lines[0] = string.Format(c, "{0:0} fps   {1:0.0} ms (worst {2:0.0})", fps, windowSeconds / windowFrames * 1000.0, worstSeconds * 1000.0);
        lines[1] = string.Format(c, "objects {0}   visible renderers {1}", host.LiveObjects.Count, s.visibleRenderers);
        lines[2] = string.Format(c, "draw calls {0}   triangles {1:0.0}k", s.drawCalls, s.triangles / 1000.0);
        lines[3] = string.Format(c, "batches {0}   particles {1}   gpu meshes {2}", s.staticBatches, s.particles, s.gpuMeshes);
        var scale = host.Presenter is RaylibPresenter p ? p.SceneScale : 1f;
        lines[4] = string.Format(c, "quality {0}   view {1}x{2}   3D at {3:0.00}{4}", world.Quality, host.Screen.Width, host.Screen.Height, scale, world.ShowColliderOutlines ? "   colliders" : "");
        windowSeconds = 0;
        worstSeconds = 0;
        windowFrames = 0;
    }

    /// <inheritdoc/>
    public void Draw(EngineHost host)
    {
        if (!Visible)
        {
            return;
        }
        const int Size = 18;
        const int Pad = 10;
        var width = 0;
        foreach (var l in lines)
        {
            width = Math.Max(width, RL.Raylib.MeasureText(l, Size));
        }
        var height = (lines.Length * (Size + 4)) + (Pad * 2) - 4;
        RL.Raylib.DrawRectangleRounded(new RL.Rectangle(8, 8, width + (Pad * 2), height), 0.12f, 6, new RL.Color(12, 28, 52, 185));
        for (var i = 0; i < lines.Length; i++)
        {
            RL.Raylib.DrawText(lines[i], 8 + Pad, 8 + Pad + (i * (Size + 4)), Size, i == 0 ? new RL.Color(255, 236, 120, 255) : new RL.Color(235, 245, 255, 255));
        }
    }
}
