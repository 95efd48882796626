using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Cobbleton.Benchmark;

/// <summary>
/// Listens to the runtime's allocation ticks (one about every 100 KB allocated) and counts them by type, so the
/// report can say where a phase's allocations go.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private readonly ConcurrentDictionary<string, int> _ticks = new();

    public bool Recording { get; set; }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!Recording || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.PayloadNames is null)
            return;
        var index = e.PayloadNames.IndexOf("TypeName");
        if (index >= 0 && e.Payload?[index] is string type)
            _ticks.AddOrUpdate(type, 1, (_, n) => n + 1);
    }

    /// <summary>The most sampled types since the last call, most first, and starts over.</summary>
    public string TakeTop(int count)
    {
        var top = _ticks.OrderByDescending(p => p.Value).Take(count).Select(p => $"{p.Key} x{p.Value}");
        var text = string.Join(", ", top);
        _ticks.Clear();
        return text.Length == 0 ? "(no samples)" : text;
    }
}
