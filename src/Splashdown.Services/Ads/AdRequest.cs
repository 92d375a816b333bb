namespace Splashdown.Services;

/// <summary>What a PrimaryNet load asks for; built by <see cref="PrimaryNet.BuildRequest"/>.</summary>
public sealed class AdRequest
{
    internal AdRequest(string testDevice) => TestDevice = testDevice;

    /// <summary>The device that must only ever receive test ads.</summary>
    public string TestDevice { get; }

    // The device identifier is a setting of the game's configuration; keep it out of logs.
    /// <summary>"AdRequest", without the test device, which stays out of logs.</summary>
    public override string ToString() => "AdRequest";
}
