using Splashdown.Engine;

namespace Splashdown.Services.Tests;

/// <summary>Records IncentNet's events and counts the frames the game ran.</summary>
public sealed class Recorder : Behaviour
{
    public List<string> Events { get; } = new();

    public int Updates { get; private set; }

    protected override void Update() => Updates++;

    private void onIncentNetEventReceived(string text) => Events.Add(text);
}
