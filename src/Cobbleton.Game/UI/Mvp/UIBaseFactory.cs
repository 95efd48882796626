using Cobbleton.Engine.Container;
using Cobbleton.Engine.Core;

namespace Cobbleton.Game.UI.Mvp;

/// <summary>
/// Keeps one instance per contract of a kind (models, presenters) over the container. Whichever comes first, the
/// container creating it for an injection or an element asking for it, the instance is then bound as the contract's
/// one instance, so both sides share it.
/// </summary>
public abstract class UIBaseFactory<TBase>
    where TBase : class
{
    private readonly DependencyContainer _container;

    protected UIBaseFactory(DependencyContainer container) => _container = container;

    /// <summary>The instance kept for <typeparamref name="T"/>, else a new one of its bound class made with <paramref name="owner"/>.</summary>
    protected T? Create<T>(Dictionary<Type, TBase> instances, object owner) where T : class, TBase
    {
        if (instances.TryGetValue(typeof(T), out var kept))
            return kept as T;
        var concrete = _container.ConcreteTypeOf(typeof(T));
        var made = (T)_container.Instantiate(concrete, [new TypedArgument(owner.GetType(), owner)]);
        Rebind(made);
        instances[typeof(T)] = made;
        return made;
    }

    /// <summary>Keeps an instance the container made; a second one for the same type is a fault and is ignored.</summary>
    protected void Register<T>(Dictionary<Type, TBase> instances, Type type, T instance) where T : class, TBase
    {
        if (instances.ContainsKey(type))
        {
            Log.Error("Duplicate");
            return;
        }
        Rebind(instance);
        instances[type] = instance;
    }

    private void Rebind<T>(T instance) where T : class
    {
        _container.Unbind<T>();
        _container.Bind<T>().ToInstance(instance);
    }
}
