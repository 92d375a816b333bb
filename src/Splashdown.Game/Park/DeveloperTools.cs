using Splashdown.Game.Shell;

namespace Splashdown.Game.Park;

/// <summary>Whether the developers' in-game tools (the jump slide's layout key) work in this run.</summary>
internal static class DeveloperTools
{
    /// <summary>Only in a debug build with the developer switch on.</summary>
    public static bool LayoutToolsEnabled => IsDebugBuild && DeveloperSwitch.On;

    private const bool IsDebugBuild =
#if DEBUG
        true;
#else
        false;
#endif
}
