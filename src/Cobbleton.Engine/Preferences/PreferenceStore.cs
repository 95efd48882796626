using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.Preferences;

/// <summary>
/// The player's preferences: integer, float and text values by key, kept in <c>preferences.json</c> in the data
/// folder and read at the first use. Changes stay in memory until <see cref="Save"/>, which takes a snapshot of all
/// values at that moment; the last snapshot of a frame is written at the end of the frame, off the frame thread, so
/// the changes of one player action reach the disk together or not at all. Changes nobody saved are saved too, at
/// the end of a frame, at most <see cref="AutoSaveSeconds"/> after they were made, so a crash loses at most that much.
/// A large text can be saved through <see cref="SaveTextAtFrameEnd"/>: it is made once, when the store needs it,
/// however often it was saved. Main thread only.
/// </summary>
public sealed class PreferenceStore : IFrameSystem
{
    /// <summary>
    /// Added to a key to name where a value that could not be read as it stands is kept, as text: the player's
    /// data is never dropped, and the key itself starts again from its default.
    /// </summary>
    public const string DamagedSuffix = ".damaged";

    private static readonly TimeSpan QuitWait = TimeSpan.FromSeconds(10);

    private readonly PreferenceFile _file;
    private readonly PreferenceWriter _writer;
    private readonly LogStream _log;
    private Dictionary<string, PreferenceValue>? _loaded;
    private PreferenceSource _loadedFrom;
    private long _version;
    private PreferenceSnapshot? _lastSnapshot;
    private PreferenceSnapshot? _pending;
    private readonly Func<double> _realSeconds;
    private double _lastSaveTime;
    private readonly Dictionary<string, IPreferenceText> _deferred = new(StringComparer.Ordinal);
    private bool _deferredSaveRequested;
    private bool _requestedThisFrame;
    private long _versionAtRequest;

    /// <summary>A store over the file in <paramref name="dataFolder"/>; <paramref name="utcNow"/> names files set aside.</summary>
    public PreferenceStore(string dataFolder, LogStream log, Func<DateTime> utcNow, Func<double>? realSeconds = null)
    {
        _log = log;
        _realSeconds = realSeconds ?? (() => Environment.TickCount64 / 1000.0);
        _file = new PreferenceFile(dataFolder, log, utcNow);
        _writer = new PreferenceWriter(_file, log);
    }

    /// <summary>The world's store, over the host's data folder; quitting the world waits for its last write.</summary>
    public static PreferenceStore Install(World world)
    {
        var store = new PreferenceStore(world.Host.DataFolder, world.Log, () => world.Host.Clock.UtcNow, () => world.Host.Clock.RealSeconds);
        world.AddSystem(store);
        world.Quitting += () =>
        {
            store.SaveChanges();
            store.WaitForWrites();
        };
        return store;
    }

    /// <summary>
    /// The longest that a change nobody saved waits before its snapshot is taken. Half a second leaves room for the
    /// write itself, so that what a crash loses is under a second old.
    /// </summary>
    public const double AutoSaveSeconds = 0.5;

    public FramePhase Phase => FramePhase.Late;

    /// <summary>Last in the frame, after everything that might still save.</summary>
    public int Order => int.MaxValue;

    /// <summary>Where the values came from (reading this loads them).</summary>
    public PreferenceSource LoadedFrom
    {
        get
        {
            _ = Values;
            return _loadedFrom;
        }
    }

    public string FilePath => _file.MainPath;

    /// <summary>Writes that reached the disk; for diagnostics and tests.</summary>
    public int WritesCompleted => _writer.WritesCompleted;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    public void SetString(string key, string value) => Set(key, PreferenceValue.Of(value ?? throw new ArgumentNullException(nameof(value))));

    /// <summary>
    /// The integer under <paramref name="key"/>; the default when the key is missing. A key that holds another kind
    /// gives the default too, and its value is moved aside (see <see cref="DamagedSuffix"/>).
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        Find(key, PreferenceKind.Int, out var v) ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        Find(key, PreferenceKind.Float, out var v) ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        Find(key, PreferenceKind.Text, out var v) ? v.Text! : defaultValue;

    public bool HasKey(string key) => Values.ContainsKey(key) || _deferred.ContainsKey(key);

    public void DeleteKey(string key)
    {
        _deferred.Remove(key);
        if (Values.Remove(key))
            _version++;
    }

    public void DeleteAll()
    {
        _deferred.Clear();
        Values.Clear();
        _version++;
    }

