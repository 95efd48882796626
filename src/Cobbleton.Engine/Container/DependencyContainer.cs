using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.Container;

/// <summary>
/// Binds contracts to the ways their instances are made and hands them out. Bindings may be added, removed and
/// replaced at any time, also after resolving and inside a creation callback. Main thread only.
/// </summary>
public sealed partial class DependencyContainer
{
    private readonly Dictionary<Type, Binding> _bindings = new();
    private readonly Dictionary<Type, object> _singles = new();
    private readonly List<Binding> _eager = new();
    private readonly List<Type> _chain = new();
    private readonly HashSet<Binding> _underConstruction = new();
    private int _installDepth;

    public DependencyContainer() => Bind<DependencyContainer>().ToInstance(this);

    /// <summary>Starts a binding for <typeparamref name="T"/>; a contract has at most one.</summary>
    public BindingBuilder<T> Bind<T>()
    {
        var contract = typeof(T);
        if (_bindings.TryGetValue(contract, out var existing))
            throw new ContainerException($"{TypeNames.Of(contract)} is already bound (to {existing}); unbind it before binding it again.");
        var binding = new Binding(contract);
        _bindings.Add(contract, binding);
        return new BindingBuilder<T>(this, binding);
    }

    /// <summary>Removes the binding; instances already handed out live on, and a single instance stays with the container.</summary>
    public bool Unbind<T>() => Unbind(typeof(T));

    public bool Unbind(Type contract)
    {
        if (!_bindings.Remove(contract, out var binding))
            return false;
        _eager.Remove(binding);
        return true;
    }

    public bool HasBinding<T>() => HasBinding(typeof(T));

    public bool HasBinding(Type contract) => _bindings.ContainsKey(contract);

    /// <summary>The class the binding of <paramref name="contract"/> makes or holds (for a method or template, the contract until it has made one).</summary>
    public Type ConcreteTypeOf(Type contract)
    {
        var binding = Find(contract);
        return binding.Source switch
        {
            BindingSource.Constructor or BindingSource.NewComponent => binding.ConcreteType,
            _ => binding.Instance?.GetType() ?? contract,
        };
    }

    public T Resolve<T>() => (T)Resolve(typeof(T));

    public object Resolve(Type contract) => Provide(Find(contract));

    /// <summary>
    /// Constructs a new <typeparamref name="T"/>, which need not be bound: the arguments fill the constructor's
    /// parameters of their types, in order, the container the rest. Nothing is kept and no callback runs.
    /// </summary>
    public T Instantiate<T>(params object[] arguments) => (T)Instantiate(typeof(T), arguments.Select(Typed).ToArray());

    public object Instantiate(Type type, IReadOnlyList<TypedArgument> arguments)
    {
        _chain.Add(type);
        try
        {
            var instance = Construct(type, arguments);
            InjectMembers(instance);
            return instance;
        }
        finally
        {
            _chain.RemoveAt(_chain.Count - 1);
        }
    }

    /// <summary>Fills the <see cref="InjectAttribute"/> members of an object the container did not make.</summary>
    public void Inject(object target)
    {
        _chain.Add(target.GetType());
        try
        {
            InjectMembers(target);
        }
        finally
        {
            _chain.RemoveAt(_chain.Count - 1);
        }
    }

    /// <summary>Injects every component of <paramref name="root"/> and its children, inactive ones too.</summary>
    public void InjectGameObject(GameObject root)
    {
        foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true))
            if (component is not Transform)
                Inject(component);
    }

    /// <summary>Constructs the installer and runs it; when the outermost installation ends, eager bindings are created.</summary>
    public void Install<T>() where T : Installer => Install((T)Instantiate(typeof(T), Array.Empty<TypedArgument>()));

    public void Install(Installer installer)
    {
        installer.Attach(this);
        _installDepth++;
        try
        {
            installer.InstallBindings();
        }
        finally
        {
            _installDepth--;
        }
        if (_installDepth == 0)
            ResolveEager();
    }

    /// <summary>Creates every eager binding that has not made its instance yet, in binding order, including those that creating them adds.</summary>
    public void ResolveEager()
    {
        while (_eager.Count > 0)
        {
            var binding = _eager[0];
            _eager.RemoveAt(0);
            if (!binding.Created)
                Provide(binding);
        }
    }

    internal void MarkEager(Binding binding)
    {
        if (binding.Eager)
            return;
        binding.Eager = true;
        if (_bindings.TryGetValue(binding.Contract, out var current) && current == binding)
            _eager.Add(binding);
    }

    private static TypedArgument Typed(object argument) =>
        argument is null ? throw new ArgumentNullException(nameof(argument), "A null argument has no type; pass a TypedArgument.") : new TypedArgument(argument.GetType(), argument);

    private Binding Find(Type contract)
    {
        if (_bindings.TryGetValue(contract, out var binding))
            return binding;
        var message = _chain.Count == 0
            ? $"No binding for {TypeNames.Of(contract)}."
            : $"No binding for {TypeNames.Of(contract)}, needed by {TypeNames.Of(_chain[^1])} ({TypeNames.Chain(_chain.Append(contract))}).";
        throw new ContainerException(message);
    }
}
