namespace Splashdown.Bench;

/// <summary>Percentiles of the samples a windowed bench collects, one a frame.</summary>
internal static class FrameTimes
{
    public static double[] Sorted(List<double> values)
    {
        var a = values.ToArray();
        Array.Sort(a);
        return a;
    }

    /// <summary>The value at quantile <paramref name="q"/> (0..1) of sorted samples.</summary>
    public static double P(double[] sorted, double q) => sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];

    public static int Median(List<int> values)
    {
        var a = values.ToArray();
        Array.Sort(a);
        return a[a.Length / 2];
    }
}
