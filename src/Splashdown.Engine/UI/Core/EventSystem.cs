namespace Splashdown.Engine;

/// <summary>
/// The host's UI system. Before the updates of each frame it places every canvas, sends the pointer to
/// the topmost interactable control under it (clicks, drags, hover and press looks), gives typed text to
/// the input field being edited, and lets the keys and the pad move a focus between the controls on
/// screen (arrows, W A S D, the d-pad and the left stick by the layout, Tab and the shoulders in the order
/// the screen was built), press the focused one (Enter, Space, the south button; sliders step with left and right) and
/// press the topmost back, pause or resume control (Escape, the east button; start for pause and resume).
/// Moving the pointer hides the focus ring until a key is used again; a <see cref="GameKeysClaim"/>
/// hands keys to the game. After the late updates it builds the frame's draw lists. It also finds
/// controls by name for scripted clicks. Started by the first canvas, or by <see cref="Of"/>.
/// </summary>
public sealed partial class EventSystem : IFrameSystem
{
    private readonly EngineHost host;
    private readonly List<Canvas> canvases = new(8);
    private readonly List<WorldText> worldTexts = new(16);
    private readonly UiTreeWalker walker = new();
    private long enableCounter;

    private EventSystem(EngineHost host) => this.host = host;

    /// <summary>The event system of the host running on this thread, started on first use.</summary>
    /// <exception cref="InvalidOperationException">No host runs on this thread.</exception>
    public static EventSystem Current => Of(EngineHost.Require());

    /// <summary>The event system of <paramref name="host"/>, started (and made its control locator) on first use.</summary>
    public static EventSystem Of(EngineHost host)
    {
        var existing = host.GetSystem<EventSystem>();
        if (existing is not null)
        {
            return existing;
        }
        var system = new EventSystem(host);
        host.AddSystem(system, FrameOrder.Ui);
        host.ControlLocator = system;
        return system;
    }

    /// <summary>Canvases and world labels, under the ad overlays; rebuilt after the late updates of each frame (without a window, when first read).</summary>
    public UiDrawList DrawList
    {
        get
        {
            EnsureDrawn();
            return drawList;
        }
    }

    private readonly UiDrawList drawList = new();
    private readonly UiDrawList overlayDrawList = new();

    // Without a window nothing draws the lists, so they are built when first read after the frame.
    private bool drawOwed;
    private float owedNow;

    /// <summary>Toasts, drawn over everything else; rebuilt with <see cref="DrawList"/>.</summary>
    public UiDrawList OverlayDrawList
    {
        get
        {
            EnsureDrawn();
            return overlayDrawList;
        }
    }

    /// <summary>Places world labels on screen; without it they are not drawn.</summary>
    public IWorldToScreen? worldToScreen { get; set; }

    internal ToastQueue Toasts { get; } = new();

    /// <summary>The active canvases, in drawing order.</summary>
    internal List<Canvas> Canvases => canvases;

    internal void AddCanvas(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
        {
            canvas.EnableOrder = enableCounter++;
            canvases.Add(canvas);
        }
    }

    internal void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    internal void AddWorldText(WorldText label)
    {
        if (!worldTexts.Contains(label))
        {
            worldTexts.Add(label);
        }
    }

    internal void RemoveWorldText(WorldText label) => worldTexts.Remove(label);

    /// <inheritdoc/>
    void IFrameSystem.BeforeUpdate(EngineHost h)
    {
        Place();
        RoutePointer(h.Input);
        var editing = focusedField is { isFocused: true };
        RouteKeys(h.Input, h.TimeState.UnscaledDeltaTime);
        RouteFocus(h.Input, editing);
        UpdateLooks(h.TimeState.UnscaledDeltaTime);
    }

    /// <inheritdoc/>
    void IFrameSystem.AfterLateUpdate(EngineHost h)
    {
        var now = (float)h.TimeState.UnscaledTime;
        Toasts.Update(now);
        if (h.Presenter is null)
        {
            drawOwed = true;
            owedNow = now;
        }
        else
        {
            RebuildDrawLists(now);
        }
    }

    /// <summary>While a full-screen ad covers the game the UI stands still and takes no pointer; toasts still run out.</summary>
    void IFrameSystem.WhileSuspended(EngineHost h, float realDeltaTime)
    {
        var now = (float)h.TimeState.UnscaledTime;
        Toasts.Update(now);
        drawOwed = false;
        overlayDrawList.Clear();
        Toasts.Build(overlayDrawList, host.Screen, now);
    }

    /// <inheritdoc/>
    void IFrameSystem.OnSceneUnloading(EngineHost h) => ForgetPointer();

    /// <summary>Rebuilds <see cref="DrawList"/> and <see cref="OverlayDrawList"/> from the current state.</summary>
    internal void RebuildDrawLists(float now)
    {
        drawOwed = false;
        SortCanvases();
        drawList.Clear();
        DrawWorldTexts();
        walker.Walk(canvases, host.Screen, now, drawList);
        overlayDrawList.Clear();
        Toasts.Build(overlayDrawList, host.Screen, now);
    }

    /// <summary>Builds the draw lists a frame without a window left owed.</summary>
    internal void EnsureDrawn()
    {
        if (drawOwed)
        {
            RebuildDrawLists(owedNow);
        }
    }

    /// <summary>Places every canvas and collects what takes the pointer, without drawing.</summary>
    private void Place()
    {
        SortCanvases();
        walker.Walk(canvases, host.Screen, (float)host.TimeState.UnscaledTime, null);
    }

    private void SortCanvases()
    {
        // Insertion sort: stable, allocation-free, and linear on the usual already-sorted list.
        for (var i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            var j = i - 1;
            while (j >= 0 && Before(c, canvases[j]))
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
    }

    private static bool Before(Canvas a, Canvas b) =>
        a.sortingOrder < b.sortingOrder || (a.sortingOrder == b.sortingOrder && a.EnableOrder < b.EnableOrder);
}
