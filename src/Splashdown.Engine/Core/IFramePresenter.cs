namespace Splashdown.Engine;

/// <summary>The window backend: draws the frame and takes screenshots. Drawing never changes game state.</summary>
public interface IFramePresenter
{
    /// <summary>Draws the current state of every camera and the UI.</summary>
    void Present(EngineHost host);

    /// <summary>Writes a PNG of the next presented frame to <paramref name="path"/>.</summary>
    void RequestScreenshot(string path);
}
