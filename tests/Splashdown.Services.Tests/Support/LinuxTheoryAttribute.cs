namespace Splashdown.Services.Tests;

/// <summary>A theory that is skipped, saying so, on systems other than Linux (its stand-in programs are Linux ones).</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "uses the Linux programs true and false as stand-in openers";
        }
    }
}
