using Splashdown.Engine;
using Splashdown.Engine.Raylib;

namespace Splashdown.RenderCheck;

/// <summary>Shows a camera's render texture in the top right corner, as a minimap image would.</summary>
internal sealed class InsetLayer : IScreenLayer
{
    private readonly RaylibPresenter presenter;
    private readonly RenderTexture texture;

    public InsetLayer(RaylibPresenter presenter, RenderTexture texture)
    {
        this.presenter = presenter;
        this.texture = texture;
    }

    public int Order => 100;

    public void Draw(EngineHost host)
    {
        var w = host.Screen.Width * 0.24f;
        var h = w * texture.height / texture.width;
        presenter.Textures.Draw(texture, host.Screen.Width - w - 16f, 16f, w, h, Color.white);
    }
}
