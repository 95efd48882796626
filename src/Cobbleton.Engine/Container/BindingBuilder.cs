using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.Container;

/// <summary>
/// Shapes the binding just made by <see cref="DependencyContainer.Bind{T}"/>: a source (the contract's own
/// constructor unless another is named), a lifetime (per request unless named), eagerness and creation callbacks.
/// </summary>
public sealed class BindingBuilder<T>
{
    private readonly DependencyContainer _container;
    private readonly Binding _binding;

    internal BindingBuilder(DependencyContainer container, Binding binding)
    {
        _container = container;
        _binding = binding;
    }

    /// <summary>Constructs <typeparamref name="TConcrete"/> for this contract.</summary>
    public BindingBuilder<T> To<TConcrete>() where TConcrete : T => To(typeof(TConcrete));

    public BindingBuilder<T> To(Type concrete)
    {
        Require(concrete, constructible: true);
        _binding.Source = BindingSource.Constructor;
        _binding.ConcreteType = concrete;
        return this;
    }

    /// <summary>Hands out this very object; lifetimes do not apply.</summary>
    public BindingBuilder<T> ToInstance(T instance)
    {
        if (instance is null)
            throw new ContainerException($"The instance bound to {TypeNames.Of(_binding.Contract)} is null.");
        Require(instance.GetType(), constructible: false);
        _binding.Source = BindingSource.Instance;
        _binding.Instance = instance;
        return this;
    }

    /// <summary>Makes instances by calling <paramref name="method"/>, which may resolve what it needs from the container.</summary>
    public BindingBuilder<T> ToMethod(Func<DependencyContainer, T> method)
    {
        _binding.Source = BindingSource.Method;
        _binding.Method = c => method(c);
        return this;
    }

    /// <summary>Adds a new <typeparamref name="TComponent"/> to a new object named after it; it wakes after injection.</summary>
    public BindingBuilder<T> ToNewComponent<TComponent>() where TComponent : Component, T => ToNewComponent(typeof(TComponent));

    /// <summary>Adds a new component of the contract's own class to a new object.</summary>
    public BindingBuilder<T> ToNewComponent() => ToNewComponent(_binding.Contract);

    /// <summary>
    /// Makes instances from a template: <paramref name="instantiate"/> (filled in by the content layer) makes the
    /// object tree; every component in it is injected and the first one that is a <typeparamref name="T"/> is handed out.
    /// </summary>
    public BindingBuilder<T> ToTemplate(Func<GameObject> instantiate)
    {
        _binding.Source = BindingSource.Template;
        _binding.Template = instantiate;
        return this;
    }

    public BindingBuilder<T> Single() => With(Lifetime.Single);

    public BindingBuilder<T> Cached() => With(Lifetime.Cached);

    public BindingBuilder<T> PerRequest() => With(Lifetime.PerRequest);

    /// <summary>Creates the instance without a request: when the outermost installation ends, or at <see cref="DependencyContainer.ResolveEager"/>.</summary>
    public BindingBuilder<T> Eager()
    {
        _container.MarkEager(_binding);
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> on each instance this binding makes, after it is kept and injected.</summary>
    public BindingBuilder<T> WhenCreated(Action<T> callback) => WhenCreated((_, instance) => callback(instance));

    public BindingBuilder<T> WhenCreated(Action<DependencyContainer, T> callback)
    {
        _binding.Callbacks.Add((container, instance) => callback(container, (T)instance));
        return this;
    }

    private BindingBuilder<T> ToNewComponent(Type component)
    {
        if (!typeof(Component).IsAssignableFrom(component))
            throw new ContainerException($"Cannot bind {TypeNames.Of(_binding.Contract)} to a new component: {TypeNames.Of(component)} is not a component.");
        Require(component, constructible: true);
        _binding.Source = BindingSource.NewComponent;
        _binding.ConcreteType = component;
        return this;
    }

    private BindingBuilder<T> With(Lifetime lifetime)
    {
        _binding.Lifetime = lifetime;
        return this;
    }

    private void Require(Type concrete, bool constructible)
    {
        if (!_binding.Contract.IsAssignableFrom(concrete))
            throw new ContainerException($"Cannot bind {TypeNames.Of(_binding.Contract)} to {TypeNames.Of(concrete)}, which neither implements nor derives from it.");
        if (constructible && (concrete.IsAbstract || concrete.IsInterface || concrete.ContainsGenericParameters))
            throw new ContainerException($"Cannot bind {TypeNames.Of(_binding.Contract)} to {TypeNames.Of(concrete)}: it cannot be constructed; bind it to a concrete class.");
    }
}
