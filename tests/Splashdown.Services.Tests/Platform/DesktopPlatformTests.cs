/*
 * Covers how DesktopPlatform hands store links to the system opener and how the outcome gets back
 * to the game. Links are screened first, then passed to an IProcessLauncher, whose verdict reaches
 * the caller's callback and, on refusal, the log. Fake launchers stand in for the opener in all
 * but one test, which runs SystemProcessLauncher on harmless Linux programs. The last test holds
 * the opener back to show that frames keep running meanwhile.
 */
using System.Diagnostics;
using Splashdown.Engine;

namespace Splashdown.Services.Tests.Platform;

public sealed class DesktopPlatformTests
{
    /// <summary>
    /// The accepted rows show that the scheme is matched without regard to case and that shell
    /// characters such as &amp; and $( ) are allowed. The refused rows cover other schemes, a
    /// missing host, a missing scheme, whitespace inside the address and text shaped like a
    /// command-line option.
    /// </summary>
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

        // Starting from null separates a callback that never ran from one that answered false. No
        // frame runs before the check, so with this launcher the answer must arrive before OpenUrl
        // returns.
        bool? answer = null;
        platform.OpenUrl(url, ok => answer = ok);
        Assert.Equal(opened, answer);

        if (!opened)
        {
            Assert.Empty(launcher.Launches);
            return;
        }
        var start = Assert.Single(launcher.Launches);
        // The address travels as a single ArgumentList entry, with Arguments empty and no shell,
        // so nothing splits or expands a text like $(id).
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

        // The launcher was asked once and refused, so the warning below comes from its verdict and
        // not from the screening of the address.
        Assert.Single(launcher.Launches);
        Assert.True(host.LogSink.Contains("No application could open market://details?id=com.corvane.aquapark", LogLevel.Warning));
        Assert.Equal("com.corvane.aquapark", Application.identifier);
        Assert.Equal(NetworkReachability.NotReachable, Application.internetReachability);
    }

    /// <summary>
    /// A program that does not exist gives false rather than an exception. The program false starts
    /// but exits with a failure code, so it is refused when the exit code counts and accepted when
    /// starting is enough.
    /// </summary>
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

    [Fact]
    public void ASlowOpener_NeverHoldsUpTheFrame_AndItsAnswerComesBackOnTheMainThread()
    {
        using var host = new EngineHost(new HostOptions { EchoLog = false });
        var launcher = new SlowLauncher();
        var services = GameServices.Install(host, GameConfig.Defaults(), launcher: launcher);
        var platform = (DesktopPlatform)services.Platform;
        var mainThread = Environment.CurrentManagedThreadId;
        (bool Ok, int Thread)? answer = null;

        var clock = Stopwatch.StartNew();
        // The callback stores its thread id with the verdict, so one comparison at the end checks
        // both.
        Application.OpenURL("https://play.google.com/store/apps/details?id=com.corvane.aquapark", ok => answer = (ok, Environment.CurrentManagedThreadId));
        host.RunFrames(3);
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(1), $"opening held the game for {clock.Elapsed}");
        // The launcher is still waiting for its verdict, so after three frames the link must be
        // counted as waiting and not yet answered.
        Assert.Null(answer);
        Assert.Equal(1, platform.WaitingForOpeners);

        launcher.Answer(false);
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // The verdict crosses from another thread and is delivered while frames run, so the loop
        // keeps running them until it arrives or ten seconds pass.
        while (answer is null && DateTime.UtcNow < deadline)
        {
            host.RunFrames(1);
        }
        Assert.Equal((false, mainThread), answer);
        Assert.Equal(0, platform.WaitingForOpeners);
        // OpenedUrls holds only links the opener took, so a refused one leaves it empty.
        Assert.Empty(platform.OpenedUrls);
        Assert.True(host.LogSink.Contains("No application could open https://play.google.com/store/apps/details?id=com.corvane.aquapark", LogLevel.Warning));
    }

    /// <summary>An opener that takes its time: it answers when the test says.</summary>
    private sealed class SlowLauncher : IProcessLauncher
    {
        /// <summary>
        /// The option keeps SetResult from running continuations inline on the test's main thread.
        /// </summary>
        private readonly TaskCompletionSource<bool> verdict = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public bool MayBlock => true;

        public void Answer(bool ok) => verdict.SetResult(ok);

        /// <summary>
        /// Wait gives false after 30 seconds, and the &amp;&amp; then skips Result, which would
        /// otherwise block without limit.
        /// </summary>
        public bool TryLaunch(ProcessStartInfo start, bool exitCodeCounts) => verdict.Task.Wait(TimeSpan.FromSeconds(30)) && verdict.Task.Result;
    }
}
