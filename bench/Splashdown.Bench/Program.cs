/*
 * Picks one benchmark by the first argument and turns its outcome into the process exit code. Some
 * benches get only the arguments after the name, others the whole array. Those that return a code
 * pass it straight through, while the rest count as success once they return.
 */
using Splashdown.Game.Race;

namespace Splashdown.Bench;

/// <summary>Benchmarks, run by command: <c>dotnet run -c Release --project bench/Splashdown.Bench -- NAME [options]</c>.</summary>
internal static class Program
{
    /// <summary>
    /// Feeds only the usage message; the switch in Main doesn't read it, so a new case must be
    /// added here by hand.
    /// </summary>
    private const string Names = "core, animation, physics, render, race, race-window, alt-race, park, park-shots, kits, rides, rides-window, attractions, scenes, menu-window";

    public static int Main(string[] args)
    {
        var name = args.Length > 0 ? args[0] : "";
        switch (name)
        {
            case "core":
                CoreBench.Run(args[1..]);
                return 0;
            case "animation":
                AnimationBench.Run(args);
                return 0;
            case "physics":
                PhysicsBench.Run(args[1..]);
                return 0;
            case "render":
                return RenderBench.Run(args);
            case "race":
                RaceBench.Run(args[1..]);
                return 0;
            case "alt-race":
                // The scene is put in front because RaceBench takes the first --scene it finds, so
                // one typed by the user is ignored.
                RaceBench.Run(["--scene", RaceScenes.Coin, .. args[1..]]);
                return 0;
            case "race-window":
                return RaceWindowBench.Run(args);
            case "park":
                return ParkBench.Run(args[1..]);
            case "kits":
                KitsBench.Run(args[1..]);
                return 0;
            case "rides":
                RidesBench.Run(args[1..]);
                return 0;
            case "rides-window":
                return RidesWindowBench.Run(args);
            case "scenes":
                return ScenesBench.Run(args[1..]);
            case "menu-window":
                return MenuWindowBench.Run(args);
            case "attractions":
                AttractionsBench.Run(args[1..]);
                return 0;
            case "park-shots":
                return ParkShots.Run(args[1..]);
            // An unknown or missing name ends here, with usage on standard error and exit code 2.
            default:
                Console.Error.WriteLine($"usage: Splashdown.Bench NAME [options]; names: {Names}");
                return 2;
        }
    }
}
