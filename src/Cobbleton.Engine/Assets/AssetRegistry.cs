using Cobbleton.Engine.Content;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Rendering;
using Newtonsoft.Json.Linq;

namespace Cobbleton.Engine.Assets;

/// <summary>
/// Every asset of the content by key: templates, sprite atlases and their sprites, texts, typed data (settings and
/// clips) and scenes, plus the built-in resources by path. Counted loads complete in a later frame and are held until
/// released; plain loads are held for the run. One registry is installed in every world, over the host's content folder; a host
/// may add further folders (a tool's own templates, say), whose files join the shipped ones under the same rules.
/// </summary>
public sealed class AssetRegistry
{
    private readonly List<AssetKind> _kinds = new();
    private readonly List<string> _folders = new();
    private readonly Dictionary<string, object> _cache = new(StringComparer.Ordinal);
    private readonly HashSet<string> _pinned = new(StringComparer.Ordinal);
    private readonly CountedLoads _counted;
    private readonly ContentReadAhead _readAhead = new();
    private readonly AssetKind _templates;
    private readonly AssetKind _atlases;
    private readonly AssetKind _data;
    private AssetCatalogue? _catalogue;
    private Dictionary<string, List<string>>? _spriteAtlases;

    public AssetRegistry(World world, string contentFolder)
    {
        ContentFolder = Path.GetFullPath(contentFolder);
        _folders.Add(ContentFolder);
        _counted = new CountedLoads(this, world);
        _templates = new AssetKind("template", typeof(Template), [new("templates", ".template.json")], ".template.json",
            static (assets, key, file) => new Template(assets, key, file, ContentJson.ReadObject(file, assets.ReadText(file))));
        _atlases = new AssetKind("sprite atlas", typeof(SpriteAtlas), [new("atlases", ".atlas.json")], ".atlas.json", SpriteAtlasReader.Read);
        _data = new AssetKind("data file", typeof(object), [new("settings", ".json"), new("clips", ".clip.json")], ".json",
            static (assets, _, file) => DataReader.Read(assets, file));
        _kinds.AddRange([_templates, _atlases, _data,
            new AssetKind("scene", typeof(SceneDocument), [new("scenes", ".scene.json")], null,
                static (assets, key, file) => new SceneDocument(key, file, ContentJson.ReadObject(file, assets.ReadText(file)))),
            new AssetKind("text", typeof(TextAsset), [new("texts", "")], "", ReadText)]);
    }

    /// <summary>Raised when the last holder releases an asset and the registry lets go of it (a renderer drops its textures).</summary>
    public event Action<object>? Unloaded;

    public string ContentFolder { get; }

    internal IReadOnlyList<AssetKind> Kinds => _kinds;

    internal AssetCatalogue Catalogue => _catalogue ??= ReadAhead(new AssetCatalogue(_folders, _kinds));

    /// <summary>Sprite keys and the atlases that list them; a key listed by two atlases is a content error.</summary>
    internal Dictionary<string, List<string>> SpriteAtlases => _spriteAtlases ??= IndexSprites();

    /// <summary>Adds a kind of asset that another system reads (sounds, say); loads of its type find it.</summary>
    public void AddKind(AssetKind kind)
    {
        _kinds.Insert(0, kind);
        _catalogue = null;
    }

    /// <summary>
    /// Adds a folder laid out as the content folder is. Its keys are read with the shipped ones, so a key taken in both
    /// is a content error (the first folder's file is the one loaded); sprite art is still found below the first folder.
    /// </summary>
    public void AddContentFolder(string folder)
    {
        _folders.Add(Path.GetFullPath(folder));
        _catalogue = null;
        _spriteAtlases = null;
    }

    /// <summary>Loads an asset at once and holds it for the run. Fails with a <see cref="ContentException"/>.</summary>
    public T Load<T>(string key) where T : class => (T)Load(typeof(T), key, pin: true);

    public Sprite GetSprite(string key) => Load<Sprite>(key);

    /// <summary>Loads a built-in resource by its path below the resources folder, held for the run; null when there is none.</summary>
    public T? LoadResource<T>(string path) where T : class
    {
        var kind = KindFor(typeof(T));
        var file = Catalogue.Resources(kind).PathOf(path);
        return file is null ? null : (T)LoadFile(kind, path, file, typeof(T), pin: true);
    }

    /// <summary>Loads by key in a later frame; each call holds the asset once more until <see cref="Release{T}(string)"/>.</summary>
    public Task<AssetLoadResult<T>> LoadAsync<T>(string key) where T : class => _counted.Load<T>(key);

    public Task<AssetLoadResult<T>> LoadAsync<T>(AssetReference reference) where T : class => _counted.Load<T>(reference.Key);

    /// <summary>Gives up one hold on the asset; false when it was not held.</summary>
    public bool Release<T>(string key) where T : class => _counted.Release<T>(key);

    public bool Release<T>(AssetReference reference) where T : class => _counted.Release<T>(reference.Key);

    public int ReferenceCount<T>(string key) where T : class => _counted.Count<T>(key);

    /// <summary>Loads a template by key and, in a later frame, instantiates it under <paramref name="parent"/>.</summary>
    public Task<AssetLoadResult<GameObject>> InstantiateAsync(string key, Transform? parent = null) => _counted.Instantiate(key, parent);

