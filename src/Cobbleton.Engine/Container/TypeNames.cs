/*
 * Builds readable names by recursion: generic arguments go between angle brackets, and a nested
 * type gets its outer type in front.
 */
namespace Cobbleton.Engine.Container;

/// <summary>Type names as code writes them (<c>Cell.Factory</c>, <c>Factory&lt;Int32, Cell&gt;</c>), for messages.</summary>
internal static class TypeNames
{
    public static string Of(Type type)
    {
        var name = type.Name;
        if (type.IsGenericType)
        {
            // A type nested in a generic one is generic too, yet its own name can lack the tick.
            var tick = name.IndexOf('`', StringComparison.Ordinal);
            if (tick >= 0)
                name = name[..tick];
            name += "<" + string.Join(", ", type.GetGenericArguments().Select(Of)) + ">";
        }
        return type.IsNested && !type.IsGenericParameter && type.DeclaringType is { IsGenericType: false } outer
            ? Of(outer) + "." + name
            : name;
    }

    public static string Chain(IEnumerable<Type> types) => string.Join(" → ", types.Select(Of));
}
