namespace Cobbleton.Engine.Core;

/// <summary>Loads, unloads and activates scenes; new objects are created in the active scene.</summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly List<Scene> _loaded = new();
    private Scene _active;

    internal SceneManager(World world)
    {
        _world = world;
        PersistentScene = new Scene("DontDestroyOnLoad", -1) { IsLoaded = true };
        // Until the first scene loads, objects live in an untitled scene, as in an empty project.
        _active = new Scene("Untitled", -1) { IsLoaded = true };
        _loaded.Add(_active);
    }

    public ISceneSource? Source { get; set; }

    public Scene ActiveScene => _active;

    public Scene PersistentScene { get; }

    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    public event Action<Scene>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    public Scene? GetSceneByName(string name) => _loaded.FirstOrDefault(s => s.Name == name);

    /// <summary>Loads a scene beside those already loaded. The scene is built in the next frame, as a real load would be.</summary>
    public Task<Scene> LoadAdditiveAsync(string name) => LoadAsync(name, additive: true);

    public Task<Scene> LoadAdditiveAsync(int buildIndex) => LoadAsync(NameOf(buildIndex), additive: true);

    /// <summary>Builds and activates a scene at once; the host uses it for the first scene.</summary>
    public Scene LoadNow(string name, bool additive = false)
    {
        var source = Source ?? throw new InvalidOperationException("No scene source has been set.");
        var index = IndexOf(name);
        if (!additive)
            foreach (var scene in _loaded.ToList())
                UnloadNow(scene);
        var created = new Scene(name, index);
        _loaded.Add(created);
        var previous = _active;
        var firstRealScene = previous.BuildIndex < 0 && previous.RootObjects.Count == 0;
        if (firstRealScene || !additive)
        {
            _active = created;
            if (firstRealScene)
                _loaded.Remove(previous);
        }
        source.Build(created);
        created.IsLoaded = true;
        foreach (var root in created.RootObjects.ToList())
            _world.Lifecycle.OnHierarchyActivityMaybeChanged(root, wasActive: false);
        SceneLoaded?.Invoke(created);
        return created;
    }

    /// <summary>Moves a root object, with its children, into another loaded scene.</summary>
    public void MoveGameObjectToScene(GameObject root, Scene scene)
    {
        if (root.Transform.Parent is not null)
            throw new ArgumentException($"'{root.Name}' is not a root object; only roots move between scenes.", nameof(root));
        if (!scene.IsLoaded)
            throw new ArgumentException($"The scene '{scene.Name}' is not loaded.", nameof(scene));
        root.MoveToScene(scene);
    }

    public bool SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded || !_loaded.Contains(scene))
            return false;
        _active = scene;
        return true;
    }

    /// <summary>Unloads a scene in the next frame: its objects are disabled and destroyed.</summary>
    public async Task UnloadAsync(Scene scene)
    {
        await _world.Frames.NextFrame();
        UnloadNow(scene);
    }

    public Task UnloadAsync(string name)
    {
        var scene = GetSceneByName(name);
        return scene is null ? Task.CompletedTask : UnloadAsync(scene);
    }

    private async Task<Scene> LoadAsync(string name, bool additive)
    {
        IndexOf(name);
        await _world.Frames.NextFrame();
        return LoadNow(name, additive);
    }

    private void UnloadNow(Scene scene)
    {
        if (!_loaded.Remove(scene))
            return;
        foreach (var root in scene.RootObjects.ToList())
            _world.Lifecycle.DestroyNow(root);
        scene.IsLoaded = false;
        if (_active == scene)
            _active = _loaded.FirstOrDefault() ?? PersistentScene;
        SceneUnloaded?.Invoke(scene);
    }

    private int IndexOf(string name)
    {
        var source = Source ?? throw new InvalidOperationException("No scene source has been set.");
        for (var i = 0; i < source.SceneNames.Count; i++)
            if (source.SceneNames[i] == name)
                return i;
        throw new ArgumentException($"No scene named '{name}' is in the scene list.", nameof(name));
    }

    private string NameOf(int buildIndex)
    {
        var source = Source ?? throw new InvalidOperationException("No scene source has been set.");
        if (buildIndex < 0 || buildIndex >= source.SceneNames.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "No scene has this build index.");
        return source.SceneNames[buildIndex];
    }
}
