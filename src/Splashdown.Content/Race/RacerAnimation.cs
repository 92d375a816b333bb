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
}