    /// <summary>Destroys an instance made by <see cref="InstantiateAsync"/> and releases its template; false for any other object.</summary>
    public bool ReleaseInstance(GameObject instance) => _counted.ReleaseInstance(instance);

    public bool Contains<T>(string key) where T : class =>
        typeof(T) == typeof(Sprite) ? SpriteAtlases.GetValueOrDefault(key) is { Count: 1 } : Catalogue.Keys(KindFor(typeof(T))).Resolve(key, out _) is not null;

    /// <summary>Whether any kind of asset, or a sprite, has the key.</summary>
    public bool ContainsKey(string key) => SpriteAtlases.ContainsKey(key) || _kinds.Any(k => Catalogue.Keys(k).Resolve(key, out _) is not null);

    /// <summary>Loads every content file and returns every error, for a test that keeps broken content out of the build.</summary>
    public IReadOnlyList<ContentError> Lint() => ContentLint.Run(this);

    /// <summary>Types that content names by key with a plain string: sprites, templates, atlases, texts and added kinds.</summary>
    internal bool IsAssetType(Type type) => type == typeof(Sprite) || _kinds.Any(k => k != _data && k.AssetType == type);

    internal AssetKind KindFor(Type type) => _kinds.FirstOrDefault(k => k != _data && k.AssetType == type) ?? _data;

    /// <summary>An asset that content refers to by key; a missing key is an error at the referring place.</summary>
    internal object LoadForContent(Type type, string key, ContentFile from, JToken at) => Load(type, key, pin: true, from, at);

    internal object Load(Type type, string key, bool pin, ContentFile? from = null, JToken? at = null)
    {
        if (type == typeof(Sprite))
            return LoadSprite(key, pin, from, at);
        var kind = KindFor(type);
        var path = Catalogue.Keys(kind).Resolve(key, out var problem) ?? throw Missing(problem ?? $"no {kind.Name} has the key '{key}'", kind, from, at);
        return LoadFile(kind, key, path, type, pin);
    }

    internal object LoadFile(AssetKind kind, string key, string path, Type type, bool pin)
    {
        if (!_cache.TryGetValue(path, out var asset))
            _cache[path] = asset = kind.Load(this, key, FileAt(path));
        if (pin)
            _pinned.Add(path);
        if (!type.IsInstanceOfType(asset))
            throw FileAt(path).Fail(null, $"holds a {asset.GetType().Name}, not a {type.Name}");
        return asset;
    }

    /// <summary>A file of the catalogue, named below the content folder it was found in.</summary>
    internal ContentFile FileAt(string path) =>
        new(_folders.LastOrDefault(f => path.StartsWith(f + Path.DirectorySeparatorChar, StringComparison.Ordinal)) ?? ContentFolder, path);

    /// <summary>Lets go of an asset that no load holds any more, unless it is held for the run.</summary>
    internal void Evict(Type type, string key)
    {
        var path = type == typeof(Sprite) ? null : Catalogue.Keys(KindFor(type)).Resolve(key, out _);
        if (path is not null && !_pinned.Contains(path) && _cache.Remove(path, out var asset))
            Unloaded?.Invoke(asset);
    }

    /// <summary>A content file's bytes, from the read-ahead when it has them; an unreadable file is a content error.</summary>
    internal byte[] ReadBytes(ContentFile file) => _readAhead.ReadBytes(file);

    internal string ReadText(ContentFile file) => _readAhead.ReadText(file);

    internal int FilesReadAhead => _readAhead.Count;

    internal static void Install(World world)
    {
        var assets = new AssetRegistry(world, world.Host.ContentFolder);
        world.AddService(assets);
        world.Scenes.Source ??= new ContentSceneSource(assets);
    }

    private Sprite LoadSprite(string key, bool pin, ContentFile? from, JToken? at)
    {
        var atlases = SpriteAtlases.GetValueOrDefault(key);
        if (atlases is not { Count: 1 })
            throw Missing(atlases is null ? $"no sprite atlas has a sprite '{key}'" : $"sprite '{key}' is in more than one atlas ({string.Join(", ", atlases)})", _atlases, from, at);
        var atlas = (SpriteAtlas)Load(typeof(SpriteAtlas), atlases[0], pin, from, at);
        return atlas.GetSprite(key) ?? throw Missing($"atlas '{atlas.Key}' has no sprite '{key}'", _atlases, from, at);
    }

    private Dictionary<string, List<string>> IndexSprites()
    {
        var index = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var (key, path) in Catalogue.Keys(_atlases).Entries)
            foreach (var name in SpriteAtlasReader.SpriteNames(this, FileAt(path)))
            {
                if (!index.TryGetValue(name, out var atlases))
                    index[name] = atlases = new List<string>();
                atlases.Add(key);
            }
        return index;
    }

    private static ContentException Missing(string message, AssetKind kind, ContentFile? from, JToken? at) =>
        from is not null ? from.Fail(at, message) : new ContentException(new ContentError(kind.Folders[0].Folder, "", 0, message));

    private static TextAsset ReadText(AssetRegistry assets, string key, ContentFile file) => new(key, assets.ReadText(file));

    /// <summary>Sets the read-ahead going over every file the catalogue lists, the first folder's first.</summary>
    private AssetCatalogue ReadAhead(AssetCatalogue catalogue)
    {
        _readAhead.Start(_kinds.SelectMany(k => catalogue.Keys(k).Entries.Concat(catalogue.Resources(k).Entries)).Select(e => e.Value));
        return catalogue;
    }
}
