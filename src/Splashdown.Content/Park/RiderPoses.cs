using Splashdown.Engine;
using Splashdown.Game.Park;

namespace Splashdown.Content.Park;

/// <summary>
/// The three poses the park manager gives its rider model, each a controller with every built-in clip as a
/// state. Happy sits swinging (swings, animals), driving sits at a wheel (the carousel, vehicles, the banana
/// and fish tubes, which are ridden astride), idle stands (the lift). Happy and idle sit down in the ring
/// while "tubeSit" is set; all three fly into the pool while "swim" is.
/// </summary>
internal static class RiderPoses
{
    /// <summary>Seated on a swing, an animal or after a ride.</summary>
    public static AnimatorController Happy => Pose("ParkHappy", "swing", tube: true);

    /// <summary>Seated at a wheel or astride.</summary>
    public static AnimatorController Driving => Pose("ParkDriving", "drive", tube: false);

    /// <summary>Standing, in the lift.</summary>
    public static AnimatorController Idle => Pose("ParkIdle", "idle", tube: true);

    private static AnimatorController Pose(string name, string rest, bool tube)
    {
        var c = HumanControllers.CreateClipSet(name, rest);
        c.AddBool(GameManagerScript.TubeSitBool);
        c.AddBool(GameManagerScript.SwimBool);
        var home = c.defaultState!;
        var swim = c.FindState("swim")!;
        c.AddAnyStateTransition(swim).AddCondition(AnimatorConditionMode.If, 0f, GameManagerScript.SwimBool).duration = 0.2f;
        swim.AddTransition(home).AddCondition(AnimatorConditionMode.IfNot, 0f, GameManagerScript.SwimBool).duration = 0.2f;
        if (tube)
        {
            var sit = c.FindState("tubeSit")!;
            var into = c.AddAnyStateTransition(sit);
            into.AddCondition(AnimatorConditionMode.If, 0f, GameManagerScript.TubeSitBool);
            into.AddCondition(AnimatorConditionMode.IfNot, 0f, GameManagerScript.SwimBool);
            into.duration = 0.2f;
            sit.AddTransition(home).AddCondition(AnimatorConditionMode.IfNot, 0f, GameManagerScript.TubeSitBool).duration = 0.2f;
        }
        return c;
    }
}
