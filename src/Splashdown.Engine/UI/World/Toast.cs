namespace Splashdown.Engine;

/// <summary>Short messages near the bottom of the screen that fade away by themselves ("Not enough coins").</summary>
public static class Toast
{
    /// <summary>
    /// Shows <paramref name="message"/> for about <paramref name="seconds"/> of unscaled time, then fades it;
    /// a newer message replaces one still showing. Each message is also written to the log.
    /// </summary>
    public static void Show(string message, float seconds = 2f)
    {
        var host = EngineHost.Current ?? throw new InvalidOperationException("no engine host is running on this thread");
        EventSystem.Of(host).Toasts.Show(message ?? "", seconds, (float)host.TimeState.UnscaledTime);
        Log.Info($"toast: {message}");
    }

    /// <summary>The message showing now, or null.</summary>
    public static string? message => EngineHost.Current?.GetSystem<EventSystem>()?.Toasts.Message;
}
