namespace Splashdown.Services;

/// <summary>Short messages over the game, as phones show them.</summary>
public interface IToasts
{
    /// <summary>Shows <paramref name="message"/> for about 2 s (<paramref name="shortDuration"/>) or 3.5 s.</summary>
    void Show(string message, bool shortDuration = true);
}
