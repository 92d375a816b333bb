namespace Splashdown.Engine;

/// <summary>The type a stored setting holds.</summary>
public enum SettingType
{
    /// <summary>A 32-bit integer.</summary>
    Int,

    /// <summary>A 32-bit float.</summary>
    Float,

    /// <summary>A string.</summary>
    String,
}
