using System.Globalization;
using Splashdown.Content.Scenes;
using Splashdown.Engine;

namespace Splashdown.Bench;

/// <summary>
/// The "Fairground" scene stepped headless at 60 frames a second: the nine rides, the moving scenery, the
/// duck and the cannon's ball under physics, the camera circling. Options: --warmup N (frames before
/// measuring, 1800: the flyaway has lifted and lowered once and the topspin changed direction), --frames N (measured, 600).
/// </summary>
internal static class RidesBench
{
    public static void Run(string[] args)
    {
        var warmup = int.Parse(Option(args, "--warmup", "1800"), CultureInfo.InvariantCulture);
        var frames = int.Parse(Option(args, "--frames", "600"), CultureInfo.InvariantCulture);

        // A first run takes every path a minute on the square takes, and a pause lets the runtime finish
        // optimising the hot ones, as it has in a game that has been open a while.
        using (var first = Start())
        {
            first.RunFrames(warmup * 2);
        }
        // On a busy machine the runtime's background compiler needs a while to finish the hot paths.
        Thread.Sleep(3000);

        var clock = System.Diagnostics.Stopwatch.StartNew();
        using var host = Start();
        var built = clock.Elapsed.TotalMilliseconds;
        host.RunFrames(warmup);
        var world = RenderWorld.Of(host);
        BenchReport.Measure("rides Fairground (9 rides, scenery, headless)", () => host.RunFrame(host.Options.FrameDt), 0, frames);
        Console.WriteLine(FormattableString.Invariant(
            $"rides: {host.LiveObjects.Count} objects, {world.Stats.visibleRenderers} renderers in view, {PhysicsWorld.Of(host).BodyCount} bodies; the scene built in {built:F0} ms"));
    }

    private static EngineHost Start()
    {
        var host = new EngineHost(new HostOptions { Seed = 1, EchoLog = false });
        GameScenes.RegisterAll(host.Scenes);
        host.LoadSceneNow("Fairground");
        return host;
    }

    private static string Option(string[] args, string name, string fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : fallback;
    }
}
