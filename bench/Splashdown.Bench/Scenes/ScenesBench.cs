using System.Diagnostics;
using System.Globalization;
using Splashdown.Content;
using Splashdown.Content.Scenes;
using Splashdown.Engine;
using Splashdown.Services;

namespace Splashdown.Bench;

/// <summary>
/// Every scene's build, headless: the first build in this process (what a start into it pays, less the
/// runtime's own start), then the median of later loads (what restart, continue and home pay), each with
/// the first frame after it (the scene's Start hooks). Scenes load in catalogue order, so a scene shares
/// the warm code of the ones before it, as in play. Options: --builds N (later loads timed, 5),
/// --scene NAME (that scene alone).
/// </summary>
internal static class ScenesBench
{
    private static readonly string[] Order =
    [
        "AdsTest", "Splash", "MainMenu", "CharcterSelection", "ModeSelection", "GamePlay", "CharacterLineup",
        "AquaSlide1", "AquaSlide2", "AquaSlide3", "SlidePractice", "Fairground", "AttractionModels", "Playground", "Level1",
    ];

    public static int Run(string[] args)
    {
        var builds = int.Parse(Option(args, "--builds", "5"), CultureInfo.InvariantCulture);
        var only = Option(args, "--scene", "");
        using var host = new EngineHost(new HostOptions { Seed = 1, EchoLog = false });
        var config = GameConfig.Defaults();
        GameServices.Install(host, config, AdSandboxOptions.Parse("fill=1,delay=0,video=finished", config.Sandbox));
        RunBootstrap.Create(host);
        GameScenes.RegisterAll(host.Scenes);
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine("scenes: build and first frame, ms (first in process | median of later loads)");
        var clock = new Stopwatch();
        foreach (var name in Order)
        {
            if ((only.Length > 0 && name != only) || !host.Scenes.TryGet(name, out _))
            {
                continue;
            }
            var build = new double[builds + 1];
            var first = new double[builds + 1];
            for (var i = 0; i <= builds; i++)
            {
                clock.Restart();
                host.LoadSceneNow(name);
                build[i] = clock.Elapsed.TotalMilliseconds;
                clock.Restart();
                host.RunFrame(host.Options.FrameDt);
                first[i] = clock.Elapsed.TotalMilliseconds;
            }
            var laterBuild = build[1..];
            var laterFirst = first[1..];
            Array.Sort(laterBuild);
            Array.Sort(laterFirst);
            Console.WriteLine(string.Format(inv, "  {0,-18} build {1,7:F1} | {2,7:F1}   first frame {3,6:F1} | {4,6:F1}   objects {5}",
                name, build[0], Median(laterBuild), first[0], Median(laterFirst), host.LiveObjects.Count));
        }
        return 0;
    }

    private static double Median(double[] sorted) => sorted.Length == 0 ? double.NaN : sorted[sorted.Length / 2];

    private static string Option(string[] args, string name, string fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : fallback;
    }
}
