namespace Splashdown.Engine.Raylib;

/// <summary>A framebuffer to draw into (0 is the window) and its size in pixels.</summary>
internal readonly record struct RenderTarget(uint Framebuffer, int Width, int Height);
