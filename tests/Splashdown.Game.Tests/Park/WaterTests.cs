/*
 * Checks when the walker starts and stops swimming as it is moved between a deck, a pool and a way
 * out. Pool builds the water and a separate exit trigger, and each test starts on the deck so that
 * going in is a real entry. Swimming ends at the exit trigger or through ExitFromWater, not by
 * merely being outside the water.
 */
using Splashdown.Engine;
using Splashdown.Game.Park;
using Splashdown.Kits;

namespace Splashdown.Game.Tests.Park;

public sealed class WaterTests : ParkFixture
{
    private static readonly Vector3 Deck = new(0f, 1f, -30f);
    private static readonly Vector3 InPool = new(0f, -0.5f, 0f);
    private static readonly Vector3 Steps = new(0f, 0.5f, 12f);

    [Fact]
    public void IntoThePoolTwice_SwimsOnce_AndTheWayOutEndsIt()
    {
        OpenPark(extra: _ => Pool());
        var walker = Manager.SelectedCharacter;
        var swim = walker.GetComponent<ThirdPersonSwimming>()!;
        WalkTo(Deck);

        WalkTo(InPool);
        // The deck is far from the exit box, so swimming has not been ended when the walker goes
        // in again, yet the entry is logged a second time.
        WalkTo(Deck);
        WalkTo(InPool);

        Assert.True(swim.isSwimming);
        Assert.True(Park.Sounds.SwimmingSound.isPlaying);
        Assert.Equal(2, Count("InWater"));

        Park.Sounds.LiftSound.Play();
        WalkTo(Steps);
        Assert.False(swim.isSwimming);
        Assert.False(walker.GetComponent<TriggersScript>()!.inWater);
        Assert.True(Logged("Exit Water"));
        Assert.False(Park.Sounds.SwimmingSound.isPlaying);
        Assert.False(Park.Sounds.LiftSound.isPlaying);
    }

    [Fact]
    public void StayingInThePool_DoesNotStartSwimmingAgain()
    {
        OpenPark(extra: _ => Pool());
        WalkTo(Deck);
        WalkTo(InPool);
        // x = 2 and then x = -2 both lie well inside the water, whose sides are at 8 and -8, so
        // neither move is a new entry.
        WalkTo(InPool + new Vector3(2f, 0f, 0f));
        WalkTo(InPool + new Vector3(-2f, 0f, 0f));

        Assert.Equal(1, Count("InWater"));
    }

    [Fact]
    public void GettingOutOfACar_EndsSwimming()
    {
        OpenPark(extra: _ => Pool());
        WalkTo(Deck);
        WalkTo(InPool);
        var trigger = Manager.SelectedCharacter.GetComponent<TriggersScript>()!;

        trigger.ExitFromWater();

        Assert.False(trigger.inWater);
        Assert.False(Manager.SelectedCharacter.GetComponent<ThirdPersonSwimming>()!.isSwimming);
    }

    private int Count(string line) => Host.LogSink.Entries.Count(e => e.Message == line);

    /// <summary>A pool's water volume around the origin, 3 deep below y = 0, and a way out at its north end.</summary>
    private static void Pool()
    {
        var water = Zone<WaterVolume>("Water", new Vector3(0f, -1.5f, 0f), new Vector3(16f, 3f, 16f), Tags.EnterWater);
        water.surfaceHeight = 0f;
        var wayOut = new GameObject("WayOut") { tag = Tags.ExitWater };
        wayOut.transform.position = Steps;
        var box = wayOut.AddComponent<BoxCollider>();
        box.isTrigger = true;
        // The box spans z = 10.5 to 13.5 and the water ends at z = 8, so nobody can touch the exit
        // while still in the pool.
        box.size = new Vector3(3f, 2f, 3f);
    }
}
