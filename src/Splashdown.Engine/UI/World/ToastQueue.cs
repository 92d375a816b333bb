/*
 * Holds a single message, not a backlog: Show overwrites whatever is there and restarts its
 * timing. Update drops the message when its time is up, and Build adds the pill and its text lines
 * to a draw list with opacity and position worked out from the message's age. The times passed to
 * all three must come from the same clock, in seconds, because only differences between them are
 * used.
 */
namespace Splashdown.Engine;

/// <summary>The toast showing now: timing, fading and its drawing as a dark pill near the bottom of the screen.</summary>
internal sealed class ToastQueue
{
    private const float FadeIn = 0.18f;
    private const float FadeOut = 0.45f;
    private const int FontSize = 30;

    private readonly TextLayout layout = new();
    private float shownAt;
    private float duration;

    public string? Message { get; private set; }

    public void Show(string message, float seconds, float now)
    {
        Message = message;
        shownAt = now;
        // The fade out lies inside the duration, so anything shorter than both fades (0.63 s) is
        // lengthened to let the toast reach full opacity.
        duration = MathF.Max(seconds, FadeIn + FadeOut);
    }

    public void Clear() => Message = null;

    /// <summary>Drops the toast once it has faded out.</summary>
    public void Update(float now)
    {
        if (Message is not null && now - shownAt >= duration)
        {
            Message = null;
        }
    }

    public void Build(UiDrawList list, ScreenState screen, float now)
    {
        if (Message is null || Message.Length == 0)
        {
            return;
        }
        var age = now - shownAt;
        var appear = Mathf.Clamp01(age / FadeIn);
        // The lower of the two ramps wins. With a duration of 2, opacity is full from 0.18 to 1.55
        // and half at 1.775.
        var alpha = MathF.Min(appear, Mathf.Clamp01((duration - age) / FadeOut));
        if (alpha <= 0f)
        {
            return;
        }
        var scale = CanvasScaler.DefaultScale(screen);
        var px = FontSize * scale;
        var padX = 28f * scale;
        var padY = 16f * scale;
        // Padding is taken off the wrap width so that the pill, not just its text, keeps to 80% of
        // the screen width.
        layout.Build(Message, FontStyle.Bold, px, (screen.Width * 0.8f) - (2f * padX), 1.1f);
        var w = layout.Width + (2f * padX);
        var h = layout.Height + (2f * padY);
        // Rises into place while fading in.
        var eased = 1f - ((1f - appear) * (1f - appear));
        // Halfway through the fade in, eased is 0.75 and the pill sits 4 scaled pixels below its
        // resting place.
        var rise = (1f - eased) * 16f * scale;
        var x = (screen.Width - w) * 0.5f;
        // The bottom edge rests at 86% of the screen height, so extra lines grow the pill upwards.
        var y = (screen.Height * 0.86f) - h + rise;
        list.Add(new UiDrawCommand
        {
            Kind = UiDrawKind.RoundedRect, Rect = new Rect(x, y, w, h), Color = new Color(0.11f, 0.13f, 0.22f, 0.88f * alpha),
            CornerRadius = MathF.Min(h * 0.5f, 30f * scale), OutlineColor = new Color(1f, 1f, 1f, 0.9f * alpha), OutlineWidth = 3f * scale,
        });
        for (var i = 0; i < layout.LineCount; i++)
        {
            var line = layout[i];
            list.Add(new UiDrawCommand
            {
                Kind = UiDrawKind.Text, Rect = new Rect(x + ((w - line.Width) * 0.5f), y + padY + (i * layout.LineAdvance), line.Width, px),
                Color = new Color(1f, 1f, 1f, alpha), TextSource = Message, TextStart = line.Start, TextLength = line.Length,
                FontSize = px, FontStyle = FontStyle.Bold, Alignment = TextAnchor.MiddleCenter,
            });
        }
    }
}
