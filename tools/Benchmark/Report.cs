/*
 * Formats a finished LogicRun as console text: a row for each phase, a line for each allocation
 * entry, then the targets and a memory verdict. It only reads the run, so LogicRun.Run has to come
 * first. No figure is checked against its target here.
 */
namespace Cobbleton.Benchmark;

/// <summary>Prints the measured figures as a table, each beside its target.</summary>
internal static class Report
{
    public static void Logic(LogicRun run, double minutes)
    {
        Console.WriteLine();
        Console.WriteLine($"{"phase",-20} {"frames",7} {"median ms",10} {"p99 ms",8} {"bytes/frame",12} {"median B",9} {"batches",8}");
        foreach (var phase in run.Phases)
            Console.WriteLine($"{phase.Name,-20} {phase.Count,7} {phase.Median,10:0.000} {phase.Percentile99,8:0.000} {phase.MeanBytes,12:0} {phase.MedianBytes,9:0} {phase.MedianBatches,4:0}/{phase.MaxBatches,-3}");
        foreach (var (phase, types) in run.Allocations)
            Console.WriteLine($"allocated in {phase}: {types}");
        Console.WriteLine("targets: median <= 0.5 ms, p99 <= 2 ms, <= 1024 bytes a frame, <= 30 batches");
        var memory = run.MemorySamples;
        if (memory.Count >= 2)
        {
            var first = memory[0] / 1048576.0;
            var last = memory[^1] / 1048576.0;
            // The verdict compares this halfway sample with the last one, so growth in the first
            // half does not count: 40.0 MB then 40.6 MB is growing, 40.4 MB is flat.
            var half = memory[memory.Count / 2] / 1048576.0;
            Console.WriteLine($"managed memory over {minutes:0} min of play: {first:0.0} MB at start, {half:0.0} MB halfway, {last:0.0} MB at the end " +
                $"({(last - half > 0.5 ? "growing" : "flat")}); every minute: {string.Join(" ", memory.Select(m => (m / 1048576.0).ToString("0.0")))}");
        }
    }
}
