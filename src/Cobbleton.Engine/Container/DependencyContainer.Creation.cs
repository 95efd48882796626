/*
 * Turns a binding into an object for Resolve and ResolveEager, and constructs and injects unbound
 * classes for Instantiate. Provide returns a kept instance or has Make construct, keep and inject
 * one, then runs the creation callbacks. Constructor parameters and marked members go back through
 * Resolve into Provide, so one request may recurse through many bindings. That recursion shares
 * _chain, which words the error messages, and _underConstruction, which detects cycles; what a
 * call adds to them must be gone when it leaves, also by an exception.
 */
using System.Reflection;
using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.Container;

// How instances are made: kept by lifetime, constructed with arguments and bindings, then injected and woken.
public sealed partial class DependencyContainer
{
    private object Provide(Binding binding)
    {
        if (TryKept(binding, out var kept))
        {
            // A bound object is not made here, so its callbacks run when it is first handed out.
            if (binding.Source == BindingSource.Instance && !binding.Created)
                Created(binding, kept);
            return kept;
        }
        // Add returns false when this binding is already being constructed further up the stack:
        // if A's constructor needs B and B's needs A, the second request for A throws with A, B, A
        // as its chain.
        if (!_underConstruction.Add(binding))
            throw new ContainerException($"Cyclic dependency: {TypeNames.Chain(_chain.Append(binding.Contract))}.");
        _chain.Add(binding.Contract);
        try
        {
            var instance = Make(binding);
            Created(binding, instance);
            return instance;
        }
        finally
        {
            // Already done by Make once construction succeeded; this covers a constructor, method
            // or template that threw.
            _underConstruction.Remove(binding);
            _chain.RemoveAt(_chain.Count - 1);
        }
    }

    // Keep first, then inject and wake: members and callbacks that ask for this binding again get this instance.
    private object Make(Binding binding)
    {
        // A new component starts on an inactive object, so that it does not wake before its
        // members are filled.
        var instance = binding.Source switch
        {
            BindingSource.Constructor => Construct(binding.ConcreteType, Array.Empty<TypedArgument>()),
            BindingSource.Method => Checked(binding, binding.Method!(this)),
            BindingSource.NewComponent => GameObject.CreateInactive(TypeNames.Of(binding.ConcreteType)).AddComponent(binding.ConcreteType),
            _ => FromTemplate(binding),
        };
        Keep(binding, instance);
        try
        {
            // The cycle check ends here for this binding. Kept instances are found by TryKept
            // before that check anyway; a per-request binding asked for again by a member or
            // callback makes another instance.
            _underConstruction.Remove(binding);
            // Injection of a template belongs to FromTemplate; InjectMembers would fill the found
            // component a second time.
            if (binding.Source == BindingSource.Template)
                return instance;
            InjectMembers(instance);
            if (binding.Source == BindingSource.NewComponent)
                ((Component)instance).GameObject.SetActive(true);
            return instance;
        }
        catch
        {
            // A half-injected instance must not stay kept, or the next request would get it from
            // TryKept.
            Forget(binding);
            if (instance is Component { GameObject: var made } && binding.Source == BindingSource.NewComponent)
                GameObject.Destroy(made);
            throw;
        }
    }

    private void Created(Binding binding, object instance)
    {
        // Set before the callbacks run, so that one which resolves the same bound object does not
        // start them again.
        binding.Created = true;
        // Walks a copy, because a callback may add to the list.
        foreach (var callback in binding.Callbacks.ToArray())
            callback(this, instance);
    }

    private bool TryKept(Binding binding, out object instance)
    {
        // Shared singles are looked up by class, not by contract: if two contracts are bound as
        // single to one class, the second request gets the first one's object, and the second
        // binding's callbacks do not run for it.
        if (binding.SharesSingle)
            return _singles.TryGetValue(binding.ConcreteType, out instance!);
        instance = binding.Instance!;
        // A bound object usually carries the default per-request lifetime, so its source has to
        // count as well.
        return instance is not null && (binding.Source == BindingSource.Instance || binding.Lifetime != Lifetime.PerRequest);
    }

    private void Keep(Binding binding, object instance)
    {
        if (binding.SharesSingle)
            _singles[binding.ConcreteType] = instance;
        else if (binding.Lifetime != Lifetime.PerRequest)
            binding.Instance = instance;
    }

    private void Forget(Binding binding)
    {
        if (binding.SharesSingle)
            _singles.Remove(binding.ConcreteType);
        else if (binding.Source != BindingSource.Instance)
            binding.Instance = null;
    }

