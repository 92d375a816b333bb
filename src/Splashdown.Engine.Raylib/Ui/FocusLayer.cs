namespace Splashdown.Engine.Raylib;

/// <summary>
/// Draws the UI's focus ring and its key and pad prompts over the canvases (order 110, under ad overlays):
/// a pulsing sun-yellow ring round the focused control, and small badges at the top right of the controls
/// that Enter and Escape press, as keycaps ("Enter", "Esc") or, once a pad was used last, as pad buttons
/// (a green A, a red B, START). Everything is drawn from the bundled font and rounded shapes.
/// </summary>
internal sealed class FocusLayer : IScreenLayer
{
    private const string EnterLabel = "Enter";
    private const string EscapeLabel = "Esc";
    private const string SouthLabel = "A";
    private const string EastLabel = "B";
    private const string StartLabel = "START";
    private const string AdjustLabel = "\u25C0 \u25B6";

    private static readonly Color Ring = Color.FromHex("#FFD23F");
    private static readonly Color RingShade = new(0.06f, 0.1f, 0.25f, 0.45f);
    private static readonly Color Ink = Color.FromHex("#1B2A4A");
    private static readonly Color Keycap = Color.FromHex("#FFFFFF");
    private static readonly Color KeycapLip = new(0.06f, 0.1f, 0.25f, 0.55f);
    private static readonly Color SouthColour = Color.FromHex("#3DBE5A");
    private static readonly Color EastColour = Color.FromHex("#E8453C");
    private static readonly Color MiddleColour = Color.FromHex("#3A4660");

    private readonly UiRenderer renderer;
    private readonly UiDrawList list = new();
    private readonly List<UiPrompt> prompts = new(8);

    public FocusLayer(UiRenderer renderer) => this.renderer = renderer;

    public int Order => 110;

    public void Draw(EngineHost host)
    {
        var system = host.GetSystem<EventSystem>();
        if (system is null || host.Suspended)
        {
            return;
        }
        list.Clear();
        var scale = CanvasScaler.DefaultScale(host.Screen);
        var now = (float)host.TimeState.UnscaledTime;
        if (system.TryGetFocusRing(out var rect, out var radius))
        {
            AddRing(rect, radius, scale, now);
        }
        system.CollectPrompts(prompts);
        var pad = host.Input.LastDevice == InputDevice.Gamepad;
        for (var i = 0; i < prompts.Count; i++)
        {
            AddBadge(prompts[i], pad, scale, host.Screen);
        }
        if (list.Count > 0)
        {
            renderer.Draw(list, RaylibPresenter.ViewOf(host));
        }
    }

    private void AddRing(Rect r, float radius, float scale, float now)
    {
        // A slow breath in size and strength, so the eye finds the ring without it flickering.
        var breath = 0.5f + (0.5f * MathF.Sin(now * 4.2f));
        var gap = (4f + (2f * breath)) * scale;
        var width = 6f * scale;
        var outer = Grow(r, gap + width);
        list.Add(new UiDrawCommand
        {
            Kind = UiDrawKind.RoundedRect, Rect = Grow(outer, 2f * scale), Color = Color.clear,
            CornerRadius = radius + gap + width + (2f * scale), OutlineColor = RingShade, OutlineWidth = width + (4f * scale),
        });
        list.Add(new UiDrawCommand
        {
            Kind = UiDrawKind.RoundedRect, Rect = outer, Color = Color.clear, CornerRadius = radius + gap + width,
            OutlineColor = Ring.WithAlpha(0.85f + (0.15f * breath)), OutlineWidth = width,
        });
    }

    private void AddBadge(UiPrompt prompt, bool pad, float scale, ScreenState screen)
    {
        var (label, fill, round) = (prompt.Kind, pad) switch
        {
            (UiPromptKind.Submit, false) => (EnterLabel, Keycap, false),
            (UiPromptKind.Adjust, false) => (AdjustLabel, Keycap, false),
            (_, false) => (EscapeLabel, Keycap, false),
            (UiPromptKind.Submit, true) => (SouthLabel, SouthColour, true),
            (UiPromptKind.Adjust, true) => (AdjustLabel, MiddleColour, false),
            (UiPromptKind.Back, true) => (EastLabel, EastColour, true),
            _ => (StartLabel, MiddleColour, false),
        };
        var height = Mathf.Clamp(prompt.ControlRect.height * 0.42f, 26f * scale, 40f * scale);
        var px = height * (label.Length > 2 ? 0.5f : 0.62f);
        var textWidth = FontMetrics.Measure(label, 0, label.Length, FontStyle.Bold, px);
        var width = round ? height : MathF.Max(height, textWidth + (height * 0.7f));
        // At the control's top right corner (Escape's at its top left), half over its edge, kept on screen.
        var c = prompt.ControlRect;
        var escape = prompt.Kind is UiPromptKind.Back or UiPromptKind.Pause or UiPromptKind.Resume;
        var x = Mathf.Clamp(escape ? c.xMin - (width * 0.4f) : c.xMax - (width * 0.6f), 2f, screen.Width - width - 2f);
        var y = Mathf.Clamp(c.yMin - (height * 0.4f), 2f, screen.Height - height - 2f);
        var box = new Rect(x, y, width, height);
        var corner = round ? height * 0.5f : height * 0.28f;
        var ink = fill == Keycap ? Ink : Color.white;
        list.Add(new UiDrawCommand { Kind = UiDrawKind.RoundedRect, Rect = new Rect(x, y + (3f * scale), width, height), Color = KeycapLip, CornerRadius = corner });
        list.Add(new UiDrawCommand
        {
            Kind = UiDrawKind.RoundedRect, Rect = box, Color = fill, CornerRadius = corner,
            OutlineColor = fill == Keycap ? Ink.WithAlpha(0.8f) : Color.white.WithAlpha(0.9f), OutlineWidth = 2f * scale,
        });
        list.Add(new UiDrawCommand
        {
            Kind = UiDrawKind.Text, Rect = new Rect(x + ((width - textWidth) * 0.5f), y + ((height - px) * 0.5f) - (px * 0.06f), textWidth, px),
            Color = ink, TextSource = label, TextStart = 0, TextLength = label.Length, FontSize = px, FontStyle = FontStyle.Bold,
            Alignment = TextAnchor.MiddleCenter,
        });
    }

    private static Rect Grow(Rect r, float by) => new(r.x - by, r.y - by, r.width + (2f * by), r.height + (2f * by));
}
