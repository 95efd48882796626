using Cobbleton.Engine.Core;

namespace Cobbleton.Platform.Analytics;

/// <summary>
/// One back end's record file, "analytics/{name}.jsonl" in the current run's data folder. It is opened on first use
/// in a run and closed when the run quits, so a new run over another folder writes there.
/// </summary>
public sealed class AnalyticsLog(string name)
{
    private JsonLinesFile? _file;

    public string Name { get; } = name;

    /// <summary>Appends one record, stamped with the host's wall time and the back end's name.</summary>
    public void Append(string kind, object? data = null)
    {
        var world = World.Current;
        File(world).Append(new { service = Name, kind, time = world.Host.Clock.UtcNow, data });
    }

    /// <summary>Writes what is queued and closes the file.</summary>
    public void Close()
    {
        _file?.Dispose();
        _file = null;
    }

    private JsonLinesFile File(World world)
    {
        if (_file is not null && _file.FilePath.StartsWith(world.Host.DataFolder, StringComparison.Ordinal))
            return _file;
        Close();
        var file = new JsonLinesFile(Path.Combine(world.Host.DataFolder, "analytics", Name + ".jsonl"));
        file.WriteFailed += e => Log.Warning($"[{Name}] records cannot be written ({e.Message}); they are dropped until the disk takes them again.");
        file.WriteResumed += dropped => Log.Info($"[{Name}] records are written again; {dropped} were dropped.");
        world.Quitting += () =>
        {
            if (ReferenceEquals(_file, file))
                Close();
        };
        return _file = file;
    }
}
