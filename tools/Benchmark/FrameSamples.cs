using System.Diagnostics;

namespace Cobbleton.Benchmark;

/// <summary>Times and allocations of measured frames, one sample a frame, with the figures the table prints.</summary>
internal sealed class FrameSamples(string name)
{
    private readonly List<double> _milliseconds = new();
    private readonly List<long> _bytes = new();
    private readonly List<int> _batches = new();

    public string Name => name;

    public int Count => _milliseconds.Count;

    /// <summary>Runs one frame under the stopwatch and the allocation counter of this thread.</summary>
    public void Measure(Action frame, Func<int> batches)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        frame();
        var elapsed = Stopwatch.GetElapsedTime(start);
        _bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        _milliseconds.Add(elapsed.TotalMilliseconds);
        _batches.Add(batches());
    }

    /// <summary>Forgets the samples, keeping the room they took, so a long unmeasured run does not grow.</summary>
    public void Clear()
    {
        _milliseconds.Clear();
        _bytes.Clear();
        _batches.Clear();
    }

    public double Median => Percentile(_milliseconds, 0.5);

    public double Percentile99 => Percentile(_milliseconds, 0.99);

    public double MeanBytes => _bytes.Count == 0 ? 0 : _bytes.Average();

    public double MedianBytes => Percentile(_bytes.Select(b => (double)b).ToList(), 0.5);

    public int MaxBatches => _batches.Count == 0 ? 0 : _batches.Max();

    public double MedianBatches => Percentile(_batches.Select(b => (double)b).ToList(), 0.5);

    private static double Percentile(List<double> values, double fraction)
    {
        if (values.Count == 0)
            return 0;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        var index = (int)Math.Ceiling(fraction * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }
}
