namespace Splashdown.Engine;

/// <summary>The window backend: draws the frame and takes screenshots. Drawing never changes game state.</summary>
public interface IFramePresenter
{
    /// <summary>Draws the current state of every camera and the UI.</summary>
    void Present(EngineHost host);

    /// <summary>Writes a PNG of the next presented frame to <paramref name="path"/>.</summary>
    void RequestScreenshot(string path);

    /// <summary>
    /// Where <paramref name="windowPixel"/> (window pixels, origin top left) falls in <paramref name="host"/>'s
    /// screen pixels, which the game's input uses: a window that letterboxes the game maps its bars out.
    /// Scripted presses and moves go through this. Main thread only.
    /// </summary>
    Vector2 WindowToScreen(EngineHost host, Vector2 windowPixel) => windowPixel;
}
