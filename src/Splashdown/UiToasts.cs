using Splashdown.Engine;
using Splashdown.Services;

namespace Splashdown;

/// <summary>The services' toasts on screen, with the same line in the log.</summary>
internal sealed class UiToasts : IToasts
{
    private readonly LogToasts log = new();

    public void Show(string message, bool shortDuration = true)
    {
        log.Show(message, shortDuration);
        Toast.Show(message, shortDuration ? 2f : 3.5f);
    }
}