    /// <summary>
    /// Runs before Keep, so a null from the method is never stored.
    /// </summary>
    private object Checked(Binding binding, object? made)
    {
        if (made is null)
            throw new ContainerException($"The method bound to {TypeNames.Of(binding.Contract)} returned null ({TypeNames.Chain(_chain)}).");
        if (!binding.Contract.IsInstanceOfType(made))
            throw new ContainerException($"The method bound to {TypeNames.Of(binding.Contract)} returned a {TypeNames.Of(made.GetType())} ({TypeNames.Chain(_chain)}).");
        return made;
    }

    private object FromTemplate(Binding binding)
    {
        var root = binding.Template!() ?? throw new ContainerException($"The template bound to {TypeNames.Of(binding.Contract)} made no object.");
        if (binding.Contract == typeof(GameObject))
            return root;
        // Searched before injection, so a tree without the component fails before its members are
        // touched.
        var found = root.GetComponentsInChildren<Component>(includeInactive: true).FirstOrDefault(binding.Contract.IsInstanceOfType)
            ?? throw new ContainerException($"The template bound to {TypeNames.Of(binding.Contract)} made '{root.Name}', which has no {TypeNames.Of(binding.Contract)} component.");
        InjectGameObject(root);
        return found;
    }

    private object Construct(Type type, IReadOnlyList<TypedArgument> arguments)
    {
        var constructor = InjectionPlan.For(type).Constructor;
        var parameters = constructor.GetParameters();
        var values = new object?[parameters.Length];
        var used = new bool[arguments.Count];
        // Arguments go before bindings. For parameters (int a, Bus bus, int b) and arguments 3 and
        // 7, a takes 3, bus fits neither and is resolved, and b takes 7 because used[0] is set.
        for (var i = 0; i < parameters.Length; i++)
            values[i] = TakeArgument(arguments, used, parameters[i].ParameterType, out var given) ? given : ResolveParameter(parameters[i]);
        var unused = Array.IndexOf(used, false);
        if (unused >= 0)
            throw new ContainerException($"The argument {arguments[unused].Value ?? "null"} ({TypeNames.Of(arguments[unused].Type)}) fits no parameter of the constructor of {TypeNames.Of(type)}.");
        try
        {
            return constructor.Invoke(values);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            throw new ContainerException($"The constructor of {TypeNames.Of(type)} failed ({TypeNames.Chain(_chain)}): {e.InnerException.Message}", e.InnerException);
        }
    }

    /// <summary>
    /// Matches the type recorded with the argument, not its value, so a typed null fits too. The
    /// first unused fit wins; a parameter of type object takes whichever argument is next.
    /// </summary>
    private static bool TakeArgument(IReadOnlyList<TypedArgument> arguments, bool[] used, Type parameterType, out object? value)
    {
        for (var i = 0; i < arguments.Count; i++)
        {
            if (used[i] || !parameterType.IsAssignableFrom(arguments[i].Type))
                continue;
            used[i] = true;
            value = arguments[i].Value;
            return true;
        }
        value = null;
        return false;
    }

    /// <summary>
    /// A binding wins over the default value; with neither, Resolve throws.
    /// </summary>
    private object? ResolveParameter(ParameterInfo parameter) =>
        parameter.HasDefaultValue && !HasBinding(parameter.ParameterType) ? parameter.DefaultValue : Resolve(parameter.ParameterType);

    /// <summary>
    /// Keeps the plan's order, so a marked method runs after the marked fields and properties of
    /// its class and base classes are set. Those need a binding; only method parameters may fall
    /// back on a default.
    /// </summary>
    private void InjectMembers(object target)
    {
        foreach (var member in InjectionPlan.For(target.GetType()).Members)
        {
            switch (member)
            {
                case FieldInfo field:
                    field.SetValue(target, Resolve(field.FieldType));
                    break;
                case PropertyInfo property:
                    var setter = property.GetSetMethod(nonPublic: true)
                        ?? throw new ContainerException($"{TypeNames.Of(target.GetType())}.{property.Name} is marked for injection but has no setter.");
                    setter.Invoke(target, [Resolve(property.PropertyType)]);
                    break;
                case MethodInfo method:
                    var values = method.GetParameters().Select(ResolveParameter).ToArray();
                    try
                    {
                        method.Invoke(target, values);
                    }
                    catch (TargetInvocationException e) when (e.InnerException is not null)
                    {
                        throw new ContainerException($"{TypeNames.Of(target.GetType())}.{method.Name} failed ({TypeNames.Chain(_chain)}): {e.InnerException.Message}", e.InnerException);
                    }
                    break;
            }
        }
    }
}
