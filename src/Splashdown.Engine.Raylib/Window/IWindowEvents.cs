namespace Splashdown.Engine.Raylib;

/// <summary>What the window tells the rest of the backend (audio mutes while the window is in the background).</summary>
public interface IWindowEvents
{
    /// <summary>Raised with true when the window gains focus and false when it loses it, before the next frame runs.</summary>
    event Action<bool>? FocusChanged;

    /// <summary>True while the window has focus.</summary>
    bool IsFocused { get; }
}
