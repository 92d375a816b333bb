namespace Splashdown.Engine;

/// <summary>One pending delayed call; kept in a pooled list, so scheduling one allocates nothing.</summary>
internal struct DelayedCall
{
    public Behaviour Owner;
    public string Name;
    public Action<Behaviour> Call;
    public double DueAt;
    public float Repeat;
    public long ArmedFrame;
    public bool Cancelled;
}
