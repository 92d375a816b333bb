namespace Splashdown.Engine.Raylib;

/// <summary>
/// Where the CPU went while one frame was drawn, in milliseconds: queuing the 3D cameras, drawing the
/// screen layers, and the buffer swap (under a software GL the swap also waits for the rasteriser).
/// </summary>
public readonly record struct PresentTimes(double SceneMs, double LayersMs, double SwapMs)
{
    public double TotalMs => SceneMs + LayersMs + SwapMs;
}
