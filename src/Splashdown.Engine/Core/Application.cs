namespace Splashdown.Engine;

/// <summary>Application services of the current host.</summary>
public static class Application
{
    /// <summary>Ends the run after the current frame.</summary>
    public static void Quit() => EngineHost.Require().RequestQuit();

    /// <summary>Opens an address with the platform's opener; logs when no opener accepts it and goes on.</summary>
    public static void OpenURL(string url)
    {
        var host = EngineHost.Require();
        bool ok;
        try
        {
            ok = host.Platform.TryOpenUrl(url);
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or IOException)
        {
            ok = false;
        }
        if (!ok)
        {
            Log.Warning($"No application could open {url}");
        }
    }

    /// <summary>The game's package identifier.</summary>
    public static string identifier => EngineHost.Require().Platform.Identifier;

    /// <summary>Whether the internet can be reached.</summary>
    public static NetworkReachability internetReachability => EngineHost.Require().Platform.Reachability;

    /// <summary>True while the game runs without a window.</summary>
    public static bool isHeadless => EngineHost.Require().Options.Headless;
}
