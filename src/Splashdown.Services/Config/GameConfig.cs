using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Splashdown.Engine;

namespace Splashdown.Services;

/// <summary>
/// The game's configuration: ad ids and keys, the remote-configuration address, the store host, the
/// package identifier and the sandbox and network settings, read from <see cref="FileName"/> in the data
/// directory. The ids and keys are never written to the log; only the file's path is.
/// </summary>
public sealed class GameConfig
{
    /// <summary>Name of the configuration file inside the data directory.</summary>
    public const string FileName = "config.json";

    private const string DefaultsFile = "config.default.json";
    private const string DefaultsResource = "Splashdown.Services.config.default.json";

    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private static readonly JsonDocumentOptions NodeOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        // A key given twice is an error with its place, not a crash when the object is first walked.
        AllowDuplicateProperties = false,
    };

    private GameConfig(ConfigDocument d, string? filePath, AdSandboxOptions sandbox)
    {
        FilePath = filePath;
        PackageIdentifier = d.Game.PackageIdentifier ?? "";
        StoreHost = d.Game.StoreHost ?? "";
        Developer = d.Game.Developer;
        RemoteConfigUrl = string.IsNullOrWhiteSpace(d.RemoteConfigUrl) ? null : d.RemoteConfigUrl.Trim();
        TestDeviceId = d.Ads.TestDevice ?? "";
        PrimaryAppId = d.Ads.Primary.AppId ?? "";
        PrimaryBannerUnitId = d.Ads.Primary.BannerUnitId ?? "";
        PrimaryInterstitialUnitId = d.Ads.Primary.InterstitialUnitId ?? "";
        LocationAppId = d.Ads.Location.AppId ?? "";
        LocationSignature = d.Ads.Location.Signature ?? "";
        VideoGameId = d.Ads.Video.GameId ?? "";
        IncentSdkKey = d.Ads.Incent.SdkKey ?? "";
        RealPing = d.Network.RealPing;
        SimulatedReachable = d.Network.Reachable;
        SimulatedReplyMs = d.Network.ReplyMs;
        Sandbox = sandbox;
    }

    /// <summary>The file read, or null when the configuration is the built-in defaults only.</summary>
    public string? FilePath { get; }

    /// <summary>The game's package identifier (its identity on the stores).</summary>
    public string PackageIdentifier { get; }

    /// <summary>Host of the developer's store pages, e.g. "play.google.com".</summary>
    public string StoreHost { get; }

    /// <summary>The developer switch ("developer" in the game section): turns on tools that can wipe a player's data. Off by default, in every build.</summary>
    public bool Developer { get; }

    /// <summary>Address of the remote-configuration document; null when none is configured.</summary>
    public string? RemoteConfigUrl { get; }

    /// <summary>The 15-digit identifier of the device that receives test ads only.</summary>
    public string TestDeviceId { get; }

    /// <summary>PrimaryNet's app id, for <see cref="PrimaryNet.Initialize"/>.</summary>
    public string PrimaryAppId { get; }

    /// <summary>PrimaryNet's banner unit id.</summary>
    public string PrimaryBannerUnitId { get; }

    /// <summary>PrimaryNet's interstitial unit id.</summary>
    public string PrimaryInterstitialUnitId { get; }

    /// <summary>LocationNet's app id.</summary>
    public string LocationAppId { get; }

    /// <summary>LocationNet's app signature (a secret).</summary>
    public string LocationSignature { get; }

    /// <summary>VideoNet's game id.</summary>
    public string VideoGameId { get; }

    /// <summary>IncentNet's SDK key (a secret).</summary>
    public string IncentSdkKey { get; }

    /// <summary>True to ping with real ICMP echoes instead of the simulated network.</summary>
    public bool RealPing { get; }

    /// <summary>Reachability of the simulated network.</summary>
    public bool SimulatedReachable { get; }

    /// <summary>Reply time of the simulated ping, in milliseconds.</summary>
    public int SimulatedReplyMs { get; }

    /// <summary>How the ad sandboxes behave, before any --ads settings.</summary>
    public AdSandboxOptions Sandbox { get; }

    /// <summary>The built-in defaults, with no file behind them.</summary>
    public static GameConfig Defaults() => FromDocument(ReadDefaults(), null);

    /// <summary>
    /// Reads <see cref="FileName"/> in <paramref name="dataDirectory"/>, creating it from the defaults on the
    /// first run; null keeps to the defaults. Keys missing from the file take their default values, and so
    /// does a section or value of the wrong shape (null, or another JSON type), with a warning naming its key.
    /// A file that is not a JSON object is moved aside with a warning giving the place in it, and replaced by
    /// the defaults. Never throws for a bad file.
    /// </summary>
    public static GameConfig Load(string? dataDirectory)
    {
        var defaults = ReadDefaults();
        if (dataDirectory is null)
        {
            return FromDocument(defaults, null);
        }
        var path = Path.Combine(Path.GetFullPath(dataDirectory), FileName);
        string text;
        try
        {
            if (!File.Exists(path))
            {
                WriteDefaults(path, defaults);
                Log.Info($"config: created {path}");
                return FromDocument(defaults, path);
            }
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"config {path} cannot be read or created ({e.GetType().Name}); using the defaults");
            return FromDocument(defaults, null);
        }

        var misshapen = new List<string>();
        if (TryMerge(defaults, text, misshapen, out var merged, out var reason))
        {
            Log.Info($"config: read {path}");
            foreach (var problem in misshapen)
            {
                Log.Warning($"config {path}: {problem}");
            }
            return FromDocument(merged, path);
        }
        try
        {
            var broken = MoveAside(path);
            WriteDefaults(path, defaults);
            Log.Warning($"config {path} is malformed ({reason}); moved it to {broken} and using the defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"config {path} is malformed ({reason}) and cannot be moved aside ({e.GetType().Name}); using the defaults");
        }
        return FromDocument(defaults, path);
    }

    // The path only: the values are ids and keys.
    /// <summary>"config" and the file it came from, or "(defaults)"; never the ids and keys.</summary>
    public override string ToString() => $"config {FilePath ?? "(defaults)"}";

    private static string ReadDefaults()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "Defaults", DefaultsFile);
        try
        {
            if (File.Exists(beside))
            {
                return File.ReadAllText(beside);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The copy built into the assembly is the same document.
        }
        using var stream = typeof(GameConfig).Assembly.GetManifestResourceStream(DefaultsResource)
            ?? throw new InvalidOperationException($"the default configuration {DefaultsResource} is missing from the build");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private static bool TryMerge(string defaults, string text, List<string> misshapen, out string merged, out string reason)
    {
        merged = "";
        try
        {
            if (JsonNode.Parse(text, documentOptions: NodeOptions) is not JsonObject user)
            {
                reason = "not a JSON object";
                return false;
            }
            var basis = (JsonObject)JsonNode.Parse(defaults, documentOptions: NodeOptions)!;
            if (FirstMistyped(basis, user, misshapen, []) is { } path)
            {
                reason = $"wrong type{Where(text, path)} for \"{string.Join('.', path)}\"";
                return false;
            }
            Merge(basis, user);
            merged = basis.ToJsonString();
            reason = "";
            return true;
        }
        catch (JsonException e)
        {
            // Positions in the player's own file only: a message quoting the file could quote a key.
            reason = e.LineNumber is long line
                ? string.Create(CultureInfo.InvariantCulture, $"invalid JSON at line {line + 1}, byte {e.BytePositionInLine + 1}")
                : $"a key given twice{Where(text, null)}";
            return false;
        }
    }

    /// <summary>
    /// Checks the player's values against the shapes of the defaults. A section that is null or not an
    /// object is dropped from <paramref name="user"/>, so it keeps its defaults, and reported by key in
    /// <paramref name="misshapen"/>; the first plain value of the wrong type makes the whole file unusable
    /// and its key path is returned. Keys the game does not know are ignored.
    /// </summary>
    private static List<string>? FirstMistyped(JsonObject basis, JsonObject user, List<string> misshapen, List<string> path)
    {
        List<string>? dropped = null;
        foreach (var (key, value) in user)
        {
            if (!basis.TryGetPropertyValue(key, out var standard) || standard is null)
            {
                continue;
            }
            var here = new List<string>(path) { key };
            if (standard is JsonObject inner)
            {
                if (value is JsonObject userInner)
                {
                    if (FirstMistyped(inner, userInner, misshapen, here) is { } deeper)
                    {
                        return deeper;
                    }
                    continue;
                }
                misshapen.Add($"\"{string.Join('.', here)}\" is {Describe(value)}, not a section; using its defaults");
                (dropped ??= []).Add(key);
            }
            else if (!Fits(standard, value))
            {
                return here;
            }
        }
        foreach (var key in dropped ?? [])
        {
            user.Remove(key);
        }
        return null;
    }

    // What the typed read accepts: a string or null for text, true or false, a 32-bit whole number.
    private static bool Fits(JsonNode standard, JsonNode? value) => standard.GetValueKind() switch
    {
        JsonValueKind.String => value is null || value.GetValueKind() == JsonValueKind.String,
        JsonValueKind.True or JsonValueKind.False => value?.GetValueKind() is JsonValueKind.True or JsonValueKind.False,
        JsonValueKind.Number => value?.GetValueKind() == JsonValueKind.Number && value.AsValue().TryGetValue<int>(out _),
        _ => true,
    };

    // The kind of a value only, never the value: it may be a key.
    private static string Describe(JsonNode? node) => node?.GetValueKind() switch
    {
        null => "null",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        _ => "an object",
    };

    // " at line L, byte B" in the player's file, for the value at path (null: the first key given twice).
    private static string Where(string text, IReadOnlyList<string>? path)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(text);
        var at = path is null ? JsonPositions.OfRepeatedKey(bytes) : JsonPositions.OfValue(bytes, path);
        return at is var (line, column) ? string.Create(CultureInfo.InvariantCulture, $" at line {line}, byte {column}") : "";
    }

    private static void Merge(JsonObject basis, JsonObject user)
    {
        foreach (var (key, value) in user)
        {
            if (basis[key] is JsonObject inner && value is JsonObject userInner)
            {
                Merge(inner, userInner);
            }
            else
            {
                basis[key] = value?.DeepClone();
            }
        }
    }

    private static GameConfig FromDocument(string json, string? path)
    {
        var d = JsonSerializer.Deserialize<ConfigDocument>(json, JsonOptions) ?? new ConfigDocument();
        var sandbox = AdSandboxOptions.Default;
        if (!string.IsNullOrWhiteSpace(d.Sandbox))
        {
            if (AdSandboxOptions.TryParse(d.Sandbox, AdSandboxOptions.Default, out var parsed, out var error))
            {
                sandbox = parsed;
            }
            else
            {
                Log.Warning($"config {path ?? "defaults"}: sandbox settings ignored ({error})");
            }
        }
        var config = new GameConfig(d, path, sandbox);
        if (config.TestDeviceId.Length > 0 && !IsTestDeviceId(config.TestDeviceId))
        {
            Log.Warning($"config {path ?? "defaults"}: the test device identifier is not 15 digits");
        }
        return config;
    }

    private static bool IsTestDeviceId(string id)
    {
        if (id.Length != 15)
        {
            return false;
        }
        foreach (var c in id)
        {
            if (c is < '0' or > '9')
            {
                return false;
            }
        }
        return true;
    }

    private static void WriteDefaults(string path, string defaults)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
        {
            // It holds the game's ad keys: readable by the player only.
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }
        using var stream = new FileStream(path, options);
        using var writer = new StreamWriter(stream, new System.Text.UTF8Encoding(false));
        writer.Write(defaults);
    }

    private static string MoveAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var broken = $"{path}.broken-{stamp}";
        // Two breakages within one second must not overwrite the first copy.
        for (var n = 2; File.Exists(broken); n++)
        {
            broken = $"{path}.broken-{stamp}-{n}";
        }
        File.Move(path, broken);
        return broken;
    }
}
