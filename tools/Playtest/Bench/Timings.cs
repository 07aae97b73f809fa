using System.Diagnostics;

namespace Cloudpeak.Playtest.Bench;

/// <summary>The real milliseconds that some runs of one action took.</summary>
sealed class Timings
{
    readonly double[] inOrder, sorted;

    public Timings(IEnumerable<double> milliseconds)
    {
        inOrder = [.. milliseconds];
        sorted = [.. inOrder.Order()];
    }

    /// <summary>The runs in the order that they came.</summary>
    public IReadOnlyList<double> InOrder => inOrder;

    public double Median => Percentile(50);

    public double P99 => Percentile(99);

    public double Most => sorted[^1];

    public int Count => inOrder.Length;

    public static double Once(Action action)
    {
        long start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static Timings Of(int runs, Action action) => new(Enumerable.Range(0, runs).Select(_ => Once(action)));

    /// <summary>Times two actions turn about, so that whatever else the machine does weighs on both alike.</summary>
    public static (Timings First, Timings Second) OfBoth(int runs, Action first, Action second)
    {
        var pairs = Enumerable.Range(0, runs).Select(_ => (First: Once(first), Second: Once(second))).ToList();
        return (new Timings(pairs.Select(pair => pair.First)), new Timings(pairs.Select(pair => pair.Second)));
    }

    double Percentile(int percent) => sorted[(sorted.Length - 1) * percent / 100];
}
