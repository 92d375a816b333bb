namespace Splashdown.Engine;

/// <summary>The game's candy palette and sizes, so every screen looks like part of one toy box.</summary>
public static class UiTheme
{
    /// <summary>Light sky blue: outlines, highlights.</summary>
    public static Color Sky => Color.FromHex("#4FC3F7");

    /// <summary>Deep sea blue.</summary>
    public static Color Ocean => Color.FromHex("#0277BD");

    /// <summary>Sunny yellow: the go-on buttons, gold trims.</summary>
    public static Color Sun => Color.FromHex("#FFCA28");

    /// <summary>Coral orange: back buttons, warm accents.</summary>
    public static Color Coral => Color.FromHex("#FF7043");

    /// <summary>Mint green: fills, switches that are on, the store.</summary>
    public static Color Mint => Color.FromHex("#4DD9A6");

    /// <summary>Grape purple: screen headings.</summary>
    public static Color Grape => Color.FromHex("#9575CD");

    /// <summary>Bubblegum pink: video buttons, playful accents.</summary>
    public static Color Bubblegum => Color.FromHex("#F06292");

    /// <summary>Lime green.</summary>
    public static Color Lime => Color.FromHex("#9CCC65");

    /// <summary>Cream: light dialog panels.</summary>
    public static Color Cream => Color.FromHex("#FFF8E7");

    /// <summary>Dark text on light panels.</summary>
    public static Color Ink => Color.FromHex("#23304A");

    /// <summary>Soft grey for hints and placeholders.</summary>
    public static Color Hint => Color.FromHex("#8A94A6");

    /// <summary>Light panels over the sky.</summary>
    public static Color Panel => new(1f, 1f, 1f, 0.94f);

    /// <summary>Dark panels for overlays (pause, results).</summary>
    public static Color PanelDark => new(0.12f, 0.16f, 0.27f, 0.88f);

    /// <summary>Corner radius of panels, in canvas units.</summary>
    public const float PanelRadius = 32f;

    /// <summary>Corner radius of buttons, in canvas units.</summary>
    public const float ButtonRadius = 30f;

    /// <summary>The darker lip drawn under a button of <paramref name="color"/>.</summary>
    public static Color Lip(Color color) => new(color.r * 0.68f, color.g * 0.68f, color.b * 0.72f, 1f);
}
