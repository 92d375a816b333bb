namespace Splashdown.Engine;

/// <summary>Where the game keeps the player's data by default.</summary>
public static class DataPaths
{
    /// <summary>XDG data home on Linux ("~/.local/share/Splashdown"), the application-data folder elsewhere.</summary>
    public static string DefaultDataDirectory()
    {
        if (OperatingSystem.IsLinux())
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            var baseDir = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            return Path.Combine(baseDir, "Splashdown");
        }
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Splashdown");
    }
}
