namespace Splashdown.Engine;

/// <summary>The physics step: simulates one fixed step after the fixed-step hooks, then delivers contact events.</summary>
public interface IFixedStepSystem
{
    /// <summary>Simulates <paramref name="dt"/> seconds and delivers the step's contact events.</summary>
    void Step(EngineHost host, float dt);
}
