namespace Splashdown.Engine.Tests.Physics;

/// <summary>Moves its object by <see cref="perStep"/> in every physics step (before the step is simulated).</summary>
internal sealed class Mover : Engine.Behaviour
{
    public Vector3 perStep;

    protected internal override void FixedUpdate() => transform.position += perStep;
}
