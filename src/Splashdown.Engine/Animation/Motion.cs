namespace Splashdown.Engine;

/// <summary>What an animator state plays: a clip, or a blend of clips driven by a parameter.</summary>
public abstract class Motion
{
    private protected Motion()
    {
    }

    /// <summary>The motion's name, for logs.</summary>
    public abstract string name { get; }

    /// <summary>True when the motion repeats once its length has passed.</summary>
    public abstract bool isLooping { get; }

    /// <summary>Seconds of one play at speed 1 as the animator's parameters stand now.</summary>
    internal abstract float GetLength(Animator animator);

    /// <summary>Samples the pose at <paramref name="normalizedTime"/> (1 = one full play) into <paramref name="into"/>.</summary>
    internal abstract void Sample(Animator animator, float normalizedTime, HumanPose into);
}
