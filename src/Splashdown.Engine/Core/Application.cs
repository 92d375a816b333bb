namespace Splashdown.Engine;

/// <summary>Application services of the current host.</summary>
public static class Application
{
    /// <summary>Ends the run after the current frame.</summary>
    public static void Quit() => EngineHost.Require().RequestQuit();

    /// <summary>
    /// Opens an address with the platform's opener without waiting for it; logs a warning when no opener
    /// accepts it and goes on. <paramref name="finished"/>, if given, then runs on the main thread with the
    /// outcome (see <see cref="IPlatformServices.OpenUrl"/>).
    /// </summary>
    public static void OpenURL(string url, Action<bool>? finished = null)
    {
        var host = EngineHost.Require();
        void Done(bool ok)
        {
            if (!ok)
            {
                Log.Warning($"No application could open {url}");
            }
            finished?.Invoke(ok);
        }
        try
        {
            host.Platform.OpenUrl(url, Done);
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or IOException)
        {
            Done(false);
        }
    }

    /// <summary>The game's package identifier.</summary>
    public static string identifier => EngineHost.Require().Platform.Identifier;

    /// <summary>Whether the internet can be reached.</summary>
    public static NetworkReachability internetReachability => EngineHost.Require().Platform.Reachability;

    /// <summary>True while the game runs without a window.</summary>
    public static bool isHeadless => EngineHost.Require().Options.Headless;
}
