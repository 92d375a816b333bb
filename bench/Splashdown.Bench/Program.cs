namespace Splashdown.Bench;

/// <summary>Runs one benchmark by name: <c>dotnet run -c Release --project bench/Splashdown.Bench -- animation</c>.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        switch (args.Length > 0 ? args[0] : "")
        {
            case "animation":
                AnimationBench.Run(args);
                return 0;
            default:
                Console.Error.WriteLine("usage: Splashdown.Bench animation [--frames N]");
                return 2;
        }
    }
}
