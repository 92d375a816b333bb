/*
 * Follows runs of Counter's routines, started by name, through ending, stopping, overlapping and
 * reuse. Count leaves a total and a tally of its finally block, so a run that kept old state or
 * skipped its cleanup shows up in the numbers. StartCoroutine runs a routine up to its first wait
 * at once, and Step moves it on, so step counts in the tests follow from that.
 */
namespace Splashdown.Engine.Tests.Behaviour;

/// <summary>Routines started by name reuse their ended runs: each run starts afresh, overlapping runs stay separate, and a warm start allocates nothing.</summary>
public sealed class RoutineReuseTests : HostFixture
{
    private sealed class Counter : Engine.Behaviour
    {
        public readonly List<int> Totals = new();
        public int Finallies;
        public bool RestartShortEachFrame;
        public bool ParentResumed;

        /// <summary>
        /// Total is 10 inside the start call, 20 and 30 after the next two steps, and is recorded
        /// in the third.
        /// </summary>
        public IEnumerator<Wait> Count()
        {
            var total = 0;
            try
            {
                for (var i = 0; i < 3; i++)
                {
                    total += 10;
                    yield return Wait.NextFrame;
                }
                Totals.Add(total);
            }
            finally
            {
                Finallies++;
            }
        }

        public IEnumerator<Wait> Short()
        {
            yield return Wait.NextFrame;
        }

        public IEnumerator<Wait> Parent()
        {
            // The parent waits on the handle of a run that may be reused as soon as it ends.
            yield return StartCoroutine("Short")!;
            ParentResumed = true;
        }

        protected internal override void Update()
        {
            if (RestartShortEachFrame)
            {
                StartCoroutine("Short");
            }
        }
    }

    private Counter Spawn()
    {
        Counter c = null!;
        LoadScene("reuse", () => c = new GameObject("counter").AddComponent<Counter>());
        Step();
        return c;
    }

    [Fact]
    public void StartedByNameAgain_RunsFromTheTop_AfterEndingOrBeingStopped()
    {
        var c = Spawn();
        var first = c.StartCoroutine("Count");
        Step(4);
        Assert.True(first!.IsDone);

        // Stopped half-way: its finally runs, and the next start counts from zero again.
        c.StartCoroutine("Count");
        Step();
        c.StopCoroutine("Count");
        Step();
        var again = c.StartCoroutine("Count");
        Step(4);

        Assert.Same(first, again);
        // The stopped run had reached 20 and records nothing. Had its total survived, the last run
        // would end at 50.
        Assert.Equal([30, 30], c.Totals);
        // Two runs that finished and one that was stopped.
        Assert.Equal(3, c.Finallies);
        Assert.Equal(0, Host.RoutineCount);
    }

    [Fact]
    public void OverlappingStarts_RunAsSeparateRoutines()
    {
        var c = Spawn();
        c.StartCoroutine("Count");
        Step(2);
        c.StartCoroutine("Count");
        Assert.Equal(2, Host.RoutineCount);
        Step();
        // The first run is in its third step and the second in its first, so only one total is in.
        Assert.Equal([30], c.Totals);
        Step(2);
        Assert.Equal([30, 30], c.Totals);
    }

    [Fact]
    public void AnEndedRun_IsReusedByAnotherBehaviourOfTheType_AndTheOldHandleCannotStopIt()
    {
        var c = Spawn();
        var other = new GameObject("other").AddComponent<Counter>();
        var handle = c.StartCoroutine("Count");
        Step(4);

        // The same handle object now stands for the other counter's run, so stopping it through
        // the first counter must have no effect.
        Assert.Same(handle, other.StartCoroutine("Count"));
        c.StopCoroutine(handle);
        Step(4);

        Assert.Equal([30], c.Totals);
        Assert.Equal([30], other.Totals);
    }

    [Fact]
    public void WarmStartByName_AllocatesNothing()
    {
        var c = Spawn();
        c.StartCoroutine("Count");
        // The warm-up creates the reusable run and also gives the Totals list its capacity, so the
        // second Add doesn't grow it.
        Step(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        c.StartCoroutine("Count");
        Step(5);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal([30, 30], c.Totals);
    }

    [Fact]
    public void ParentWaitingOnARunByName_Resumes_WhenThatRunEndsAndTheNextBegins()
    {
        var c = Spawn();
        c.StartCoroutine("Parent");
        // From now on Update starts Short every frame, so the run the parent waits for can be
        // taken over right after it ends.
        c.RestartShortEachFrame = true;
        Step(4);
        Assert.True(c.ParentResumed);
    }
}
