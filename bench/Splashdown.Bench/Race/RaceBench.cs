using Splashdown.Content;
using Splashdown.Content.Scenes;
using Splashdown.Engine;
using Splashdown.Game.Race;
using Splashdown.Services;

namespace Splashdown.Bench;

/// <summary>
/// A race scene stepped headless at 60 frames a second with the game's services, from just after
/// "GO !" while all eight racers ride the slide; the coin race ("alt-race", or --scene AquaSlide3) too. Options: --scene NAME (AquaSlide1), --warmup N
/// (frames before measuring, 1500: by then the contact pools have grown to what a race needs), --frames N (measured, 600),
/// --racers N (the main race's field grown to N racers by copying its rivals, 8).
/// </summary>
internal static class RaceBench
{
    // Longer than a race without steering (about a minute at 60 frames a second).
    private const int FullRaceFrames = 4200;

    public static void Run(string[] args)
    {
        var scene = Option(args, "--scene", RaceScenes.First);
        var warmup = int.Parse(Option(args, "--warmup", "1500"), System.Globalization.CultureInfo.InvariantCulture);
        var frames = int.Parse(Option(args, "--frames", "600"), System.Globalization.CultureInfo.InvariantCulture);
        var racers = int.Parse(Option(args, "--racers", "8"), System.Globalization.CultureInfo.InvariantCulture);

        // A first, unmeasured race to the finish runs every path a race takes, and a pause lets the runtime
        // finish recompiling the hot ones with full optimisation in the background, as it has long done in
        // a game that has been played for a minute.
        using (var first = StartRace(scene, racers))
        {
            first.RunFrames(FullRaceFrames);
        }
        Thread.Sleep(1500);

        using var host = StartRace(scene, racers);
        var followers = BenchRace.Followers();
        host.RunFrames(warmup);
        var started = host.Scheduler.StartedCount;
        BenchReport.Measure($"race {scene} ({followers.Length} racers, after GO)", () => host.RunFrame(host.Options.FrameDt), 0, frames);
        // Boosts, flights and landings start timed routines by name, as the race rules say; each reuses an
        // ended run of its routine, so none allocates once the warm-up has run a few.
        Console.WriteLine(FormattableString.Invariant(
            $"race: {host.Scheduler.StartedCount - started} timed routines started while measuring"));
        Console.WriteLine(FormattableString.Invariant(
            $"race: player {followers[0].GetDistance():F0} m down the slide, {host.LiveObjects.Count} objects, {PhysicsWorld.Of(host).BodyCount} bodies"));
    }

    private static EngineHost StartRace(string scene, int racers)
    {
        var host = new EngineHost(new HostOptions { Seed = 1, EchoLog = false });
        var config = GameConfig.Defaults();
        GameServices.Install(host, config, AdSandboxOptions.Parse("fill=1,delay=0,video=finished", config.Sandbox));
        RunBootstrap.Create(host);
        GameScenes.RegisterAll(host.Scenes);
        host.LoadSceneNow(scene);
        if (racers != 8)
        {
            BenchRace.GrowField(racers);
        }
        host.RunFrame(host.Options.FrameDt);
        BenchRace.PressStart();
        // The countdown: three numbers and "GO !".
        for (var i = 0; i < 200; i++)
        {
            host.RunFrame(host.Options.FrameDt);
        }
        return host;
    }

    private static string Option(string[] args, string name, string fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : fallback;
    }
}
