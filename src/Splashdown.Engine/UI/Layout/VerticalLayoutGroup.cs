namespace Splashdown.Engine;

/// <summary>Stacks the active children top to bottom (lists, menus).</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    private protected override int MainAxis => 1;
}
