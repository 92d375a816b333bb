/*
 * Collects a time and an allocation figure per frame and condenses them into one line. Once the
 * ring is full, Add overwrites the oldest time, so Summary's percentiles and maximum cover the
 * latest frames, while bytes per frame averages the whole run.
 */
namespace Splashdown;

/// <summary>Frame times and allocations for --bench, kept in a preallocated ring so measuring costs nothing.</summary>
internal sealed class FrameStats
{
    private readonly double[] millis;
    private int count;
    private long frames;
    private long bytes;

    public FrameStats(int capacity = 1 << 16) => millis = new double[capacity];

    public void Add(double ms, long allocated)
    {
        millis[count % millis.Length] = ms;
        count++;
        frames++;
        bytes += allocated;
    }

    public string Summary()
    {
        var n = Math.Min(count, millis.Length);
        if (n == 0)
        {
            return "bench: no frames";
        }
        var sorted = millis.AsSpan(0, n).ToArray();
        Array.Sort(sorted);
        // Picks a measured value without interpolating: with n = 10, P(0.9) truncates 8.1 to index
        // 8, the ninth smallest.
        double P(double q) => sorted[Math.Min(n - 1, (int)(q * (n - 1)))];
        return FormattableString.Invariant(
            $"bench: frames={frames} ms/frame median={P(0.5):F3} p90={P(0.9):F3} p99={P(0.99):F3} max={sorted[n - 1]:F3} bytes/frame={(double)bytes / frames:F1}");
    }
}
