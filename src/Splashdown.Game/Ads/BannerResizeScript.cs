using System.Globalization;
using Splashdown.Engine;

namespace Splashdown.Game.Ads;

/// <summary>Sizes the banner placeholder to half the screen width and a height by screen density.</summary>
public sealed class BannerResizeScript : Behaviour
{
    public Image BannerImg = null!;
    public RectTransform imgRect = null!;

    private float loggedDpi = float.NaN;
    private string dpiText = "";

    protected override void Start() => imgRect = BannerImg.rectTransform!;

    protected override void Update() => ChangeAdSizeWithRes();

    /// <summary>32 pixels high below 400 dpi, 50 up to 720 dpi, 90 above.</summary>
    public static float PlaceholderHeight(float dpi) => dpi < 400f ? 32f : dpi <= 720f ? 50f : 90f;

    private void ChangeAdSizeWithRes()
    {
        var dpi = Screen.dpi;
        if (dpi != loggedDpi)
        {
            loggedDpi = dpi;
            dpiText = dpi.ToString(CultureInfo.InvariantCulture);
        }
        Log.Info(dpiText);
        imgRect.sizeDelta = new Vector2(Screen.width / 2, PlaceholderHeight(dpi));
    }
}
