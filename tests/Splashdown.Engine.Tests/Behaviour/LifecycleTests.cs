/*
 * Checks when objects and behaviours receive their lifecycle hooks: on scene building, copying,
 * activation, destruction and scene changes. Recorder components write hooks into one static
 * journal, which the tests compare with an expected sequence, often clearing it first to look at a
 * single phase. Some hooks run inside the call that causes them, others wait for Step, so where a
 * test steps is part of what it proves.
 */
namespace Splashdown.Engine.Tests.Behaviour;

/// <summary>
/// The journal is static, so classes that use it share this collection and xUnit doesn't run them
/// in parallel.
/// </summary>
[Collection("journal")]
public sealed class LifecycleTests : HostFixture
{
    /// <summary>
    /// xUnit makes a new instance for every test, so clearing here gives each one an empty journal.
    /// </summary>
    public LifecycleTests() => Recorder.Journal.Clear();

    [Fact]
    public void SceneObjects_RunCreationAndEnableInCreationOrder_ThenStartBeforeFirstUpdate()
    {
        LoadScene("s", () =>
        {
            new GameObject("a").AddComponent<Recorder>().label = "a";
            new GameObject("b").AddComponent<Recorder>().label = "b";
            Recorder.Journal.Add("built");
        });
        // Hooks wait until the builder returns, which is why "built" comes first and why labels
        // set after AddComponent already show in the Awake entries.
        Assert.Equal(["built", "a.Awake(a)", "a.OnEnable", "b.Awake(b)", "b.OnEnable"], Recorder.Journal);
        Recorder.Journal.Clear();
        Step();
        Assert.Equal(["a.Start", "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate"], Recorder.Journal);
    }

    [Fact]
    public void Copy_RunsCreationAndEnableInsideTheCall_WithCloneName()
    {
        LoadScene("s", () => { });
        var template = Template.Create("Coin", t => t.AddComponent<Recorder>().label = "t");
        Step();
        // The template itself stays asleep: even a full frame brings it no hook. Only its copies
        // wake.
        Assert.Empty(Recorder.Journal);

        Recorder.Journal.Add("before");
        var copy = EngineObject.Instantiate(template);
        Recorder.Journal.Add("after");

        Assert.Equal("Coin(Clone)", copy.name);
        Assert.Equal(["before", "t.Awake(Coin(Clone))", "t.OnEnable", "after"], Recorder.Journal);
        Recorder.Journal.Clear();
        Step();
        Assert.Equal(["t.Start", "t.Update", "t.LateUpdate"], Recorder.Journal);
    }

    [Fact]
    public void Copy_RemapsReferencesInsideTheTree_AndKeepsOutsideOnes()
    {
        GameObject outside = null!;
        LoadScene("s", () => outside = new GameObject("outside"));
        var template = Template.Create("Rider", root =>
        {
            var child = new GameObject("Hand");
            child.transform.SetParent(root.transform);
            var r = root.AddComponent<Recorder>();
            var c = child.AddComponent<Recorder>();
            // The peer lies inside the copied tree and must point to the new Hand; the target lies
            // outside and must stay the same object.
            r.peer = c;
            r.target = outside;
        });
        var copy = EngineObject.Instantiate(template);
        var rootRec = copy.GetComponent<Recorder>()!;
        var childRec = copy.transform.Find("Hand")!.GetComponent<Recorder>()!;
        Assert.Same(childRec, rootRec.peer);
        Assert.Same(outside, rootRec.target);
        Assert.NotSame(template.transform.GetChild(0).GetComponent<Recorder>(), rootRec.peer);
    }

    [Fact]
    public void Destroy_TakesEffectAtEndOfFrame_WithDisableThenDestroy()
    {
        GameObject victim = null!;
        LoadScene("s", () =>
        {
            victim = new GameObject("v");
            victim.AddComponent<Recorder>().label = "v";
        });
        // Gets Start out of the way, so the journal below holds just the frame in which the object
        // dies.
        Step();
        Recorder.Journal.Clear();
        EngineObject.Destroy(victim);
        Assert.False(victim.IsDestroyed);
        Step();
        Assert.True(victim.IsDestroyed);
        // Destroy only marks the object. It still gets Update and LateUpdate in that frame, then
        // OnDisable and OnDestroy at its end.
        Assert.Equal(["v.Update", "v.LateUpdate", "v.OnDisable", "v.OnDestroy"], Recorder.Journal);
        Assert.Null(GameObject.Find("v"));
    }

    [Fact]
    public void InactiveObject_WakesOnlyWhenActivated()
    {
        GameObject panel = null!;
        LoadScene("s", () =>
        {
            panel = new GameObject("panel");
            panel.AddComponent<Recorder>().label = "p";
            panel.SetActive(false);
        });
        Step(2);
        Assert.Empty(Recorder.Journal);
        panel.SetActive(true);
        // No step comes between SetActive and this check, so Awake and OnEnable run inside the
        // call; the same goes for OnDisable below.
        Assert.Equal(["p.Awake(panel)", "p.OnEnable"], Recorder.Journal);
        Recorder.Journal.Clear();
        panel.SetActive(false);
        Assert.Equal(["p.OnDisable"], Recorder.Journal);
    }

    [Fact]
    public void SceneLoad_KeepsSurvivors_AndDestroysTheRest()
    {
        GameObject keeper = null!;
        GameObject local = null!;
        LoadScene("one", () =>
        {
            keeper = new GameObject("keeper");
            EngineObject.DontDestroyOnLoad(keeper);
            local = new GameObject("local");
        });
        Host.Scenes.Register("two", 7, () => new GameObject("fresh"));
        SceneManager.LoadScene("two");
        // The load is only requested here. The old scene stays active until the next step, so code
        // after LoadScene still sees it.
        Assert.Equal("one", SceneManager.GetActiveScene().name);
        Step();
        Assert.Equal(new SceneInfo("two", 7), SceneManager.GetActiveScene());
        Assert.False(keeper.IsDestroyed);
        Assert.True(local.IsDestroyed);
        Assert.NotNull(GameObject.Find("fresh"));
        Assert.NotNull(GameObject.Find("keeper"));
    }

    [Fact]
    public void UnknownScene_IsAnError_AndTheSceneStays()
    {
        LoadScene("here", () => new GameObject("thing"));
        // No scene of this name was registered; the request ends as one logged error and leaves
        // the current objects alone.
        SceneManager.LoadScene("MainMenu");
        Step();
        Assert.Equal("here", SceneManager.GetActiveScene().name);
        Assert.Equal(1, Host.LogSink.ErrorCount);
        Assert.NotNull(GameObject.Find("thing"));
    }
}
