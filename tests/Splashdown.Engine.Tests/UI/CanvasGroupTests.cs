/*
 * Checks how nested CanvasGroup components combine and how the result reaches the draw list. The
 * theory asks GetEffective directly for a leaf below two groups, while the fact steps frames and
 * reads the colours that were drawn. Drawn and Count scan the same draw list by source name, so a
 * Step has to come before them for a change to show.
 */
namespace Splashdown.Engine.Tests.UI;

public sealed class CanvasGroupTests : UiFixture
{
    [Theory]
    // outer alpha, outer interactable, outer blocks, inner ignores parents -> effective alpha, interactable, blocks
    [InlineData(0.5f, true, true, false, 0.25f, true, true)]
    [InlineData(0.5f, false, true, false, 0.25f, false, true)]
    [InlineData(1f, true, false, false, 0.5f, true, false)]
    [InlineData(0.2f, false, false, true, 0.5f, true, true)]
    public void EffectiveValues_MultiplyAndCombineDownTheHierarchy(
        float outerAlpha, bool outerInteractable, bool outerBlocks, bool ignoreParents, float alpha, bool interactable, bool blocks)
    {
        // The chain is Outer, Plain, Inner, Leaf. Plain has no group and must simply be passed
        // through. Inner keeps alpha 0.5, so the first row gives 0.5 * 0.5 = 0.25, while the last
        // row ignores Outer and gives 0.5.
        var canvas = NewCanvas();
        var outer = NewRect(canvas.transform, "Outer", 0, 0, 400, 400).gameObject.AddComponent<CanvasGroup>();
        outer.alpha = outerAlpha;
        outer.interactable = outerInteractable;
        outer.blocksRaycasts = outerBlocks;
        var plain = NewRect(outer.transform, "Plain", 0, 0, 400, 400);
        var inner = NewRect(plain.transform, "Inner", 0, 0, 400, 400).gameObject.AddComponent<CanvasGroup>();
        inner.alpha = 0.5f;
        inner.ignoreParentGroups = ignoreParents;
        var leaf = NewRect(inner.transform, "Leaf", 0, 0, 100, 100);

        CanvasGroup.GetEffective(leaf.transform, out var a, out var i, out var b);

        Assert.Equal((alpha, interactable, blocks), (a, i, b));
    }

    [Fact]
    public void GroupAlpha_FadesEverythingDrawnBelow_AndDisabledGroupsAreSkipped()
    {
        var canvas = NewCanvas();
        var group = NewRect(canvas.transform, "Group", 0, 0, 400, 400).gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0.4f;
        var img = NewRect(group.transform, "Panel", 0, 0, 100, 100).gameObject.AddComponent<Image>();
        img.color = new Color(1f, 0.5f, 0f, 0.5f);

        Step();
        // The group's 0.4 multiplies the image's own alpha of 0.5, giving 0.2.
        Assert.Equal(0.2f, Drawn("Panel").a, 4);

        group.enabled = false;
        Step();
        Assert.Equal(0.5f, Drawn("Panel").a, 4);

        group.enabled = true;
        group.alpha = 0f;
        Step();
        // At alpha 0 no command is emitted at all, which is why this counts commands instead of
        // reading a colour.
        Assert.Equal(0, Count("Panel"));
    }

    /// <summary>
    /// Returns the colour of the first command with that source name. It throws when there is none,
    /// so a missing control cannot pass for a transparent one.
    /// </summary>
    private Color Drawn(string name)
    {
        foreach (ref readonly var c in Events.DrawList.AsSpan())
        {
            if (c.Source?.name == name)
            {
                return c.Color;
            }
        }
        throw new InvalidOperationException($"{name} not drawn");
    }

    private int Count(string name)
    {
        var n = 0;
        foreach (ref readonly var c in Events.DrawList.AsSpan())
        {
            n += c.Source?.name == name ? 1 : 0;
        }
        return n;
    }
}
