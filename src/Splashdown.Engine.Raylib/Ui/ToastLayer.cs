namespace Splashdown.Engine.Raylib;

/// <summary>Draws toasts over everything but the debug overlay (order 300).</summary>
public sealed class ToastLayer : IScreenLayer
{
    private readonly UiRenderer renderer;

    public ToastLayer(UiRenderer renderer) => this.renderer = renderer;

    /// <inheritdoc/>
    public int Order => 300;

    /// <inheritdoc/>
    public void Draw(EngineHost host)
    {
        var system = host.GetSystem<EventSystem>();
        if (system is not null)
        {
            renderer.Draw(system.OverlayDrawList, RaylibPresenter.ViewOf(host));
        }
    }
}
