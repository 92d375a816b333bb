/*
 * Turns the argument list into a RunOptions value, starting from the defaults and applying one
 * option at a time, so a repeated option keeps its last value. Options with a value fetch it
 * through the local Value function, and most pass it to a helper that returns it checked or
 * throws. Rules about the result as a whole are tested after the loop, whatever order the options
 * came in.
 */
using System.Globalization;

namespace Splashdown;

/// <summary>Parses the command line; a fault is one clear line and exit status 2.</summary>
internal static class CommandLine
{
    public const string Usage =
        "usage: splashdown [--scene NAME|NUMBER] [--headless] [--seconds S | --frames N] [--frame-dt S]\n" +
        "                  [--input FILE] [--data-dir DIR] [--log FILE] [--seed N] [--ads SPEC]\n" +
        "                  [--dump-settings] [--screenshot FILE] [--strict] [--bench]";

    /// <summary>Parses <paramref name="args"/>; throws <see cref="ArgumentException"/> with a one-line message.</summary>
    public static RunOptions Parse(IReadOnlyList<string> args)
    {
        var o = new RunOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            string Value()
            {
                // Only a leading double dash marks a missing value, so "--seed -5" passes -5 on.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    throw new ArgumentException($"{a} needs a value");
                }
                // Advancing the captured index makes the loop skip the value, which would
                // otherwise be read as an option.
                return args[++i];
            }
            // --help only sets a flag and does not end parsing, so a later unknown option still
            // throws.
            o = a switch
            {
                "--scene" => o with { Scene = Value() },
                "--headless" => o with { Headless = true },
                "--seconds" => o with { Seconds = PositiveDouble(a, Value()) },
                "--frames" => o with { Frames = PositiveLong(a, Value()) },
                "--frame-dt" => o with { FrameDt = (float)PositiveDouble(a, Value()) },
                "--input" => o with { InputFile = Path(a, Value()) },
                "--data-dir" => o with { DataDir = Path(a, Value()) },
                "--log" => o with { LogFile = Path(a, Value()) },
                "--seed" => o with { Seed = Int(a, Value()) },
                "--ads" => o with { Ads = Value() },
                "--dump-settings" => o with { DumpSettings = true },
                "--screenshot" => o with { Screenshot = Path(a, Value()) },
                "--strict" => o with { Strict = true },
                "--bench" => o with { Bench = true },
                "--help" or "-h" => o with { Help = true },
                _ => throw new ArgumentException($"unknown option {a}"),
            };
        }
        if (o.Seconds is not null && o.Frames is not null)
        {
            throw new ArgumentException("--seconds and --frames exclude each other");
        }
        // This tests the value after its cast to float: 1e-50 passes as a positive double, becomes
        // 0 in the cast and is refused here.
        if (o.FrameDt is < MinFrameDt or > 1f)
        {
            // Below a tenth of a millisecond the clock would barely move, and a timed run would never end.
            throw new ArgumentException("--frame-dt must be between 0.0001 and 1 second");
        }
        return o;
    }

    /// <summary>Shortest headless frame, in seconds.</summary>
    public const float MinFrameDt = 1e-4f;

    private static string Path(string option, string text) =>
        string.IsNullOrWhiteSpace(text) ? throw new ArgumentException($"{option} needs a path, not an empty one") : text;

    /// <summary>
    /// Exponents are accepted, as in 1e-3; NaN fails the comparison with zero and infinity fails
    /// the finite test.
    /// </summary>
    private static double PositiveDouble(string option, string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v > 0 && double.IsFinite(v)
            ? v
            : throw new ArgumentException($"{option} needs a positive number, not \"{text}\"");

    /// <summary>
    /// NumberStyles.None takes digits only, so "+5" and "1,000" are refused, as are 0 and values
    /// too large for a long.
    /// </summary>
    private static long PositiveLong(string option, string text) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var v) && v > 0
            ? v
            : throw new ArgumentException($"{option} needs a positive whole number, not \"{text}\"");

    private static int Int(string option, string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v)
            ? v
            : throw new ArgumentException($"{option} needs a whole number, not \"{text}\"");
}
