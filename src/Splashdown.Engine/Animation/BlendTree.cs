namespace Splashdown.Engine;

/// <summary>
/// Blends clips by one float parameter: each child sits at a threshold and the two around the
/// parameter's value are mixed. The children share the tree's normalized time, so cycles stay in step.
/// </summary>
public sealed class BlendTree : Motion
{
    private readonly List<Child> children = new();
    private readonly string treeName;
    private string parameter = "";
    private int parameterHash;

    /// <summary>Creates a tree blended by the float parameter <paramref name="blendParameter"/>.</summary>
    public BlendTree(string name, string blendParameter)
    {
        treeName = name;
        this.blendParameter = blendParameter;
    }

    /// <inheritdoc/>
    public override string name => treeName;

    /// <summary>The float parameter that picks the blend.</summary>
    public string blendParameter
    {
        get => parameter;
        set
        {
            parameter = value;
            parameterHash = Animator.StringToHash(value);
        }
    }

    /// <summary>Number of children.</summary>
    public int childCount => children.Count;

    /// <inheritdoc/>
    public override bool isLooping => children.Count > 0 && children[0].clip.isLooping;

    /// <summary>Adds <paramref name="clip"/> at <paramref name="threshold"/>; children are kept in threshold order.</summary>
    public BlendTree AddChild(AnimationClip clip, float threshold)
    {
        var i = 0;
        while (i < children.Count && children[i].threshold <= threshold)
        {
            i++;
        }
        children.Insert(i, new Child(clip, threshold));
        return this;
    }

    internal override float GetLength(Animator animator)
    {
        if (children.Count == 0)
        {
            return 1f;
        }
        Pick(animator, out var a, out var b, out var w);
        return Mathf.Lerp(children[a].clip.length, children[b].clip.length, w);
    }

    internal override void Sample(Animator animator, float normalizedTime, HumanPose into)
    {
        if (children.Count == 0)
        {
            into.SetRest();
            return;
        }
        Pick(animator, out var a, out var b, out var w);
        var first = children[a].clip;
        if (a == b || w <= 0f)
        {
            first.SampleHuman(normalizedTime * first.length, into);
            return;
        }
        var second = children[b].clip;
        var scratch = animator.BlendScratch;
        first.SampleHuman(normalizedTime * first.length, into);
        second.SampleHuman(normalizedTime * second.length, scratch);
        HumanPose.Blend(into, scratch, w, into);
    }

    private void Pick(Animator animator, out int a, out int b, out float weight)
    {
        var value = animator.GetFloat(parameterHash);
        var last = children.Count - 1;
        if (value <= children[0].threshold)
        {
            a = b = 0;
            weight = 0f;
            return;
        }
        if (value >= children[last].threshold)
        {
            a = b = last;
            weight = 0f;
            return;
        }
        var i = 0;
        while (i < last - 1 && value >= children[i + 1].threshold)
        {
            i++;
        }
        a = i;
        b = i + 1;
        weight = Mathf.InverseLerp(children[a].threshold, children[b].threshold, value);
    }

    /// <inheritdoc/>
    public override string ToString() => treeName;

    private readonly record struct Child(AnimationClip clip, float threshold);
}
