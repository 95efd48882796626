namespace Cobbleton.Game.Core.Pools;

/// <summary>Stacks of reusable plain objects keyed by type; the table is guarded by a spin lock.</summary>
public sealed class ObjectPool<TObject> where TObject : class
{
    private readonly Dictionary<Type, Stack<TObject>> _poolCache = new();
    private readonly Func<TObject>? factory;
    private SpinLock _poolLock = new(enableThreadOwnerTracking: false);

    public ObjectPool() { }

    public ObjectPool(Func<TObject> factory) => this.factory = factory;

    public T Rent<T>() where T : class => (T)(object)Rent(typeof(T));

    public TObject Rent(Type type)
    {
        var stack = StackOf(type);
        if (stack.Count > 0 && stack.Pop() is { } pooled)
            return pooled;
        if (factory is not null)
            return factory();
        return (TObject)Activator.CreateInstance(type)!;
    }

    /// <summary>Returns under the element type itself, so only rents of that type reuse it.</summary>
    public void Return(TObject instance) => StackOf(typeof(TObject)).Push(instance);

    private Stack<TObject> StackOf(Type type)
    {
        var taken = false;
        try
        {
            _poolLock.Enter(ref taken);
            if (!_poolCache.TryGetValue(type, out var stack))
                _poolCache[type] = stack = new Stack<TObject>();
            return stack;
        }
        finally
        {
            if (taken)
                _poolLock.Exit(useMemoryBarrier: false);
        }
    }
}
