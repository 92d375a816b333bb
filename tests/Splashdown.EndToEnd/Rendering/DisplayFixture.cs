namespace Splashdown.EndToEnd.Rendering;

/// <summary>One virtual display shared by a test class's windowed runs, opened on first use.</summary>
public sealed class DisplayFixture : IDisposable
{
    private VirtualDisplay? display;
    private string whyNot = "";
    private bool tried;

    /// <summary>The DISPLAY value for child processes, or null with <paramref name="reason"/> saying why there is none.</summary>
    internal string? Name(out string reason)
    {
        if (!tried)
        {
            tried = true;
            display = VirtualDisplay.Open(out whyNot);
        }
        reason = whyNot;
        return display?.Name;
    }

    public void Dispose() => display?.Dispose();
}
