namespace Cobbleton.Game.Core.Common;

/// <summary>One lazily created, thread-safe instance of <typeparamref name="T"/> outside the container.</summary>
public abstract class Singleton<T> where T : class, new()
{
    private static readonly Lazy<T> _holder = new(() => new T(), LazyThreadSafetyMode.ExecutionAndPublication);

    public static T Instance => _holder.Value;
}

/// <summary>The twin of <see cref="Singleton{T}"/> with a holder of its own.</summary>
public abstract class PrivateSingleton<T> where T : class, new()
{
    private static readonly Lazy<T> _holder = new(() => new T(), LazyThreadSafetyMode.ExecutionAndPublication);

    public static T Instance => _holder.Value;
}
