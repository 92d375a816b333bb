namespace Splashdown.Services;

/// <summary>A toast that was shown.</summary>
public readonly record struct ShownToast(string Message, bool ShortDuration);
