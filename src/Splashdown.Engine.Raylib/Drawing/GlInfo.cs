using System.Runtime.InteropServices;

namespace Splashdown.Engine.Raylib;

/// <summary>The driver's name for the graphics device, read from the platform's GL library once the window's context is current.</summary>
internal static unsafe class GlInfo
{
    private const int GlRenderer = 0x1F01;

    private static readonly string[] Libraries = OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];

    /// <summary>GL_RENDERER, or "" when the library or the call is not there (then nothing is assumed about the device).</summary>
    public static string Renderer()
    {
        foreach (var name in Libraries)
        {
            if (!NativeLibrary.TryLoad(name, out var lib))
            {
                continue;
            }
            if (NativeLibrary.TryGetExport(lib, "glGetString", out var proc))
            {
                var text = ((delegate* unmanaged<int, byte*>)proc)(GlRenderer);
                return text is null ? "" : Marshal.PtrToStringUTF8((nint)text) ?? "";
            }
        }
        return "";
    }
}
