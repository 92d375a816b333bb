using Splashdown.Engine;

namespace Splashdown.Content.Race;

/// <summary>
/// The riders' state machine: the racers' controller, except that "idle" never stands a rider up. The
/// scripts raise "idle" each time a rider lands back on the slide, and on this slide that means sitting
/// straight back down.
/// </summary>
internal static class RacerAnimation
{
    public static AnimatorController Create() => HumanControllers.CreateRacer(standsOnIdle: false);

    /// <summary>
    /// The practice rider's: the same, with the finish's "Jump", a tucked leap that ends lying back in
    /// the ring ("Bouee", also where a new go starts from).
    /// </summary>
    public static AnimatorController CreatePractice()
    {
        var c = Create();
        var jump = c.AddState("Jump", HumanClips.Get("jump"));
        var ring = c.FindState("Bouee")!;
        var settle = jump.AddTransition(ring);
        settle.hasExitTime = true;
        settle.exitTime = 1f;
        settle.duration = 0.3f;
        return c;
    }
}
