using Splashdown.Engine;

namespace Splashdown.Game.Shell;

/// <summary>The two store pages the main menu opens.</summary>
public static class StoreLinks
{
    /// <summary>The developer's name as the store's query expects it.</summary>
    public const string DeveloperId = "Corvane+Games";

    /// <summary>Host of the store's web pages; a setting so it can point elsewhere.</summary>
    public static string StoreHost { get; set; } = "play.google.com";

    /// <summary>The game's own store page, for rating.</summary>
    public static string AppPage(string packageIdentifier) => "market://details?id=" + packageIdentifier;

    /// <summary>The developer's page: path "/store/apps/developer", query id.</summary>
    public static string DeveloperPage() =>
        new UriBuilder(Uri.UriSchemeHttps, StoreHost) { Path = "/store/apps/developer", Query = "id=" + DeveloperId }.Uri.AbsoluteUri;

    /// <summary>Opens the app's page through the platform's opener.</summary>
    public static void OpenAppPage() => Application.OpenURL(AppPage(Application.identifier));
}
