using Splashdown.Engine;

namespace Splashdown.Services;

/// <summary>A rectangle in window pixels, origin top left.</summary>
public readonly record struct AdRect(float X, float Y, float Width, float Height)
{
    /// <summary>True when <paramref name="point"/> (window pixels) lies inside, edges included.</summary>
    public bool Contains(Vector2 point) =>
        Width > 0f && Height > 0f && point.x >= X && point.x <= X + Width && point.y >= Y && point.y <= Y + Height;
}
