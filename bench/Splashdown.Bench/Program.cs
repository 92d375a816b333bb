using Splashdown.Bench.Physics;

switch (args.Length > 0 ? args[0] : "")
{
    case "physics":
        PhysicsBench.Run(args[1..]);
        break;
    default:
        Console.Error.WriteLine("usage: Splashdown.Bench <physics> [options]");
        Environment.ExitCode = 2;
        break;
}
