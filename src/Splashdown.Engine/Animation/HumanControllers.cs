namespace Splashdown.Engine;

/// <summary>Ready-made controllers over <see cref="HumanClips"/>.</summary>
public static class HumanControllers
{
    /// <summary>
    /// The racers' controller. Parameters: float "horizontalInput" (0 leans left, 0.5 sits straight,
    /// 1 leans right), bool "fall" (flailing from any state, back to sliding when cleared) and bool
    /// "idle" (standing while sliding is on hold). The default state "slide" sits in the tube and
    /// blends the lean. Every clip of <see cref="HumanClips"/> is also a state of its own name, to be
    /// played directly ("diveJump", "swim", "idleSwim", "standup", "cheer"); "standup" ends in "stand".
    /// Without <paramref name="standsOnIdle"/>, "idle" changes nothing: for a slide where a rider landing
    /// back on it (which raises "idle") sits straight back down instead of standing up mid-race.
    /// </summary>
    public static AnimatorController CreateRacer(bool standsOnIdle = true)
    {
        var c = new AnimatorController("Racer");
        c.AddFloat("horizontalInput", 0.5f);
        c.AddBool("fall");
        c.AddBool("idle");
        var lean = new BlendTree("slide", "horizontalInput")
            .AddChild(HumanClips.Get("tubeLeanLeft"), 0f)
            .AddChild(HumanClips.Get("tubeSit"), 0.5f)
            .AddChild(HumanClips.Get("tubeLeanRight"), 1f);
        var slide = c.AddState("slide", lean);
        AddClipStates(c);
        var fall = c.FindState("fall")!;
        var idle = c.FindState("idle")!;
        // "stand" follows "standup"; unlike "idle" no bool pulls it back to the slide.
        var stand = c.AddState("stand", HumanClips.Get("idle"));

        var toFall = c.AddAnyStateTransition(fall).AddCondition(AnimatorConditionMode.If, 0f, "fall");
        toFall.duration = 0.15f;
        fall.AddTransition(slide).AddCondition(AnimatorConditionMode.IfNot, 0f, "fall").duration = 0.3f;
        if (standsOnIdle)
        {
            slide.AddTransition(idle).AddCondition(AnimatorConditionMode.If, 0f, "idle").duration = 0.3f;
            idle.AddTransition(slide).AddCondition(AnimatorConditionMode.IfNot, 0f, "idle").duration = 0.3f;
        }
        var standUp = c.FindState("standup")!.AddTransition(stand);
        standUp.hasExitTime = true;
        standUp.exitTime = 1f;
        standUp.duration = 0.25f;
        return c;
    }

    /// <summary>A controller with every clip of <see cref="HumanClips"/> as a state of its name and no transitions (park characters, rides).</summary>
    public static AnimatorController CreateClipSet(string name, string defaultState)
    {
        var c = new AnimatorController(name);
        AddClipStates(c);
        c.defaultState = c.FindState(defaultState) ?? throw new ArgumentException($"no clip named {defaultState}", nameof(defaultState));
        return c;
    }

    private static void AddClipStates(AnimatorController c)
    {
        foreach (var clipName in HumanClips.Names)
        {
            c.AddState(clipName, HumanClips.Get(clipName));
        }
    }
}
