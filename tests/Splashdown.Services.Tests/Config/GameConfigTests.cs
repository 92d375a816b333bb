/*
 * Checks how GameConfig.Load turns a folder into settings: it creates the file from the defaults
 * when missing, lays a valid file over the defaults, and falls back when a part or the whole
 * cannot be used. Each test case writes its own text into a fresh temporary folder, loads it, and
 * looks at the values, the files left behind and the log. The log is read through host.LogSink, so
 * a host must exist before Load is called. One test also runs the installed ad services to see
 * what they write to the log.
 */
using Splashdown.Engine;

namespace Splashdown.Services.Tests.Config;

public sealed class GameConfigTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test case, so no case sees another's file.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("splashdown-config-").FullName;
    /// <summary>
    /// Not readonly, because one test replaces the host with one that has a data directory.
    /// </summary>
    private EngineHost host;

    public GameConfigTests() => host = new EngineHost(new HostOptions { EchoLog = false });

    private string ConfigPath => Path.Combine(dir, GameConfig.FileName);

    [Fact]
    public void FirstRun_CreatesTheFileFromTheDefaults_ForThePlayerOnly()
    {
        var config = GameConfig.Load(dir);

        Assert.True(File.Exists(ConfigPath));
        Assert.Equal(ConfigPath, config.FilePath);
        Assert.True(host.LogSink.Contains($"config: created {ConfigPath}"));
        Assert.Equal(("com.corvane.aquapark", "play.google.com", null), (config.PackageIdentifier, config.StoreHost, config.RemoteConfigUrl));
        Assert.Equal("sandbox-primary-app", config.PrimaryAppId);
        // The id is matched by its form of fifteen digits, not by a fixed value.
        Assert.Matches("^[0-9]{15}$", config.TestDeviceId);
        Assert.Equal((false, true, 40), (config.RealPing, config.SimulatedReachable, config.SimulatedReplyMs));
        Assert.Equal(AdSandboxOptions.Default, config.Sandbox);
        // Unix file modes do not exist on Windows, where GetUnixFileMode throws.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(ConfigPath));
        }

        // The second load finds the file written by the first, which the "read" message shows, and
        // must get the same key back from it.
        var again = GameConfig.Load(dir);
        Assert.True(host.LogSink.Contains($"config: read {ConfigPath}"));
        Assert.Equal(config.IncentSdkKey, again.IncentSdkKey);
    }

    [Fact]
    public void File_OverridesTheDefaultsItNames_AndKeepsTheRest()
    {
        // The comment and the trailing comma are not strict JSON, yet the loader must accept them
        // without a warning, since players edit this file by hand.
        File.WriteAllText(ConfigPath, """
            {
              // the player's own copy
              "remoteConfigUrl": "https://config.corvane.example/aquapark.json",
              "ads": { "primary": { "appId": "live-app" }, "testDevice": "123456789012345" },
              "network": { "realPing": true, "replyMs": 119 },
              "sandbox": "fill=0.5,video=skipped",
            }
            """);

        var config = GameConfig.Load(dir);

        Assert.Equal("https://config.corvane.example/aquapark.json", config.RemoteConfigUrl);
        Assert.Equal(("live-app", "sandbox-primary-banner"), (config.PrimaryAppId, config.PrimaryBannerUnitId));
        Assert.Equal("123456789012345", config.TestDeviceId);
        // SimulatedReachable keeps its default of true although other keys of the same section are
        // set: defaults apply per key, not per section.
        Assert.Equal((true, true, 119), (config.RealPing, config.SimulatedReachable, config.SimulatedReplyMs));
        // An unprefixed "video" sets the result for the other networks too, so Incent becomes
        // Skipped; the delay stays at its default range.
        Assert.Equal(new AdNetworkOptions(0.5f, 0.5f, 1.5f, ShowResult.Skipped), config.Sandbox.Incent);
        Assert.Equal(0, host.LogSink.WarningCount);
    }

    /// <summary>
    /// Lines and bytes count from 1. The first text is 22 bytes long, so byte 23 is the point where
    /// the input ran out. For a wrong type the place is the start of the value, and for a repeated
    /// key it is the second key.
    /// </summary>
    [Theory]
    [InlineData("{ \"ads\": { \"primary\": ", "invalid JSON at line 1, byte 23")]
    [InlineData("[1, 2]", "not a JSON object")]
    [InlineData("{\n  \"network\": { \"realPing\": \"yes\" }\n}", "wrong type at line 2, byte 28 for \"network.realPing\"")]
    [InlineData("{ \"ads\": {\n\n    \"incent\": { \"sdkKey\": 42 } } }", "wrong type at line 3, byte 27 for \"ads.incent.sdkKey\"")]
    [InlineData("{ \"network\": { \"replyMs\": 2.5 } }", "wrong type at line 1, byte 27 for \"network.replyMs\"")]
    [InlineData("{ \"game\": {},\n  \"game\": {} }", "a key given twice at line 2, byte 3")]
    public void UnusableFile_IsMovedAside_NamingThePlaceInIt_AndTheDefaultsApply(string text, string reason)
    {
        File.WriteAllText(ConfigPath, text);

        var config = GameConfig.Load(dir);

        var broken = Assert.Single(Directory.GetFiles(dir, GameConfig.FileName + ".broken-*"));
        // The moved copy must keep the player's text exactly, so that nothing typed is lost.
        Assert.Equal(text, File.ReadAllText(broken));
        Assert.Equal("sandbox-incent-key", config.IncentSdkKey);
        Assert.False(config.RealPing);
        // Loading again finds no file at the old path, so the defaults are used once more. The
        // single warning checked below therefore covers both loads.
        Assert.Equal(GameConfig.Defaults().IncentSdkKey, GameConfig.Load(dir).IncentSdkKey);
        var warning = Assert.Single(host.LogSink.Entries, e => e.Level == LogLevel.Warning);
        Assert.Equal($"config {ConfigPath} is malformed ({reason}); moved it to {broken} and using the defaults", warning.Message);
    }

    /// <summary>
    /// Each row pairs a file with the warnings it should give, in the order the sections stand in
    /// the file: the second row has game before network, the fourth has them the other way round.
    /// </summary>
    public static TheoryData<string, string[]> MisshapenSections() => new()
    {
        { "{ \"ads\": null }", ["\"ads\" is null, not a section; using its defaults"] },
        { "{ \"game\": null, \"network\": null }", ["\"game\" is null, not a section; using its defaults", "\"network\" is null, not a section; using its defaults"] },
        { "{ \"ads\": { \"primary\": null, \"testDevice\": \"123456789012345\" } }", ["\"ads.primary\" is null, not a section; using its defaults"] },
        { "{ \"ads\": [1, 2], \"network\": 5, \"game\": \"x\" }", ["\"ads\" is a list, not a section; using its defaults", "\"network\" is a number, not a section; using its defaults", "\"game\" is a string, not a section; using its defaults"] },
        { "{ \"ads\": { \"location\": true, \"incent\": { \"sdkKey\": \"mine\" } } }", ["\"ads.location\" is true or false, not a section; using its defaults"] },
    };

    /// <summary>A null or wrongly shaped section used to crash every start; now only that section takes its defaults.</summary>
    [Theory]
    [MemberData(nameof(MisshapenSections))]
    public void NullOrMisshapenSection_KeepsItsDefaults_WithAWarningNamingIt_AndTheRestOfTheFileCounts(string text, string[] warnings)
    {
        File.WriteAllText(ConfigPath, text);

        var config = GameConfig.Load(dir);

        // Unlike malformed JSON, a bad section leaves the file where it is and unchanged.
        Assert.Empty(Directory.GetFiles(dir, GameConfig.FileName + ".broken-*"));
        Assert.Equal(text, File.ReadAllText(ConfigPath));
        var defaults = GameConfig.Defaults();
        Assert.Equal((defaults.PackageIdentifier, defaults.StoreHost, defaults.PrimaryAppId), (config.PackageIdentifier, config.StoreHost, config.PrimaryAppId));
        Assert.Equal((defaults.LocationAppId, defaults.RealPing, defaults.SimulatedReplyMs), (config.LocationAppId, config.RealPing, config.SimulatedReplyMs));
        // The expected value follows from the row's text. In the third row the device id sits
        // beside a null "primary" and must still count, as must the "mine" key beside a wrongly
        // shaped "location" in the last.
        Assert.Equal(text.Contains("123456789012345", StringComparison.Ordinal) ? "123456789012345" : defaults.TestDeviceId, config.TestDeviceId);
        Assert.Equal(text.Contains("mine", StringComparison.Ordinal) ? "mine" : defaults.IncentSdkKey, config.IncentSdkKey);
        // Comparing the full sequence also rules out extra warnings.
        Assert.Equal(warnings.Select(w => $"config {ConfigPath}: {w}"), host.LogSink.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message));
    }

    [Fact]
    public void BadSandboxSpec_IsIgnoredWithAWarning()
    {
        // The JSON itself is valid and the fault lies inside one string value, so just the sandbox
        // settings fall back to Default.
        File.WriteAllText(ConfigPath, "{ \"sandbox\": \"fill=2\" }");
        var config = GameConfig.Load(dir);
        Assert.Equal(AdSandboxOptions.Default, config.Sandbox);
        Assert.True(host.LogSink.Contains($"config {ConfigPath}: sandbox settings ignored (fill must be a number from 0 to 1 in 'fill=2')", LogLevel.Warning));
    }

    [Fact]
    public void NoIdKeyOrAddress_EverReachesTheLog()
    {
        // The template below picks these by index, so a new entry belongs at the end. Each is a
        // distinctive text that would not turn up in a log by chance.
        string[] secrets = ["secret-primary-app", "secret-banner-unit", "secret-inter-unit", "secret-location-app", "secret-location-sig",
            "secret-video-game", "secret-incent-key", "987654321098765", "secret-remote-path"];
        // The two dollar signs make double braces the placeholders, which leaves single braces
        // free for the JSON.
        File.WriteAllText(ConfigPath, $$"""
            {
              "remoteConfigUrl": "http://127.0.0.1:9/{{secrets[8]}}",
              "ads": {
                "testDevice": "{{secrets[7]}}",
                "primary": { "appId": "{{secrets[0]}}", "bannerUnitId": "{{secrets[1]}}", "interstitialUnitId": "{{secrets[2]}}" },
                "location": { "appId": "{{secrets[3]}}", "signature": "{{secrets[4]}}" },
                "video": { "gameId": "{{secrets[5]}}" },
                "incent": { "sdkKey": "{{secrets[6]}}" }
              },
              "sandbox": "delay=0"
            }
            """);
        // This host is given the folder as its data directory so that there is a log file to
        // search as well as the entries in memory.
        host.Dispose();
        host = new EngineHost(new HostOptions { EchoLog = false, DataDirectory = dir });
        var config = GameConfig.Load(dir);
        var services = GameServices.Install(host, config);

        services.RemoteConfig.Fetch(TimeSpan.FromSeconds(1));
        var primary = AdNetworks.Primary;
        primary.Initialize(config.PrimaryAppId);
        var request = primary.BuildRequest(config.TestDeviceId);
        primary.CreateBanner(config.PrimaryBannerUnitId, BannerSize.SmartBanner, BannerPosition.Bottom).Load(request);
        var interstitial = primary.CreateInterstitial(config.PrimaryInterstitialUnitId);
        interstitial.Load(request);
        AdNetworks.Location.SetAppId(config.LocationAppId, config.LocationSignature);
        AdNetworks.Location.CacheInterstitial(AdLocation.MainMenuStart);
        AdNetworks.Video.Initialize(config.VideoGameId, testMode: true);
        AdNetworks.Incent.SetSdkKey(config.IncentSdkKey);
        AdNetworks.Incent.Initialize();
        AdNetworks.Incent.LoadIncentivizedInterstitial();
        // With delay=0 the loads finish within these few frames, and the ads below can be shown.
        host.RunFrames(3);
        interstitial.Show();
        AdNetworks.Location.ShowInterstitial(AdLocation.MainMenuStart);
        AdNetworks.Video.Show(VideoNet.RewardedPlacement, null);
        AdNetworks.Incent.ShowIncentivizedInterstitial();
        // Writes both objects through their string forms, which must not reveal the ids they hold.
        Log.Info($"{config} {request}");

        // These two checks prove that loading and fetching did write to the log; without them the
        // search below could pass on an empty one.
        Assert.True(host.LogSink.Contains("PrimaryNet: interstitial loaded"));
        Assert.Contains(host.LogSink.Entries, e => e.Message.StartsWith("remote config: fetch failed", StringComparison.Ordinal));
        var logFile = File.ReadAllText(host.LogSink.FilePath!);
        foreach (var secret in secrets)
        {
            Assert.DoesNotContain(host.LogSink.Entries, e => e.Message.Contains(secret, StringComparison.Ordinal));
            Assert.DoesNotContain(secret, logFile, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// The host goes first, because it may still be using the folder as its data directory. The
    /// recursive delete also takes any file that was moved aside.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(dir, recursive: true);
    }
}
