namespace Cobbleton.Engine.Assets;

/// <summary>
/// The keys of one kind of asset and their files. A key is the file's path below its folder without the ending;
/// its last part alone ("Food" for "Board/Food") also finds it, as long as no other file of the kind shares it.
/// </summary>
internal sealed class KeyIndex
{
    private readonly SortedDictionary<string, string> _paths = new(StringComparer.Ordinal);
    private Dictionary<string, List<string>>? _byLastPart;

    public IEnumerable<KeyValuePair<string, string>> Entries => _paths;

    /// <summary>Adds a key; false when the key is taken already.</summary>
    public bool Add(string key, string path)
    {
        _byLastPart = null;
        return _paths.TryAdd(key, path);
    }

    public string? PathOf(string key) => _paths.GetValueOrDefault(key);

    /// <summary>The file of <paramref name="key"/>, or null with a reason when the short key is shared.</summary>
    public string? Resolve(string key, out string? problem)
    {
        problem = null;
        if (_paths.TryGetValue(key, out var path))
            return path;
        _byLastPart ??= _paths.Keys.Where(k => k.Contains('/')).GroupBy(k => k[(k.LastIndexOf('/') + 1)..]).ToDictionary(g => g.Key, g => g.ToList());
        if (!_byLastPart.TryGetValue(key, out var full))
            return null;
        if (full.Count == 1)
            return _paths[full[0]];
        problem = $"'{key}' is ambiguous ({string.Join(", ", full)}); write the whole key";
        return null;
    }
}
