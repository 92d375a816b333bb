namespace Splashdown.Engine;

/// <summary>
/// The root of a UI drawn over the 3D view, covering the whole screen. Canvases draw, and take the
/// pointer, in ascending <see cref="sortingOrder"/>; within one, later siblings are on top. The first
/// canvas enabled starts the host's <see cref="EventSystem"/>.
/// </summary>
public sealed class Canvas : Behaviour
{
    private EventSystem? system;

    /// <summary>Higher orders draw over lower ones and take the pointer first.</summary>
    public int sortingOrder;

    /// <summary>Pixels per canvas unit: from the object's <see cref="CanvasScaler"/>, else 1.</summary>
    public float scaleFactor
    {
        get
        {
            var scaler = gameObject.GetComponent<CanvasScaler>();
            if (scaler is null || !scaler.enabled)
            {
                return 1f;
            }
            var screen = gameObject.Registry.Host.Screen;
            return scaler.ComputeScaleFactor(screen.Width, screen.Height);
        }
    }

    /// <summary>True when no ancestor has a canvas: this one covers the screen and sorts on its own.</summary>
    public bool isRootCanvas
    {
        get
        {
            for (var t = transform.parent; t is not null; t = t.parent)
            {
                if (t.gameObject.GetComponent<Canvas>() is not null)
                {
                    return false;
                }
            }
            return true;
        }
    }

    /// <summary>The screen area the canvas covers, in window pixels.</summary>
    public Rect pixelRect
    {
        get
        {
            var screen = gameObject.Registry.Host.Screen;
            return new Rect(0f, 0f, screen.Width, screen.Height);
        }
    }

    /// <summary>Order in which canvases were enabled; breaks ties between equal sorting orders.</summary>
    internal long EnableOrder { get; set; }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        system = EventSystem.Of(gameObject.Registry.Host);
        system.AddCanvas(this);
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        system?.RemoveCanvas(this);
        system = null;
    }
}
