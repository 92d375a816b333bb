namespace Splashdown.Engine.Raylib;

/// <summary>
/// Something the window draws after the 3D cameras, in window pixels: the UI, ad overlays, toasts,
/// the debug overlay. Layers draw in ascending <see cref="Order"/>.
/// </summary>
public interface IScreenLayer
{
    /// <summary>Drawing order; UI 100, ad overlays 200, toasts 300, debug overlay 1000.</summary>
    int Order { get; }

    /// <summary>Draws the layer for the current frame. Never changes game state.</summary>
    void Draw(EngineHost host);
}
