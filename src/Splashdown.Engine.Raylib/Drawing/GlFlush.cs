using System.Runtime.InteropServices;

namespace Splashdown.Engine.Raylib;

/// <summary>
/// Hands finished draw calls to the GPU now. Under software rendering the rasteriser threads then work
/// on them while the next calls are still being prepared, instead of all at once at the buffer swap.
/// Quietly does nothing where the system GL library is not found.
/// </summary>
internal static partial class GlFlush
{
    private static bool unavailable;

    public static void Now()
    {
        if (unavailable)
        {
            return;
        }
        try
        {
            GlFlushNative();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    private static partial void GlFlushNative();
}
