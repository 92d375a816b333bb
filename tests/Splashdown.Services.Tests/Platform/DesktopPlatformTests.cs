using System.Diagnostics;
using Splashdown.Engine;

namespace Splashdown.Services.Tests.Platform;

public sealed class DesktopPlatformTests
{
    [Theory]
    [InlineData("https://play.google.com/store/apps/details?id=com.corvane.aquapark", true)]
    [InlineData("market://details?id=com.corvane.aquapark", true)]
    [InlineData("HTTPS://PLAY.GOOGLE.COM/store", true)]
    [InlineData("https://play.google.com/store/search?q=pub:Corvane&c=$(id)", true)]
    [InlineData("http://play.google.com/store", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:help@corvane.example", false)]
    [InlineData("https://", false)]
    [InlineData("https://play.google.com/a b", false)]
    [InlineData("https://play.google.com/\n--help", false)]
    [InlineData("--help", false)]
    [InlineData("play.google.com/store", false)]
    [InlineData("", false)]
    public void OnlyAllowedSchemes_ReachTheOpener_AsOneUnchangedArgument(string url, bool opened)
    {
        var launcher = new RecordingLauncher();
        var platform = new DesktopPlatform("com.corvane.aquapark", new SimulatedNetwork(), launcher);

        Assert.Equal(opened, platform.TryOpenUrl(url));

        if (!opened)
        {
            Assert.Empty(launcher.Launches);
            return;
        }
        var start = Assert.Single(launcher.Launches);
        Assert.Equal([url], start.ArgumentList);
        Assert.Equal("", start.Arguments);
        Assert.False(start.UseShellExecute);
        Assert.Equal(OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open", start.FileName);
        Assert.Equal([url], platform.OpenedUrls);
    }

    [Fact]
    public void RefusingOpener_MakesOpenUrlFail_AndTheGameLogsIt()
    {
        using var host = new EngineHost(new HostOptions { EchoLog = false });
        var launcher = new RecordingLauncher { Accept = false };
        host.Platform = new DesktopPlatform("com.corvane.aquapark", new SimulatedNetwork(reachable: false), launcher);

        Application.OpenURL("market://details?id=com.corvane.aquapark");

        Assert.Single(launcher.Launches);
        Assert.True(host.LogSink.Contains("No application could open market://details?id=com.corvane.aquapark", LogLevel.Warning));
        Assert.Equal("com.corvane.aquapark", Application.identifier);
        Assert.Equal(NetworkReachability.NotReachable, Application.internetReachability);
    }

    [LinuxTheory]
    [InlineData("splashdown-no-such-opener", true, false)]
    [InlineData("false", true, false)]
    [InlineData("true", true, true)]
    [InlineData("false", false, true)]
    public void SystemLauncher_AcceptsOnlyWhenTheOpenerStartsAndSucceeds(string program, bool exitCodeCounts, bool accepted)
    {
        // Harmless programs stand in for the opener: nothing is opened.
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        start.ArgumentList.Add("https://play.google.com/store");
        Assert.Equal(accepted, new SystemProcessLauncher().TryLaunch(start, exitCodeCounts));
    }
}