    /// <summary>
    /// Stores the text of <paramref name="source"/> under <paramref name="key"/> and saves, both as late as can
    /// be: the text is made when the key is read, at the next <see cref="Save"/>, or at the end of the first
    /// frame in which the writer is free, and then the snapshot is taken. A value saved this way every frame is
    /// made only as often as the disk takes it.
    /// </summary>
    public void SaveTextAtFrameEnd(string key, IPreferenceText source)
    {
        ArgumentNullException.ThrowIfNull(key);
        _deferred[key] = source;
        _deferredSaveRequested = true;
        _requestedThisFrame = true;
    }

    /// <summary>
    /// Takes a snapshot of every value now; it is written at the end of the frame unless a later save in the same
    /// frame replaces it. Changes made after this call are not part of it.
    /// </summary>
    public void Save()
    {
        MakeDeferredTexts();
        _deferredSaveRequested = false;
        if (_lastSnapshot is null || _lastSnapshot.Version != _version)
            _lastSnapshot = new PreferenceSnapshot(_version, new Dictionary<string, PreferenceValue>(Values, StringComparer.Ordinal));
        _pending = _lastSnapshot;
        _lastSaveTime = _realSeconds();
    }

    /// <summary>Hands over a snapshot (or a deferred save) still waiting for the frame's end and blocks until the disk has it. For quit.</summary>
    public bool WaitForWrites(TimeSpan? timeout = null)
    {
        if (_deferredSaveRequested)
            Save();
        HandOver();
        var done = _writer.WaitForWrites(timeout ?? QuitWait);
        if (!done)
            _log.Warning("Preferences: the last write did not finish in time.");
        return done;
    }

    /// <summary>Saves when anything changed since the last snapshot.</summary>
    public void SaveChanges()
    {
        if (HasUnsavedChanges)
            Save();
    }

    void IFrameSystem.Run(World world)
    {
        // A frame that asked for a deferred save is a whole state, and so is a later one with no change since;
        // in between the snapshot waits for a free writer rather than being made and thrown away.
        if (_deferredSaveRequested && (_requestedThisFrame || _version == _versionAtRequest) && !_writer.IsBusy)
            Save();
        else if (_requestedThisFrame)
            _versionAtRequest = _version;
        _requestedThisFrame = false;
        if (HasUnsavedChanges && _realSeconds() - _lastSaveTime >= AutoSaveSeconds)
            Save();
        HandOver();
    }

    private bool HasUnsavedChanges => _deferred.Count > 0 || (_loaded is not null && (_lastSnapshot?.Version ?? 0) != _version);

    /// <summary>The value of <paramref name="kind"/> under <paramref name="key"/>, its deferred text made first if it has one.</summary>
    private bool Find(string key, PreferenceKind kind, out PreferenceValue value)
    {
        if (_deferred.Remove(key, out var source))
            MakeText(key, source);
        if (!Values.TryGetValue(key, out value))
            return false;
        if (value.Kind == kind)
            return true;
        SetAside(key, value, kind);
        return false;
    }

    // A value of the wrong kind is a damaged save or an old game's; reading it as zero would lose it unseen.
    private void SetAside(string key, PreferenceValue value, PreferenceKind wanted)
    {
        var asideKey = key + DamagedSuffix;
        _log.Warning($"Preferences: \"{key}\" is read from \"{PreferenceFormat.SectionName(wanted)}\" but stands in \"{PreferenceFormat.SectionName(value.Kind)}\"; the default is used and the value is kept under \"{asideKey}\".");
        Values.Remove(key);
        Values[asideKey] = PreferenceValue.Of(value.ToString());
        _version++;
    }

    private void MakeDeferredTexts()
    {
        if (_deferred.Count == 0)
            return;
        foreach (var (key, source) in _deferred)
            MakeText(key, source);
        _deferred.Clear();
    }

    private void MakeText(string key, IPreferenceText source)
    {
        try
        {
            Values[key] = PreferenceValue.Of(source.Text());
            _version++;
        }
        catch (Exception e)
        {
            // One value that cannot be written out must not stop the others from being saved.
            _log.Exception(e, $"Preferences: making the text of \"{key}\"");
        }
    }

    // Loaded at the first use rather than with the world, so that what the load had to repair is logged where
    // the host already listens.
    private Dictionary<string, PreferenceValue> Values
    {
        get
        {
            if (_loaded is null)
                (_loaded, _loadedFrom) = _file.Load();
            return _loaded;
        }
    }

    private void HandOver()
    {
        if (_pending is null)
            return;
        _writer.Enqueue(_pending);
        _pending = null;
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_deferred.Count > 0)
            _deferred.Remove(key);
        Values[key] = value;
        _version++;
    }
}
