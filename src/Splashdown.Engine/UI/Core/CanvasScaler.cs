namespace Splashdown.Engine;

/// <summary>
/// Scales a canvas so layouts made for a reference screen fit the real one: 1280 x 720 on landscape
/// screens and 720 x 1280 on portrait ones, blending between fitting the width and the height.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    /// <summary>How the canvas scale is chosen.</summary>
    public CanvasScaleMode uiScaleMode = CanvasScaleMode.ScaleWithScreenSize;

    /// <summary>The landscape screen layouts are made for, in canvas units.</summary>
    public Vector2 referenceResolution = new(1280f, 720f);

    /// <summary>On a portrait screen, use the reference resolution turned on its side (720 x 1280).</summary>
    public bool swapReferenceForPortrait = true;

    /// <summary>0 fits the reference width, 1 the height, between blends them (in log space).</summary>
    public float matchWidthOrHeight = 0.5f;

    /// <summary>Pixels per canvas unit with <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float scaleFactor = 1f;

    /// <summary>Pixels per canvas unit on a screen of <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public float ComputeScaleFactor(int width, int height)
    {
        if (uiScaleMode == CanvasScaleMode.ConstantPixelSize || width <= 0 || height <= 0)
        {
            return scaleFactor;
        }
        var reference = referenceResolution;
        if (swapReferenceForPortrait && height > width && reference.x > reference.y)
        {
            reference = new Vector2(reference.y, reference.x);
        }
        return ScaleFor(width, height, reference, matchWidthOrHeight);
    }

    /// <summary>The blend of width and height fit, in log space so doubling either counts the same.</summary>
    internal static float ScaleFor(int width, int height, Vector2 reference, float match)
    {
        var logW = MathF.Log2(width / reference.x);
        var logH = MathF.Log2(height / reference.y);
        return MathF.Pow(2f, Mathf.Lerp(logW, logH, match));
    }

    /// <summary>The scale of screen overlays without a canvas (toasts, world labels): 1280 x 720 turned to the screen, half and half.</summary>
    internal static float DefaultScale(ScreenState screen)
    {
        var reference = screen.Height > screen.Width ? new Vector2(720f, 1280f) : new Vector2(1280f, 720f);
        return screen.Width <= 0 || screen.Height <= 0 ? 1f : ScaleFor(screen.Width, screen.Height, reference, 0.5f);
    }
}
