/*
 * Turns a comma-separated settings string into an AdSandboxOptions by layering each KEY=VALUE over
 * a basis record. Both Parse overloads end in TryParse, which splits the string and hands each
 * pair to Apply. Apply sends a dotted key to one network and a plain key either to all four
 * networks or to a sandbox-wide property. Values shared by the networks go through ApplyShared,
 * and With puts the changed network record back. Failures travel up as message strings, null
 * meaning success, and only Parse turns one into an exception.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Splashdown.Services;

public sealed partial record AdSandboxOptions
{
    /// <summary>
    /// Bounds the load delay and also the closeafter setting, both in seconds.
    /// </summary>
    private const float MaxDelaySeconds = 60f;
    private const float MaxVideoSeconds = 600f;
    private const int MaxPingMs = 60_000;

    /// <summary>
    /// Reads a settings string such as <c>fill=1,delay=0.2,video=finished</c> or <c>primary.fill=0,incent.fill=0.5</c>
    /// over the defaults. Settings apply left to right, so a later one wins.
    /// </summary>
    /// <exception cref="FormatException">The settings string is empty or a setting is unknown or out of range; the message says which.</exception>
    public static AdSandboxOptions Parse(string settings) => Parse(settings, Default);

    /// <summary>Like <see cref="Parse(string)"/> but over <paramref name="basis"/> (the configuration's sandbox settings).</summary>
    /// <exception cref="FormatException">The settings string is empty or a setting is unknown or out of range; the message says which.</exception>
    public static AdSandboxOptions Parse(string settings, AdSandboxOptions basis)
    {
        if (!TryParse(settings, basis, out var options, out var error))
        {
            throw new FormatException(error);
        }
        return options;
    }

    /// <summary>Reads a settings string over <paramref name="basis"/>; false with a one-line <paramref name="error"/> when it is bad.</summary>
    public static bool TryParse(string? settings, AdSandboxOptions basis, [NotNullWhen(true)] out AdSandboxOptions? options, [NotNullWhen(false)] out string? error)
    {
        // A null basis is a caller's mistake and throws even here, while null or blank settings
        // are reported through the false result.
        ArgumentNullException.ThrowIfNull(basis);
        options = null;
        if (string.IsNullOrWhiteSpace(settings))
        {
            error = "empty ad settings (expected settings such as fill=1,delay=0.2,video=finished)";
            return false;
        }
        // Each setting replaces this local with a changed copy, so basis stays as it was and a bad
        // setting halfway through leaves options null rather than half applied.
        var result = basis;
        foreach (var raw in settings.Split(','))
        {
            var item = raw.Trim();
            // A doubled or trailing comma lands here: "fill=1," splits into "fill=1" and an empty
            // item, and the whole string is refused.
            if (item.Length == 0)
            {
                error = $"empty setting in '{settings}'";
                return false;
            }
            var eq = item.IndexOf('=', StringComparison.Ordinal);
            // Refuses a missing '=' (index -1), an empty key such as "=1" and an empty value such
            // as "fill=". Only the first '=' splits, so any later one stays in the value.
            if (eq <= 0 || eq == item.Length - 1)
            {
                error = $"expected KEY=VALUE, got '{item}'";
                return false;
            }
            // Only the key is lower-cased here; values keep their case, so the word-valued
            // settings fold it themselves.
            var key = item[..eq].Trim().ToLowerInvariant();
            var value = item[(eq + 1)..].Trim();
            var problem = Apply(ref result, key, value);
            if (problem is not null)
            {
                error = $"{problem} in '{item}'";
                return false;
            }
        }
        options = result;
        error = null;
        return true;
    }

    // Returns null when applied, else what is wrong.
    private static string? Apply(ref AdSandboxOptions o, string key, string value)
    {
        // Only the key is searched, so the decimal point in "delay=0.2" does not make it a network
        // setting.
        var dot = key.IndexOf('.', StringComparison.Ordinal);
        if (dot >= 0)
        {
            var prefix = key[..dot];
            var setting = key[(dot + 1)..];
            AdNetworkKind network;
            switch (prefix)
            {
                case "primary": network = AdNetworkKind.Primary; break;
                case "location": network = AdNetworkKind.Location; break;
                case "video": network = AdNetworkKind.Video; break;
                case "incent": network = AdNetworkKind.Incent; break;
                default: return $"unknown network '{prefix}' (expected primary, location, video or incent)";
            }
            // The reward is a property of the sandbox options, not of AdNetworkOptions, so it is
            // handled before the shared settings and refused for the other networks.
            if (network == AdNetworkKind.Incent && setting == "reward")
            {
                if (!TryInt(value, 0, int.MaxValue, out var reward))
                {
                    return "reward must be a whole number of 0 or more";
                }
                o = o with { IncentReward = reward };
                return null;
            }
            // This check must come before ApplyShared, which treats any name other than fill or
            // delay as a result.
            if (setting is not ("fill" or "delay" or "result"))
            {
                var extra = network == AdNetworkKind.Incent ? ", result or reward" : " or result";
                return $"unknown setting '{setting}' for {prefix} (expected fill, delay{extra})";
            }
            var current = o.For(network);
            var problem = ApplyShared(ref current, setting, value);
            if (problem is not null)
            {
                return problem;
            }
            o = With(o, network, current);
            return null;
        }

        switch (key)
        {
            case "fill":
            case "delay":
            case "video":
            case "result":
                // A plain "video" is another name for result and reaches all four networks:
                // "video=skipped" changes interstitials too, while "video.result=skipped" changes
                // the video network alone.
                var name = key == "video" ? "result" : key;
                foreach (var network in AllNetworks)
                {
                    var n = o.For(network);
                    var problem = ApplyShared(ref n, name, value);
                    if (problem is not null)
                    {
                        return problem;
                    }
                    o = With(o, network, n);
                }
                return null;
            // Takes effect only when the sandbox was installed without a network probe; a probe's
            // answer comes first.
            case "reachable":
                if (!TryBool(value, out var reachable))
                {
                    return "reachable must be true or false";
                }
                o = o with { Reachable = reachable };
                return null;
            case "ping":
                if (!TryInt(value, 0, MaxPingMs, out var ping))
                {
                    return $"ping must be whole milliseconds from 0 to {MaxPingMs}";
                }
                o = o with { PingMs = ping };
                return null;
            case "seed":
                if (!TryInt(value, int.MinValue, int.MaxValue, out var seed))
                {
                    return "seed must be a whole number";
                }
                o = o with { Seed = seed };
                return null;
            case "length":
                // Zero is refused here but allowed for closeafter, where it enables the close
                // control at once.
                if (!TryFloat(value, out var length) || length <= 0f || length > MaxVideoSeconds)
                {
                    return $"length must be seconds above 0 and at most {MaxVideoSeconds}";
                }
                o = o with { VideoSeconds = length };
                return null;
            case "closeafter":
                if (!TryFloat(value, out var close) || close < 0f || close > MaxDelaySeconds)
                {
                    return $"closeafter must be seconds from 0 to {MaxDelaySeconds}";
                }
                o = o with { CloseAfterSeconds = close };
                return null;
            default:
                return $"unknown setting '{key}' (expected fill, delay, video, result, reachable, ping, seed, length, closeafter, or NETWORK.SETTING)";
        }
    }

    /// <summary>
    /// A plain fill, delay, video or result reaches only the networks listed here, so a new kind
    /// needs an entry as well as a prefix in Apply and a case in With.
    /// </summary>
    private static readonly AdNetworkKind[] AllNetworks = [AdNetworkKind.Primary, AdNetworkKind.Location, AdNetworkKind.Video, AdNetworkKind.Incent];

    /// <summary>
    /// Replaces n only once the value has passed its checks. The caller must store n back through
    /// With, because the options record still holds the old one.
    /// </summary>
    private static string? ApplyShared(ref AdNetworkOptions n, string name, string value)
    {
        switch (name)
        {
            case "fill":
                // A load fills when a draw from 0 up to but excluding 1 is below this, so 0 never
                // fills, 1 always does and 0.25 fills about one in four.
                if (!TryFloat(value, out var fill) || fill < 0f || fill > 1f)
                {
                    return "fill must be a number from 0 to 1";
                }
                n = n with { Fill = fill };
                return null;
            case "delay":
                if (!TryDelay(value, out var min, out var max))
                {
                    return $"delay must be seconds (0.2) or a range (0.5-1.5) within 0..{MaxDelaySeconds}";
                }
                n = n with { DelayMin = min, DelayMax = max };
                return null;
            default:
                ShowResult result;
                switch (value.ToLowerInvariant())
                {
                    case "finished": result = ShowResult.Finished; break;
                    case "skipped": result = ShowResult.Skipped; break;
                    case "failed": result = ShowResult.Failed; break;
                    default: return "result must be finished, skipped or failed";
                }
                n = n with { Result = result };
                return null;
        }
    }

    /// <summary>
    /// The last arm takes whatever is not matched above, so a kind without its own case would
    /// overwrite the Incent options.
    /// </summary>
    private static AdSandboxOptions With(AdSandboxOptions o, AdNetworkKind network, AdNetworkOptions n) => network switch
    {
        AdNetworkKind.Primary => o with { Primary = n },
        AdNetworkKind.Location => o with { Location = n },
        AdNetworkKind.Video => o with { Video = n },
        _ => o with { Incent = n },
    };

    /// <summary>
    /// A single number gives equal bounds, so "0.2" makes every load take 0.2 s before any extra
    /// delay. "0.5-1.5" splits at the dash into 0.5 and 1.5, and a reversed range such as "1.5-0.5"
    /// fails on min &lt;= max.
    /// </summary>
    private static bool TryDelay(string value, out float min, out float max)
    {
        // A leading minus counts as the range dash, so "-1" fails on the empty text before it.
        var dash = value.IndexOf('-', StringComparison.Ordinal);
        if (dash < 0)
        {
            var ok = TryFloat(value, out min);
            max = min;
            return ok && min >= 0f && min <= MaxDelaySeconds;
        }
        // Set first because the second TryFloat is skipped when the first fails, and an out
        // parameter must be assigned either way.
        max = 0f;
        return TryFloat(value[..dash], out min) && TryFloat(value[(dash + 1)..], out max)
            && min >= 0f && min <= max && max <= MaxDelaySeconds;
    }

    /// <summary>
    /// Takes digits and a decimal point only, with no sign or exponent, whatever the machine's
    /// culture. The finite check matters because NaN would pass range tests written as "below 0 or
    /// above 1".
    /// </summary>
    private static bool TryFloat(string s, out float value) =>
        float.TryParse(s, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    /// <summary>
    /// Text too large for an int fails to parse, so it gets the same answer as a value outside
    /// min..max.
    /// </summary>
    private static bool TryInt(string s, int min, int max, out int value) =>
        int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;

    private static bool TryBool(string s, out bool value)
    {
        switch (s.ToLowerInvariant())
        {
            case "true": value = true; return true;
            case "false": value = false; return true;
            default: value = false; return false;
        }
    }
}
