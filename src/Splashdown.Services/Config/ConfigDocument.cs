/*
 * Receives the defaults overlaid with the player's values when GameConfig deserializes them, and
 * is then copied into GameConfig's read-only properties, where a null string becomes empty or, for
 * the remote address, stays null.
 */
namespace Splashdown.Services;

// The shape of config.json; names follow the file, camel-cased.
internal sealed class ConfigDocument
{
    /// <summary>
    /// Sections start non-null because GameConfig's constructor reads through them unchecked; an
    /// explicit JSON null would still overwrite this.
    /// </summary>
    public GameSection Game { get; set; } = new();

    public string? RemoteConfigUrl { get; set; }

    public AdsSection Ads { get; set; } = new();

    public NetworkSection Network { get; set; } = new();

    /// <summary>
    /// Parsed by AdSandboxOptions.TryParse; text it rejects is logged and the default options
    /// stand.
    /// </summary>
    public string? Sandbox { get; set; }

    internal sealed class GameSection
    {
        public string? PackageIdentifier { get; set; }

        public string? StoreHost { get; set; }

        public bool Developer { get; set; }
    }

    internal sealed class AdsSection
    {
        public string? TestDevice { get; set; }

        public PrimarySection Primary { get; set; } = new();

        public LocationSection Location { get; set; } = new();

        public VideoSection Video { get; set; } = new();

        public IncentSection Incent { get; set; } = new();
    }

    internal sealed class PrimarySection
    {
        public string? AppId { get; set; }

        public string? BannerUnitId { get; set; }

        public string? InterstitialUnitId { get; set; }
    }

    internal sealed class LocationSection
    {
        public string? AppId { get; set; }

        public string? Signature { get; set; }
    }

    internal sealed class VideoSection
    {
        public string? GameId { get; set; }
    }

    internal sealed class IncentSection
    {
        public string? SdkKey { get; set; }
    }

    internal sealed class NetworkSection
    {
        public bool RealPing { get; set; }

        public bool Reachable { get; set; } = true;

        /// <summary>
        /// The 40 holds only when the merged JSON lacks this key; a PingMs in the sandbox options
        /// wins over either.
        /// </summary>
        public int ReplyMs { get; set; } = 40;
    }
}
