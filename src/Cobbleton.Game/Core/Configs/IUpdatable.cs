namespace Cobbleton.Game.Core.Configs;

/// <summary>The hook by which the remote configuration tells a config that new data was applied.</summary>
public interface IUpdatable
{
    void CallUpdated();
}

/// <summary>An updatable config whose listeners receive its data.</summary>
public interface IUpdatable<out T> : IUpdatable
{
    event Action<T> Updated;
}

/// <summary>A config whose data record the remote configuration writes.</summary>
public interface IConfigWithData<TData>
{
    TData? Data { get; set; }
}
