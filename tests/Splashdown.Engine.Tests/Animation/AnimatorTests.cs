/*
 * Exercises the animator's state machine, parameters and posing on characters built in code. Most
 * tests build a character in LoadScene, set parameters, advance frames with Step and then read the
 * state or the bones. Changes made through parameters take effect on a later step, so the order of
 * setting, stepping and asserting matters. The remaining tests cover memory use, and instances
 * copied from a template.
 */
namespace Splashdown.Engine.Tests.Animation;

public sealed class AnimatorTests : HostFixture
{
    /// <summary>
    /// Builds idle, fall and cheer. Idle is added first and is where the tests expect a character
    /// to start. The fall bool fades both ways over 0.2 seconds, while the cheer trigger cuts in
    /// from any state with no fade.
    /// </summary>
    private static AnimatorController TwoStates(string name, float speedDefault)
    {
        var c = new AnimatorController(name);
        c.AddFloat("speed", speedDefault);
        c.AddBool("fall");
        c.AddTrigger("cheer");
        var idle = c.AddState("idle", HumanClips.Get("idle"));
        var fall = c.AddState("fall", HumanClips.Get("fall"));
        var cheer = c.AddState("cheer", HumanClips.Get("cheer"));
        idle.AddTransition(fall).AddCondition(AnimatorConditionMode.If, 0f, "fall").duration = 0.2f;
        fall.AddTransition(idle).AddCondition(AnimatorConditionMode.IfNot, 0f, "fall").duration = 0.2f;
        c.AddAnyStateTransition(cheer).AddCondition(AnimatorConditionMode.If, 0f, "cheer").duration = 0f;
        return c;
    }

    [Fact]
    public void ControllerSwap_KeepsParameterValues_AndAddsTheNewOnesAtTheirDefaults()
    {
        // Assigned inside the LoadScene callback, which has run by the time LoadScene returns, so
        // the animator can be used on the next line.
        Animator a = null!;
        LoadScene("s", () => a = RigFixture.Character("boy", RigProportions.Child(1.2f), TwoStates("first", 0f)));
        a.SetFloat("speed", 3.5f);
        a.SetBool("fall", true);
        // No parameter of this name is declared by TwoStates, yet the value must be stored and
        // survive the swap.
        a.SetInteger("laps", 2);
        Step();

        var second = HumanControllers.CreateRacer();
        // The new controller declares speed with a default of 9, so reading 3.5 afterwards shows
        // that the old value won over the default.
        second.AddFloat("speed", 9f);
        a.runtimeAnimatorController = second;
        Step();

        Assert.Equal(3.5f, a.GetFloat("speed"));
        Assert.True(a.GetBool("fall"));
        Assert.Equal(2, a.GetInteger("laps"));
        // This parameter is new with the second controller, so it must show its default of 0.5.
        Assert.Equal(0.5f, a.GetFloat("horizontalInput"));
        Assert.False(a.GetBool("idle"));
    }

