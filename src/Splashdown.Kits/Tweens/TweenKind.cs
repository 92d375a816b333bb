/*
 * Selects which start values a tween captures and what each step changes.
 */
namespace Splashdown.Kits;

internal enum TweenKind
{
    Value,
    MoveTo,
    MoveBy,
    ScaleTo,
    RotateTo,
    RotateBy,
}
