using Cobbleton.Engine.Content;
using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.Assets;

/// <summary>
/// The registry's loads by key that are counted: one shared load per type and key, ready in a later frame,
/// held until every caller has released it. Also the template instances it made, released one by one.
/// </summary>
internal sealed class CountedLoads
{
    private readonly AssetRegistry _assets;
    private readonly World _world;
    private readonly Dictionary<(Type, string), Handle> _handles = new();
    private readonly Dictionary<GameObject, string> _instances = new();

    public CountedLoads(AssetRegistry assets, World world)
    {
        _assets = assets;
        _world = world;
    }

    public Task<AssetLoadResult<T>> Load<T>(string key) where T : class
    {
        if (!_handles.TryGetValue((typeof(T), key), out var handle))
        {
            handle = new Handle();
            _handles[(typeof(T), key)] = handle;
            handle.Task = InNextFrame(() => Complete<T>(key, handle));
        }
        handle.Count++;
        return (Task<AssetLoadResult<T>>)handle.Task;
    }

    public bool Release<T>(string key) where T : class
    {
        if (!_handles.TryGetValue((typeof(T), key), out var handle))
            return false;
        if (--handle.Count == 0)
        {
            _handles.Remove((typeof(T), key));
            if (handle.Task.IsCompleted)
                _assets.Evict(typeof(T), key);
        }
        return true;
    }

    public int Count<T>(string key) => _handles.TryGetValue((typeof(T), key), out var handle) ? handle.Count : 0;

    /// <summary>Holds the template once for the instance, and makes the instance in the frame the template arrives.</summary>
    public Task<AssetLoadResult<GameObject>> Instantiate(string key, Transform? parent)
    {
        _ = Load<Template>(key);
        return InNextFrame(() => Make(key, parent));
    }

    public bool ReleaseInstance(GameObject instance)
    {
        if (!_instances.Remove(instance, out var key))
            return false;
        GameObject.Destroy(instance);
        Release<Template>(key);
        return true;
    }

    /// <summary>
    /// Runs <paramref name="step"/> in the next frame, on the main thread, as the frame loop completes its waits. A plain
    /// await would resume in the caller's context, which may be another frame (or, with a foreign context, never).
    /// </summary>
    private Task<TResult> InNextFrame<TResult>(Func<TResult> step) =>
        _world.Frames.NextFrame().ContinueWith(_ => step(), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

    private AssetLoadResult<T> Complete<T>(string key, Handle handle) where T : class
    {
        AssetLoadResult<T> result;
        try
        {
            result = new AssetLoadResult<T>((T)_assets.Load(typeof(T), key, pin: false), null);
        }
        catch (ContentException e)
        {
            result = new AssetLoadResult<T>(null, e);
        }
        // Released by everyone while it loaded: nobody holds it now.
        if (!_handles.TryGetValue((typeof(T), key), out var current) || current != handle)
            _assets.Evict(typeof(T), key);
        return result;
    }

    private AssetLoadResult<GameObject> Make(string key, Transform? parent)
    {
        try
        {
            var instance = ((Template)_assets.Load(typeof(Template), key, pin: false)).Instantiate(parent);
            _instances[instance] = key;
            return new AssetLoadResult<GameObject>(instance, null);
        }
        catch (ContentException e)
        {
            // No instance holds the template.
            Release<Template>(key);
            return new AssetLoadResult<GameObject>(null, e);
        }
    }

    /// <summary>One shared load and the number of callers holding it.</summary>
    private sealed class Handle
    {
        public int Count;
        public Task Task = Task.CompletedTask;
    }
}
