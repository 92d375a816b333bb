namespace Splashdown.Engine;

/// <summary>Lines the active children up left to right (rows of buttons, skin pickers).</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    private protected override int MainAxis => 0;
}
