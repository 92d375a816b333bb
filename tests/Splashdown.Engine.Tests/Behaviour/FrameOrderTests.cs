/*
 * Checks that frame systems run by their FrameOrder place and not by the order in which they were
 * added. Probe logs its name when stepped and can run an action at that moment, which lets a test
 * add a system in the middle of a frame. Names lists the types of a host's systems in stepping
 * order.
 */
namespace Splashdown.Engine.Tests.Behaviour;

public sealed class FrameOrderTests : HostFixture
{
    private sealed class Probe(string name, List<string> log) : IFrameSystem
    {
        public Action? OnBeforeUpdate { get; init; }

        public void BeforeUpdate(EngineHost host)
        {
            log.Add(name);
            OnBeforeUpdate?.Invoke();
        }
    }

    [Fact]
    public void Systems_StepInTheirPlaces_WhateverOrderTheyWereMadeIn()
    {
        var log = new List<string>();
        // Made last, placed first; the ad system adds the network one mid-stage, which still runs this frame, once.
        Host.AddSystem(new Probe("ui", log), FrameOrder.Ui);
        var added = false;
        // Once added is true the short circuit skips AddNow, which matters because a second system
        // in the same place throws.
        Host.AddSystem(new Probe("ads", log) { OnBeforeUpdate = () => added = added || AddNow(new Probe("network", log), FrameOrder.Network) }, FrameOrder.AdSandbox);
        Step();
        Assert.Equal(["ads", "network", "ui"], log);

        log.Clear();
        Step();
        Assert.Equal(["ads", "network", "ui"], log);
    }

    [Fact]
    public void EngineSystems_TakeTheSamePlaces_WhicheverIsUsedFirst()
    {
        AudioSystem.Of(Host);
        RenderWorld.Of(Host);
        EventSystem.Of(Host);
        // Read before Dispose, then compared with a second host whose systems were requested in
        // the opposite order.
        var audioFirst = Names();
        Host.Dispose();

        using var other = new EngineHost(new HostOptions { EchoLog = false });
        EventSystem.Of(other);
        RenderWorld.Of(other);
        AudioSystem.Of(other);
        Assert.Equal(audioFirst, Names(other));
        Assert.Equal(["RenderWorld", "EventSystem", "AudioSystem"], audioFirst);
    }

    [Fact]
    public void APlace_HoldsOneSystem()
    {
        Host.AddSystem(new Probe("a", []), FrameOrder.Tweens);
        Assert.Throws<InvalidOperationException>(() => Host.AddSystem(new Probe("b", []), FrameOrder.Tweens));
    }

    /// <summary>
    /// Returns true so that the call can stand inside the probe's one-line condition.
    /// </summary>
    private bool AddNow(IFrameSystem system, FrameOrder place)
    {
        Host.AddSystem(system, place);
        return true;
    }

    private List<string> Names(EngineHost? host = null)
    {
        var names = new List<string>();
        foreach (var s in (host ?? Host).FrameSystems)
        {
            names.Add(s.GetType().Name);
        }
        return names;
    }
}
