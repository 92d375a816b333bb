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

    /// <summary>What the player is told when no application could open a store page.</summary>
    public const string NothingOpenedToast = "Could not open the store page";

    /// <summary>The game's own store page, for rating.</summary>
    public static string AppPage(string packageIdentifier) => "market://details?id=" + packageIdentifier;

    /// <summary>The same page on the store's web site, for machines with no store app.</summary>
    public static string AppWebPage(string packageIdentifier) =>
        new UriBuilder(Uri.UriSchemeHttps, StoreHost) { Path = "/store/apps/details", Query = "id=" + Uri.EscapeDataString(packageIdentifier) }.Uri.AbsoluteUri;

    /// <summary>The developer's page: path "/store/apps/developer", query id.</summary>
    public static string DeveloperPage() =>
        new UriBuilder(Uri.UriSchemeHttps, StoreHost) { Path = "/store/apps/developer", Query = "id=" + DeveloperId }.Uri.AbsoluteUri;

    /// <summary>
    /// Opens the app's page: the store app's address first, then, where nothing takes it (a desktop has no
    /// store app), the same page on the web; tells the player when neither opens.
    /// </summary>
    public static void OpenAppPage()
    {
        var id = Application.identifier;
        Application.OpenURL(AppPage(id), opened =>
        {
            if (!opened)
            {
                OpenOrSay(AppWebPage(id));
            }
        });
    }

    /// <summary>Opens the developer's page; tells the player when nothing opens it.</summary>
    public static void OpenDeveloperPage() => OpenOrSay(DeveloperPage());

    private static void OpenOrSay(string url) => Application.OpenURL(url, opened =>
    {
        if (!opened)
        {
            EngineHost.Current?.GetSystem<GameServices>()?.Toasts.Show(NothingOpenedToast);
        }
    });
}