    [Fact]
    public void Play_UnknownStateName_LogsAnErrorAndKeepsTheCurrentState()
    {
        Animator a = null!;
        LoadScene("s", () => a = RigFixture.Character("boy", RigProportions.Child(1.2f), TwoStates("c", 0f)));
        Step();

        // Neither name exists. Both calls must log the quoted name as an error and leave the
        // animator playing, without throwing.
        a.Play("backflip");
        a.CrossFade("moonwalk", 0.3f);
        Step();

        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("idle"));
        Assert.Contains(Host.LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("\"backflip\"", StringComparison.Ordinal));
        Assert.Contains(Host.LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("\"moonwalk\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Transitions_CrossFadeOnConditions_AndATriggerFiresOnce()
    {
        Animator a = null!;
        LoadScene("s", () => a = RigFixture.Character("boy", RigProportions.Child(1.2f), TwoStates("c", 0f)));
        Step();

        a.SetBool("fall", true);
        Step();
        // One step starts the fade: idle is still the current state and fall is the next. The 15
        // steps after that outlast the 0.2 seconds.
        Assert.True(a.IsInTransition(0));
        Assert.True(a.GetNextAnimatorStateInfo(0).IsName("fall"));
        Step(15);
        Assert.False(a.IsInTransition(0));
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("fall"));

        a.SetTrigger("cheer");
        Step();
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("cheer"));
        // Taking the transition resets the trigger, and GetBool can read that.
        Assert.False(a.GetBool("cheer"));
        a.Play("idle");
        // Clearing fall keeps idle from fading straight back into it. Still being in idle after
        // three steps also shows that the used trigger does not fire again from any state.
        a.SetBool("fall", false);
        Step(3);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("idle"));
    }

    [Fact]
    public void RacerController_StandupEndsInStand_AndTheLeanFollowsHorizontalInput()
    {
        Animator left = null!;
        Animator right = null!;
        LoadScene("s", () =>
        {
            left = RigFixture.Character("left", RigProportions.Child(1.2f), HumanControllers.CreateRacer());
            right = RigFixture.Character("right", RigProportions.Child(1.2f), HumanControllers.CreateRacer(), new Vector3(5f, 0f, 0f));
        });
        left.SetFloat("horizontalInput", 0f);
        right.SetFloat("horizontalInput", 1f);
        Step(2);

        // 0 leans the head to the character's left (-x), 1 to its right.
        Assert.True(RigFixture.Local(left, HumanBone.Head).x < -0.05f);
        Assert.True(RigFixture.Local(right, HumanBone.Head).x > 0.05f);

        left.Play("standup");
        // Long enough for the standup clip to finish and blend on. No parameter is changed, so the
        // move to stand must come from the clip's end.
        Step(60 + 20);
        Assert.True(left.GetCurrentAnimatorStateInfo(0).IsName("stand"));
    }

    [Fact]
    public void SitClip_PutsThighsLevelAndForward_OnRigsOfAnyHeight()
    {
        Animator boy = null!;
        Animator santa = null!;
        LoadScene("s", () =>
        {
            var set = HumanControllers.CreateClipSet("park", "sit");
            boy = RigFixture.Character("boy", RigProportions.Child(1.2f), set);
            santa = RigFixture.Character("santa", RigProportions.Adult(1.7f), set, new Vector3(3f, 0f, 2f));
            // Turned and moved so that the checks below hold only if Local measures in the
            // character's own frame, where z is forward.
            santa.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
        });
        Step();

        foreach (var a in new[] { boy, santa })
        {
            var hip = RigFixture.Local(a, HumanBone.LeftUpperLeg);
            var knee = RigFixture.Local(a, HumanBone.LeftLowerLeg);
            var ankle = RigFixture.Local(a, HumanBone.LeftFoot);
            var thigh = Vector3.Distance(hip, knee);
            // Limits scale with the thigh's length, so one test serves both heights. Reaching 95%
            // of it forward allows a tilt of about 18 degrees, and the height limit below narrows
            // that to about 6.
            Assert.True(knee.z - hip.z > 0.95f * thigh, $"{a.name}: knee {knee} not ahead of hip {hip}");
            Assert.True(MathF.Abs(knee.y - hip.y) < 0.1f * thigh);
            // The ankle must be at least 90% of the shin's length below the knee, which allows a
            // lean of about 26 degrees.
            Assert.True(ankle.y < knee.y - (0.9f * Vector3.Distance(knee, ankle)), $"{a.name}: shin not upright");
            // Feet stay on the floor the root stands on.
            Assert.True(MathF.Abs(ankle.y - (a.humanScale * 0.1f)) < a.humanScale * 0.1f, $"{a.name}: ankle at {ankle.y}");
        }
    }

    [Fact]
    public void Parameters_SetAndGetByName_AllocateNothing()
    {
        Animator a = null!;
        LoadScene("s", () => a = RigFixture.Character("boy", RigProportions.Child(1.2f), HumanControllers.CreateRacer()));
        Step();
        // Touches the name and its hash once before counting, so that any first-use cost falls
        // outside the measured loop.
        a.SetFloat("horizontalInput", 0.1f);
        var id = Animator.StringToHash("fall");

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            // Writes by name and by hashed id are both covered, with values that change on each
            // pass so that a shortcut for equal values cannot hide a cost.
            a.SetFloat("horizontalInput", i * 0.001f);
            a.SetBool(id, (i & 1) == 0);
            _ = a.GetFloat("horizontalInput") + (a.GetBool("idle") ? 1 : 0);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void CopiedCharacter_AnimatesItsOwnBones_WithTheTemplatesParameters()
    {
        // The copy needs a loaded scene to live in, so an empty one is loaded first.
        LoadScene("s", () => { });
        var template = Template.Create("Racer", root =>
        {
            HumanRig.Build(root, RigProportions.Adult(1.7f));
            var a = root.AddComponent<Animator>();
            a.runtimeAnimatorController = HumanControllers.CreateClipSet("park", "sit");
            a.SetFloat("horizontalInput", 0.2f);
        });
        // Recorded before the copy is made and stepped. If the copy drove the template's bones,
        // this position would have changed by the end.
        var templateKnee = template.transform.Find("Hips/LeftUpperLeg/LeftLowerLeg")!.position;

        var copy = EngineObject.Instantiate(template).GetComponent<Animator>()!;
        Step(2);

        Assert.Equal(0.2f, copy.GetFloat("horizontalInput"));
        // The animator has to look up its bones again under the copy rather than keep references
        // into the template.
        Assert.NotSame(template.transform.Find("Hips"), copy.GetBoneTransform(HumanBone.Hips));
        Assert.Equal(templateKnee, template.transform.Find("Hips/LeftUpperLeg/LeftLowerLeg")!.position);
        // The knee is well ahead of the root, so the copy is really playing the sit clip and not
        // standing in its build pose.
        Assert.True(RigFixture.Local(copy, HumanBone.LeftLowerLeg).z > 0.3f);
    }
}
