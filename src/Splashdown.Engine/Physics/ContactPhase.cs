/*
 * Selects which hook call a ContactEvent owes its pair.
 */
namespace Splashdown.Engine;

internal enum ContactPhase
{
    Enter,
    Stay,
    /// <summary>
    /// Reported with zero contact points.
    /// </summary>
    Exit,
}
