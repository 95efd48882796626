using Cobbleton.Engine.Content;

namespace Cobbleton.Engine.Assets;

/// <summary>
/// The keys of every content file, read from the content folders once: per kind, the files of its own folders (loaded by
/// key) and those of the resources folder (loaded by path). Files that fit no kind and keys taken twice are problems.
/// </summary>
internal sealed class AssetCatalogue
{
    public const string ResourcesFolder = "resources";

    private readonly Dictionary<AssetKind, KeyIndex> _keys = new();
    private readonly Dictionary<AssetKind, KeyIndex> _resources = new();

    public AssetCatalogue(IReadOnlyList<string> contentFolders, IReadOnlyList<AssetKind> kinds)
    {
        foreach (var kind in kinds)
        {
            _keys[kind] = new KeyIndex();
            _resources[kind] = new KeyIndex();
        }
        foreach (var contentFolder in contentFolders)
            Read(contentFolder, kinds);
    }

    public List<ContentError> Problems { get; } = new();

    public KeyIndex Keys(AssetKind kind) => _keys[kind];

    public KeyIndex Resources(AssetKind kind) => _resources[kind];

    private void Read(string contentFolder, IReadOnlyList<AssetKind> kinds)
    {
        foreach (var group in kinds.SelectMany(k => k.Folders.Select(f => (Kind: k, f.Folder, f.Suffix))).GroupBy(f => f.Folder))
            foreach (var file in Files(Path.Combine(contentFolder, group.Key)))
                Place(contentFolder, file, group.Key, group.Select(g => (g.Kind, g.Suffix)), _keys);
        var resourceKinds = kinds.Where(k => k.ResourceSuffix is not null).Select(k => (k, k.ResourceSuffix!)).ToList();
        foreach (var file in Files(Path.Combine(contentFolder, ResourcesFolder)))
            Place(contentFolder, file, ResourcesFolder, resourceKinds, _resources);
    }

    private void Place(string contentFolder, string path, string folder, IEnumerable<(AssetKind Kind, string Suffix)> candidates, Dictionary<AssetKind, KeyIndex> into)
    {
        var file = new ContentFile(contentFolder, path);
        var relative = Path.GetRelativePath(Path.Combine(contentFolder, folder), path).Replace('\\', '/');
        // The longest matching ending wins, so "x.template.json" is a template even where ".json" is data.
        var match = candidates.Where(c => relative.EndsWith(c.Suffix, StringComparison.OrdinalIgnoreCase)).OrderByDescending(c => c.Suffix.Length).FirstOrDefault();
        if (match.Kind is null)
        {
            var endings = string.Join(", ", candidates.Select(c => c.Suffix).Distinct());
            Problems.Add(file.ErrorAt(null, $"is not a content file of this folder (its files end with {endings})"));
            return;
        }
        var key = match.Suffix.Length > 0 ? relative[..^match.Suffix.Length] : StripExtension(relative);
        if (!into[match.Kind].Add(key, path))
            Problems.Add(file.ErrorAt(null, $"has the key '{key}', which another {match.Kind.Name} has already"));
    }

    private static string StripExtension(string relative)
    {
        var dot = relative.LastIndexOf('.');
        return dot > relative.LastIndexOf('/') + 1 ? relative[..dot] : relative;
    }

    private static IEnumerable<string> Files(string folder)
    {
        if (!Directory.Exists(folder))
            return Array.Empty<string>();
        // Sorted, so that keys and problems come in the same order on every machine.
        return Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Where(f => !Path.GetFileName(f).StartsWith('.'))
            .Order(StringComparer.Ordinal);
    }
}
