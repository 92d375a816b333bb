namespace Splashdown.Bench;

/// <summary>Benchmarks, run by command: dotnet run -c Release --project bench/Splashdown.Bench -- NAME [frames].</summary>
internal static class Program
{
    public static int Main(string[] args)
    {
        var name = args.Length > 0 ? args[0] : "core";
        var rest = args.Length > 1 ? args[1..] : [];
        switch (name)
        {
            case "core":
                CoreBench.Run(rest);
                return 0;
            default:
                Console.Error.WriteLine($"unknown benchmark {name}; try: core");
                return 2;
        }
    }
}
