using Splashdown.Engine;
using Splashdown.Services;

namespace Splashdown.Game.Shell;

/// <summary>The two store pages the main menu opens.</summary>
public static class StoreLinks
{
    /// <summary>The developer's name as the store's query expects it.</summary>
    public const string DeveloperId = "Corvane+Games";

    /// <summary>Where the store's web pages live when the configuration names no host.</summary>
    public const string DefaultStoreHost = "play.google.com";

    /// <summary>Host of the store's web pages: the running game's configured one, else <see cref="DefaultStoreHost"/>.</summary>
    public static string StoreHost =>
        EngineHost.Current?.GetSystem<GameServices>()?.Config.StoreHost is { Length: > 0 } host ? host : DefaultStoreHost;

    /// <summary>The game's own store page, for rating.</summary>
    public static string AppPage(string packageIdentifier) => "market://details?id=" + packageIdentifier;

    /// <summary>The developer's page: path "/store/apps/developer", query id.</summary>
    public static string DeveloperPage() =>
        new UriBuilder(Uri.UriSchemeHttps, StoreHost) { Path = "/store/apps/developer", Query = "id=" + DeveloperId }.Uri.AbsoluteUri;

    /// <summary>Opens the app's page through the platform's opener.</summary>
    public static void OpenAppPage() => Application.OpenURL(AppPage(Application.identifier));
}
