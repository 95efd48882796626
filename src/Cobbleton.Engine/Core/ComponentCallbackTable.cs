/*
 * Inspect combines one flag per overridden method and For caches the result by type, so later
 * requests cost only a dictionary lookup. A new frame callback needs both a flag and a test in
 * Inspect.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Cobbleton.Engine.Core;

/// <summary>Finds once per component type which frame callbacks it overrides.</summary>
internal static class ComponentCallbackTable
{
    private static readonly ConcurrentDictionary<Type, ComponentCallbacks> Table = new();

    public static ComponentCallbacks For(Type type) => Table.GetOrAdd(type, Inspect);

    private static ComponentCallbacks Inspect(Type type)
    {
        var result = ComponentCallbacks.None;
        if (Overrides(type, nameof(Component.Update)))
            result |= ComponentCallbacks.Update;
        if (Overrides(type, nameof(Component.LateUpdate)))
            result |= ComponentCallbacks.LateUpdate;
        if (Overrides(type, nameof(Component.FixedUpdate)))
            result |= ComponentCallbacks.FixedUpdate;
        if (Overrides(type, nameof(Component.OnApplicationFocus)))
            result |= ComponentCallbacks.Focus;
        if (Overrides(type, nameof(Component.OnApplicationPause)))
            result |= ComponentCallbacks.Pause;
        if (Overrides(type, nameof(Component.OnApplicationQuit)))
            result |= ComponentCallbacks.Quit;
        return result;
    }

    private static bool Overrides(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // GetBaseDefinition ties the match to the virtual method of Component, so an overload such
        // as Update(int) or a method declared with "new" does not count.
        var method = type.GetMethods(flags).FirstOrDefault(m => m.Name == name && m.GetBaseDefinition().DeclaringType == typeof(Component));
        // An inherited override counts too: if A overrides Update and B derives from A, the method
        // found for B is declared by A, not by Component.
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
