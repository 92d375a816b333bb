namespace Splashdown.Engine.Raylib;

/// <summary>
/// Draws the host's canvases and world labels (order 100, under ad overlays). <see cref="Install"/> also
/// adds the focus ring and prompts (order 110) and the toast layer (order 300, over the ads), sharing the
/// same fonts and textures.
/// </summary>
public sealed class UiLayer : IScreenLayer, IDisposable
{
    public UiLayer(UiRenderer renderer) => Renderer = renderer;

    /// <inheritdoc/>
    public int Order => 100;

    /// <summary>The renderer this layer draws with (set its external textures for render targets).</summary>
    public UiRenderer Renderer { get; }

    /// <summary>
    /// Starts the host's UI system and hands the UI layer, the focus layer and the toast layer to <paramref name="addLayer"/>
    /// (the window's layer registration). Dispose the returned layer before the window closes.
    /// </summary>
    public static UiLayer Install(EngineHost host, Action<IScreenLayer> addLayer, string? fontDirectory = null)
    {
        EventSystem.Of(host);
        var renderer = new UiRenderer(fontDirectory)
        {
            // Images showing a camera's render texture (a minimap) take the picture it drew this frame.
            ExternalTextures = source => source is RenderTexture rt && host.Presenter is RaylibPresenter p ? p.Textures.Get(rt) : null,
        };
        var layer = new UiLayer(renderer);
        addLayer(layer);
        addLayer(new FocusLayer(renderer));
        addLayer(new ToastLayer(renderer));
        return layer;
    }

    /// <inheritdoc/>
    public void Draw(EngineHost host)
    {
        var system = host.GetSystem<EventSystem>();
        if (system is not null)
        {
            Renderer.Draw(system.DrawList, RaylibPresenter.ViewOf(host));
        }
    }

    public void Dispose() => Renderer.Dispose();
}
