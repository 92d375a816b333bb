namespace Splashdown.Engine.Raylib;

/// <summary>Runs a host in a window: the one call the executable makes for a windowed run.</summary>
public static class WindowRunner
{
    /// <summary>
    /// Opens the window, runs <paramref name="host"/> until the window closes or the game quits, then closes it.
    /// <paramref name="configure"/> sees the window before it opens (add layers, subscribe to focus changes).
    /// </summary>
    public static void Run(EngineHost host, WindowOptions? options = null, Action<GameWindow>? configure = null)
    {
        var window = new GameWindow(host, options);
        configure?.Invoke(window);
        window.Run();
    }
}
