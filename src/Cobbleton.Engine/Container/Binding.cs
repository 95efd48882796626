using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.Container;

/// <summary>Where a binding's instances come from.</summary>
internal enum BindingSource
{
    Constructor,
    Instance,
    Method,
    NewComponent,
    Template,
}

/// <summary>One contract's binding: its source, lifetime, eagerness and creation callbacks, and what it keeps.</summary>
internal sealed class Binding
{
    public Binding(Type contract)
    {
        Contract = contract;
        ConcreteType = contract;
    }

    public Type Contract { get; }

    public BindingSource Source { get; set; } = BindingSource.Constructor;

    /// <summary>The class constructed or added as a component; the contract for the other sources.</summary>
    public Type ConcreteType { get; set; }

    /// <summary>The bound instance, or the one a cached binding (or a single one that shares nothing) keeps.</summary>
    public object? Instance { get; set; }

    public Func<DependencyContainer, object?>? Method { get; set; }

    public Func<GameObject>? Template { get; set; }

    public Lifetime Lifetime { get; set; } = Lifetime.PerRequest;

    public bool Eager { get; set; }

    /// <summary>Whether this binding has made (or, for an instance, handed out) an instance yet.</summary>
    public bool Created { get; set; }

    public List<Action<DependencyContainer, object>> Callbacks { get; } = new();

    /// <summary>Single bindings that make their class themselves share one instance of it across the container.</summary>
    public bool SharesSingle => Lifetime == Lifetime.Single && Source is BindingSource.Constructor or BindingSource.NewComponent;

    public override string ToString()
    {
        var source = Source switch
        {
            BindingSource.Constructor => TypeNames.Of(ConcreteType),
            BindingSource.Instance => "an instance of " + TypeNames.Of(Instance!.GetType()),
            BindingSource.Method => "a method",
            BindingSource.NewComponent => "a new " + TypeNames.Of(ConcreteType) + " component",
            _ => "a template",
        };
        var lifetime = Source == BindingSource.Instance ? "" : Lifetime switch
        {
            Lifetime.Single => ", single",
            Lifetime.Cached => ", cached",
            _ => ", per request",
        };
        return source + lifetime;
    }
}
