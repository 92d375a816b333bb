/*
 * Checks how waits, delayed calls and fixed steps follow game time, and how routines and hooks
 * behave when something goes wrong. Clocked notes the unscaled time of its ticks and pings, while
 * the waits themselves count scaled time, so the two can be compared. Host.RunSeconds advances
 * real, unscaled time; with a time scale of 0 it passes without game time moving.
 */
namespace Splashdown.Engine.Tests.Behaviour;

public sealed class TimingTests : HostFixture
{
    private sealed class Clocked : Engine.Behaviour
    {
        /// <summary>
        /// One wait object serves all the yields, also across routines and tests.
        /// </summary>
        private static readonly WaitForSeconds Half = new(0.5f);
        public readonly List<(string What, double At)> Events = new();

        public IEnumerator<Wait> Ticker()
        {
            for (var i = 0; i < 3; i++)
            {
                yield return Half;
                Events.Add(("tick", EngineHost.Current!.TimeState.UnscaledTime));
            }
        }

        public void Ping() => Events.Add(("ping", EngineHost.Current!.TimeState.UnscaledTime));
    }

    private Clocked Spawn()
    {
        Clocked c = null!;
        LoadScene("t", () => c = new GameObject("clock").AddComponent<Clocked>());
        return c;
    }

    [Theory]
    [InlineData(1f, 0.5)]
    [InlineData(0.5f, 1.0)]
    public void TimedWaitsAndDelayedCalls_CountScaledTime(float scale, double realSecondsPerHalfGameSecond)
    {
        var c = Spawn();
        Time.timeScale = scale;
        c.StartCoroutine("Ticker");
        c.Invoke("Ping", 0.5f);
        // At scale 0.5 half a game second takes 1 real second, so ticks fall at 1, 2 and 3; the
        // extra 0.05 lets the last one land.
        Host.RunSeconds(realSecondsPerHalfGameSecond * 3 + 0.05);

        var ticks = c.Events.Where(e => e.What == "tick").Select(e => e.At).ToArray();
        var pings = c.Events.Where(e => e.What == "ping").Select(e => e.At).ToArray();
        Assert.Equal(3, ticks.Length);
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(realSecondsPerHalfGameSecond * (i + 1), ticks[i], 0.02);
        }
        Assert.Single(pings);
        Assert.Equal(realSecondsPerHalfGameSecond, pings[0], 0.02);
    }

    [Fact]
    public void TimeScaleZero_HoldsTimedWaitsCallsAndPhysicsSteps()
    {
        var c = Spawn();
        Time.timeScale = 0f;
        c.StartCoroutine("Ticker");
        c.Invoke("Ping", 0.1f);
        // Compared with this count later rather than with 0, so earlier steps don't matter.
        var steps = Host.TimeState.FixedStepCount;
        Host.RunSeconds(3);
        Assert.Empty(c.Events);
        Assert.Equal(steps, Host.TimeState.FixedStepCount);

        Time.timeScale = 1f;
        // Long enough for the ping due after 0.1 s and the first tick after 0.5 s, both counted
        // from the moment time runs again.
        Host.RunSeconds(0.55);
        Assert.Contains(c.Events, e => e.What == "ping");
        Assert.Contains(c.Events, e => e.What == "tick");
    }

    [Fact]
    public void FixedSteps_RunFiftyTimesPerGameSecond_WhateverTheFrameRate()
    {
        Spawn();
        Host.RunSeconds(2);
        Assert.Equal(100, Host.TimeState.FixedStepCount);
    }

    [Fact]
    public void Routines_StopWhenTheirObjectIsHiddenOrDestroyed()
    {
        var c = Spawn();
        c.StartCoroutine("Ticker");
        Host.RunSeconds(0.55);
        Assert.Single(c.Events);
        // Hiding ends the routine for good: showing the object again doesn't resume it, so the
        // single tick stays the only one.
        c.gameObject.SetActive(false);
        c.gameObject.SetActive(true);
        Host.RunSeconds(1.5);
        Assert.Single(c.Events);

        c.StartCoroutine("Ticker");
        EngineObject.Destroy(c.gameObject);
        Host.RunSeconds(1.5);
        Assert.Single(c.Events);
        Assert.Equal(0, Host.RoutineCount);
    }

    [Fact]
    public void UnknownNames_AreLoggedAsErrors_NotCrashes()
    {
        var c = Spawn();
        c.Invoke("NoSuchMethod", 0.1f);
        Assert.Null(c.StartCoroutine("NoSuchRoutine"));
        c.SendMessage("NoSuchMessage");
        Step(10);
        // One error each from Invoke, StartCoroutine and SendMessage; the steps give the delayed
        // call time to come due.
        Assert.Equal(3, Host.LogSink.ErrorCount);
    }

    [Fact]
    public void ExceptionInAHook_IsLogged_AndTheFrameGoesOn()
    {
        LoadScene("boom", () =>
        {
            // Made first so that its Update runs before the good one's, which must still be called
            // in the same frame. Three frames give three errors and three updates.
            new GameObject("bad").AddComponent<Throws>();
            new GameObject("good").AddComponent<Counts>();
        });
        Step(3);
        Assert.Equal(3, Host.LogSink.ErrorCount);
        Assert.Equal(3, GameObject.Find("good")!.GetComponent<Counts>()!.updates);
    }

    private sealed class Throws : Engine.Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    private sealed class Counts : Engine.Behaviour
    {
        public int updates;

        protected internal override void Update() => updates++;
    }
}
