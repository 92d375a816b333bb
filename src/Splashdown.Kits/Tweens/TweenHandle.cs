namespace Splashdown.Kits;

/// <summary>Refers to one started tween; stays safe to use after the tween has ended.</summary>
public readonly struct TweenHandle
{
    private readonly TweenState? state;
    private readonly int id;

    internal TweenHandle(TweenState state)
    {
        this.state = state;
        id = state.id;
    }

    /// <summary>True until the tween ends, is stopped, or its object is destroyed.</summary>
    public bool isActive => state is not null && state.alive && state.id == id;

    /// <summary>Stops the tween where it is, without its completion call.</summary>
    public void Stop()
    {
        if (isActive)
        {
            state!.alive = false;
        }
    }
}
