/*
 * Turns the method name of a clip event into a compiled delegate, which ClipBinding.Send calls on
 * each component of the animated object. On a cache miss, Compile walks the type's hierarchy while
 * TryCompile and Argument test each signature and build the call. A null result is cached too, so
 * a name that matches nothing is not searched for again on that type.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.Animation;

/// <summary>Finds and compiles, once per component type and name, the method a clip event calls.</summary>
internal static class ClipEventInvokers
{
    private static readonly ConcurrentDictionary<(Type Type, string Function), Action<Component, ClipEvent>?> Cache = new();

    /// <summary>The call, or null when the type has no method of that name taking nothing, text, a float, an int or the event.</summary>
    public static Action<Component, ClipEvent>? For(Type componentType, string function) =>
        Cache.GetOrAdd((componentType, function), static key => Compile(key.Type, key.Function));

    private static Action<Component, ClipEvent>? Compile(Type type, string function)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // Starts at the component's own type, so the most derived match wins. DeclaredOnly at each
        // level is what reaches private methods of base types, which GetMethods on the derived
        // type leaves out.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var method in t.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                if (method.Name != function || method.IsGenericMethodDefinition)
                    continue;
                // An unsuitable overload does not end the search: with Play(double) here and
                // Play(int) on a base type, the base's is called.
                var call = TryCompile(type, method);
                if (call is not null)
                    return call;
            }
        }
        return null;
    }

    private static Action<Component, ClipEvent>? TryCompile(Type type, MethodInfo method)
    {
        var component = Expression.Parameter(typeof(Component), "component");
        var e = Expression.Parameter(typeof(ClipEvent), "clipEvent");
        var parameters = method.GetParameters();
        Expression[] arguments;
        if (parameters.Length == 0)
            arguments = Array.Empty<Expression>();
        else if (parameters.Length == 1 && Argument(parameters[0].ParameterType, e) is { } argument)
            arguments = new[] { argument };
        else
            return null;
        var body = Expression.Call(Expression.Convert(component, type), method, arguments);
        // The Action discards whatever the method returns, so it need not be void.
        return Expression.Lambda<Action<Component, ClipEvent>>(body, component, e).Compile();
    }

    /// <summary>
    /// Types must match exactly, without widening: a long or double parameter gives null and rules
    /// the method out.
    /// </summary>
    private static Expression? Argument(Type parameterType, ParameterExpression e)
    {
        if (parameterType == typeof(string))
            return Expression.Property(e, nameof(ClipEvent.StringParameter));
        if (parameterType == typeof(float))
            return Expression.Property(e, nameof(ClipEvent.FloatParameter));
        if (parameterType == typeof(int))
            return Expression.Property(e, nameof(ClipEvent.IntParameter));
        return parameterType == typeof(ClipEvent) ? e : null;
    }
}
