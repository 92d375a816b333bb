namespace Splashdown.Engine;

/// <summary>What the machine draws with, for scripts that pick a starting quality.</summary>
public static class SystemInfo
{
    // Names drivers give when the pixels are drawn by the processor rather than a graphics card.
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "software rasterizer", "swiftshader", "microsoft basic render", "gdi generic"];

    /// <summary>The graphics device's name as its driver gives it; "" headless or before the window opens.</summary>
    public static string graphicsDeviceName => EngineHost.Require().GraphicsDeviceName;

    /// <summary>True when the window draws through a software rasteriser (Mesa's llvmpipe and the like).</summary>
    public static bool graphicsDeviceIsSoftware => IsSoftware(graphicsDeviceName);

    /// <summary>True when a device named <paramref name="name"/> is a software rasteriser; false for "" and unknown names.</summary>
    public static bool IsSoftware(string name)
    {
        foreach (var s in SoftwareRenderers)
        {
            if (name.Contains(s, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }
        return false;
    }
}
