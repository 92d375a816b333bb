/*
 * Picks whose AdNetworkOptions a load, show or parsed setting uses.
 */
namespace Splashdown.Services;

internal enum AdNetworkKind
{
    Primary = 0,
    Location = 1,
    Video = 2,
    Incent = 3,
}
