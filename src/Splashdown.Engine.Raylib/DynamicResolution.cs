namespace Splashdown.Engine.Raylib;

/// <summary>
/// Holds the frame time at 60 frames a second where the machine cannot fill every pixel that fast (a
/// software rasteriser on a large screen): when frames run long it draws the 3D view into a smaller
/// picture, scaled up to the view, and steps back up once there is room. The UI keeps the screen's
/// resolution. A step up that runs long again is tried less often, so the scale does not see-saw.
/// </summary>
public sealed class DynamicResolution
{
    /// <summary>Smallest scale of the 3D view's side, on top of the quality preset's own.</summary>
    public const float MinScale = 0.5f;

    private const double Budget = 1.0 / 60.0;
    private const int WindowFrames = 20;
    private const float StepDown = 0.1f;
    private const float StepUp = 0.05f;

    private double windowSeconds;
    private int windowFrames;
    private int roomyWindows;
    private int windowsSinceUp = int.MaxValue;
    private int patience = 3;

    /// <summary>Starts at full scale.</summary>
    public DynamicResolution()
    {
    }

    /// <summary>Whether the scale follows the frame time; off, the 3D view keeps the preset's scale.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The 3D view's scale, <see cref="MinScale"/> to 1, applied on top of the preset's resolution scale.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>Counts a frame whose work (update, drawing and the buffer swap) took <paramref name="seconds"/>.</summary>
    public void Count(double seconds)
    {
        if (!Enabled)
        {
            Scale = 1f;
            return;
        }
        windowSeconds += seconds;
        if (++windowFrames < WindowFrames)
        {
            return;
        }
        var average = windowSeconds / windowFrames;
        windowSeconds = 0;
        windowFrames = 0;
        if (windowsSinceUp < int.MaxValue)
        {
            windowsSinceUp++;
        }
        if (average > Budget * 1.05)
        {
            roomyWindows = 0;
            if (Scale > MinScale)
            {
                // A step up that did not hold waits longer before the next try.
                patience = windowsSinceUp <= 2 ? Math.Min(patience * 2, 48) : patience;
                Scale = Math.Max(MinScale, Scale - StepDown);
            }
            return;
        }
        if (average < Budget * 0.85 && Scale < 1f && ++roomyWindows >= patience)
        {
            roomyWindows = 0;
            windowsSinceUp = 0;
            Scale = Math.Min(1f, Scale + StepUp);
        }
    }
}
