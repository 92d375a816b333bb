using RL = Raylib_cs;

namespace Splashdown.Engine.Raylib;

/// <summary>
/// A small window with a notice and an OK button, for a start that cannot go on (another game already
/// runs on the data directory), so a player who started the game from a desktop icon sees why nothing
/// opened. Runs without a host: it touches neither the store nor the log file.
/// </summary>
public static class MessageWindow
{
    private const int Width = 760;
    private const int Height = 300;
    private static readonly Color Sky = Color.FromHex("#4FC3F7");
    private static readonly Color Card = Color.FromHex("#FFF8E7");
    private static readonly Color Ink = Color.FromHex("#23304A");
    private static readonly Color Button = Color.FromHex("#FF7043");

    /// <summary>
    /// Shows <paramref name="title"/> over <paramref name="lines"/> (each short enough for one line) until the
    /// player clicks OK, presses Enter, Escape or Space, or closes the window; <paramref name="options"/> may
    /// end it sooner (<see cref="WindowOptions.MaxFrames"/>, <see cref="WindowOptions.MaxSeconds"/> of real time)
    /// and take a screenshot of the last frame. Returns false, having shown nothing, when no window opens.
    /// </summary>
    public static bool Show(string title, IReadOnlyList<string> lines, WindowOptions? options = null)
    {
        options ??= new WindowOptions();
        RL.Raylib.SetTraceLogLevel(RL.TraceLogLevel.Warning);
        RL.Raylib.SetConfigFlags(RL.ConfigFlags.Msaa4xHint);
        RL.Raylib.InitWindow(Width, Height, options.Title);
        if (!RL.Raylib.IsWindowReady())
        {
            return false;
        }
        // Freed before the window goes: its fonts live in the window's drawing context.
        var painter = new ScreenPainter();
        try
        {
            RL.Raylib.SetExitKey(RL.KeyboardKey.Null);
            RL.Raylib.SetTargetFPS(30);
            var clock = System.Diagnostics.Stopwatch.StartNew();
            for (long frame = 1; ; frame++)
            {
                var button = new RL.Rectangle((Width - 160) * 0.5f, Height - 84, 160, 56);
                var done = RL.Raylib.WindowShouldClose()
                    || RL.Raylib.IsKeyPressed(RL.KeyboardKey.Enter) || RL.Raylib.IsKeyPressed(RL.KeyboardKey.Escape)
                    || RL.Raylib.IsKeyPressed(RL.KeyboardKey.Space)
                    || (RL.Raylib.IsMouseButtonReleased(RL.MouseButton.Left) && RL.Raylib.CheckCollisionPointRec(RL.Raylib.GetMousePosition(), button))
                    || (options.MaxFrames is long n && frame >= n)
                    || (options.MaxSeconds is double s && clock.Elapsed.TotalSeconds >= s);
                RL.Raylib.BeginDrawing();
                painter.Panel(0, 0, Width, Height, Sky);
                painter.Panel(16, 16, Width - 32, Height - 32, Card, 28f);
                painter.TextCentred(title, Width * 0.5f, 62, 34, Ink, bold: true);
                for (var i = 0; i < lines.Count; i++)
                {
                    painter.TextCentred(lines[i], Width * 0.5f, 112 + (i * 32), 22, Ink);
                }
                painter.Panel(button.X, button.Y, button.Width, button.Height, Button, 28f);
                painter.TextCentred("OK", Width * 0.5f, button.Y + (button.Height * 0.5f), 28, Color.white, bold: true);
                if (done && options.ScreenshotAtExit is { } path)
                {
                    Capture(path);
                }
                RL.Raylib.EndDrawing();
                if (done)
                {
                    return true;
                }
            }
        }
        finally
        {
            painter.Dispose();
            RL.Raylib.CloseWindow();
        }
    }

    private static void Capture(string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir))
            {
                Directory.CreateDirectory(dir);
            }
            RL.Rlgl.DrawRenderBatchActive();
            var image = RL.Raylib.LoadImageFromScreen();
            RL.Raylib.ExportImage(image, path);
            RL.Raylib.UnloadImage(image);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"warning: screenshot {path} could not be written: {e.Message}");
        }
    }
}
