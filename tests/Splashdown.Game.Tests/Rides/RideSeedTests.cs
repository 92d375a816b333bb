/*
 * Checks that the rides' random values follow the host's seed: each FirstDraws call runs a fresh
 * host for one frame and returns one value from each of two rides, which the test compares between
 * calls.
 */
using Splashdown.Content.Rides;
using Splashdown.Engine;
using Splashdown.Game.Rides;

namespace Splashdown.Game.Tests.Rides;

public sealed class RideSeedTests
{
    private static (float Run, float Phase) FirstDraws(int seed)
    {
        using var host = new EngineHost(new HostOptions { Seed = seed, EchoLog = false });
        GameObject spin = null!, dance = null!;
        host.Scenes.Register("seeded", 91, () =>
        {
            spin = TopspinModel.Create(null);
            dance = BreakdancerModel.Create(null);
        });
        host.LoadSceneNow("seeded");
        host.RunFrame(1f / 60f);
        return (spin.GetComponent<RideTopspin>()!.arm_timer, dance.GetComponent<RideBreakdancer>()!.gondel_sin3[9]);
    }

    [Fact]
    public void RandomRunsAndDances_RepeatWithTheSeed_AndDifferWithAnother()
    {
        Assert.Equal(FirstDraws(5), FirstDraws(5));
        // The pair counts as different as soon as one of its two values differs.
        Assert.NotEqual(FirstDraws(5), FirstDraws(6));
    }
}
