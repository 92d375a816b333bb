using Splashdown.Engine;

namespace Splashdown.Content.Race;

/// <summary>
/// The riders' state machine: the seated lean while sliding, flailing in flight, and every clip as a
/// state of its own for the dive, the swim and the crash. The scripts raise "idle" each time a rider
/// lands back on the slide; on this slide that means sitting straight back down, so "idle" never
/// stands a rider up mid-race.
/// </summary>
internal static class RacerAnimation
{
    public static AnimatorController Create()
    {
        var c = new AnimatorController("Rider");
        c.AddFloat("horizontalInput", 0.5f);
        c.AddBool("fall");
        c.AddBool("idle");
        var lean = new BlendTree("slide", "horizontalInput")
            .AddChild(HumanClips.Get("tubeLeanLeft"), 0f)
            .AddChild(HumanClips.Get("tubeSit"), 0.5f)
            .AddChild(HumanClips.Get("tubeLeanRight"), 1f);
        var slide = c.AddState("slide", lean);
        foreach (var clip in HumanClips.Names)
        {
            if (c.FindState(clip) is null)
            {
                c.AddState(clip, HumanClips.Get(clip));
            }
        }
        c.defaultState = slide;
        var fall = c.FindState("fall")!;
        var stand = c.AddState("stand", HumanClips.Get("idle"));
        var toFall = c.AddAnyStateTransition(fall).AddCondition(AnimatorConditionMode.If, 0f, "fall");
        toFall.duration = 0.15f;
        fall.AddTransition(slide).AddCondition(AnimatorConditionMode.IfNot, 0f, "fall").duration = 0.3f;
        var standUp = c.FindState("standup")!.AddTransition(stand);
        standUp.hasExitTime = true;
        standUp.exitTime = 1f;
        standUp.duration = 0.25f;
        return c;
    }
}
