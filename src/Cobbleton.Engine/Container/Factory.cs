namespace Cobbleton.Engine.Container;

/// <summary>
/// Base of the factories the container binds like any other class: each <c>Create</c> constructs a new
/// <typeparamref name="T"/> from its arguments plus what the container injects. Nothing is bound or kept and no
/// creation callback runs. A product declares its own factory as <c>public sealed class Factory : Factory&lt;int, Cell&gt;;</c>.
/// </summary>
public abstract class FactoryBase<T> where T : notnull
{
    [Inject]
    private DependencyContainer _container = null!;

    protected T Make(params TypedArgument[] arguments) => (T)_container.Instantiate(typeof(T), arguments);
}

/// <summary>Makes a <typeparamref name="T"/> with injected dependencies only.</summary>
public class Factory<T> : FactoryBase<T> where T : notnull
{
    public virtual T Create() => Make();
}

/// <summary>Makes a <typeparamref name="T"/> from one argument and injected dependencies.</summary>
public class Factory<TArg, T> : FactoryBase<T> where T : notnull
{
    public virtual T Create(TArg argument) => Make(TypedArgument.Of(argument));
}

/// <summary>Makes a <typeparamref name="T"/> from two arguments (given in parameter order) and injected dependencies.</summary>
public class Factory<TArg1, TArg2, T> : FactoryBase<T> where T : notnull
{
    public virtual T Create(TArg1 first, TArg2 second) => Make(TypedArgument.Of(first), TypedArgument.Of(second));
}

/// <summary>Makes a <typeparamref name="T"/> from three arguments and injected dependencies.</summary>
public class Factory<TArg1, TArg2, TArg3, T> : FactoryBase<T> where T : notnull
{
    public virtual T Create(TArg1 first, TArg2 second, TArg3 third) =>
        Make(TypedArgument.Of(first), TypedArgument.Of(second), TypedArgument.Of(third));
}
