using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Runtime.InteropServices;

namespace Cobbleton.Benchmark;

/// <summary>
/// Listens to the runtime's allocation ticks (one about every 100 KB allocated) and counts them by type, so the
/// report can say where a phase's allocations go. Only the frame thread's ticks count: the saved game's writer
/// thread allocates too, and its buffers are no frame's cost.
/// </summary>
internal sealed partial class AllocationSampler : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private readonly ConcurrentDictionary<string, int> _ticks = new();
    private long _frameThread;
    private bool _recording;

    /// <summary>Set on the frame thread: from then on, that thread's ticks are counted.</summary>
    public bool Recording
    {
        get => _recording;
        set
        {
            _frameThread = OperatingSystem.IsLinux() ? LinuxThreadId() : 0;
            _recording = value;
        }
    }

    /// <summary>Ticks that came from other threads while recording.</summary>
    public int OtherThreads { get; private set; }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!_recording || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.PayloadNames is null)
            return;
        if (_frameThread != 0 && e.OSThreadId != 0 && e.OSThreadId != _frameThread)
        {
            OtherThreads++;
            return;
        }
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
        var others = OtherThreads > 0 ? $" (and {OtherThreads} on other threads)" : "";
        OtherThreads = 0;
        return (text.Length == 0 ? "(no samples)" : text) + others;
    }

    [LibraryImport("libc", EntryPoint = "gettid")]
    private static partial int LinuxThreadId();
}
