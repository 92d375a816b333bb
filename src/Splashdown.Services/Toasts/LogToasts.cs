using Splashdown.Engine;

namespace Splashdown.Services;

/// <summary>Toasts without a screen: each is a plain log line "Toast: message", and is recorded.</summary>
public sealed class LogToasts : IToasts
{
    private readonly List<ShownToast> shown = new();

    /// <summary>Every toast shown, in order.</summary>
    public IReadOnlyList<ShownToast> Shown => shown;

    /// <inheritdoc/>
    public void Show(string message, bool shortDuration = true)
    {
        shown.Add(new ShownToast(message ?? "", shortDuration));
        Log.Info("Toast: " + message);
    }
}
