using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.Animation;

/// <summary>
/// Compiles, once per component type and member chain, a setter that writes a curve's float into a member
/// (float, double, int or bool), copying struct members out and back, as in LocalScale.X or Color.A.
/// </summary>
internal static class PropertySetters
{
    private static readonly ConcurrentDictionary<(Type Type, string Members), Action<Component, float>?> Cache = new();

    /// <summary>The setter, or null when the chain does not name a writable number.</summary>
    public static Action<Component, float>? For(Type componentType, string members) =>
        Cache.GetOrAdd((componentType, members), static key => Compile(key.Type, key.Members));

    private static Action<Component, float>? Compile(Type componentType, string members)
    {
        var component = Expression.Parameter(typeof(Component), "component");
        var value = Expression.Parameter(typeof(float), "value");
        var body = Assign(Expression.Convert(component, componentType), members.Split('.'), 0, value);
        return body is null ? null : Expression.Lambda<Action<Component, float>>(body, component, value).Compile();
    }

    private static Expression? Assign(Expression target, string[] members, int index, ParameterExpression value)
    {
        var member = FindMember(target.Type, members[index]);
        if (member is null)
            return null;
        var access = Expression.MakeMemberAccess(target, member);
        if (index == members.Length - 1)
        {
            var converted = Convert(value, access.Type);
            return converted is null || !IsWritable(member) ? null : Expression.Assign(access, converted);
        }
        if (!access.Type.IsValueType)
            return Assign(access, members, index + 1, value);
        // A struct member is copied to a local, changed there and written back, as the compiler would do.
        if (!IsWritable(member))
            return null;
        var local = Expression.Variable(access.Type, members[index]);
        var inner = Assign(local, members, index + 1, value);
        return inner is null ? null : Expression.Block(new[] { local }, Expression.Assign(local, access), inner, Expression.Assign(access, local));
    }

    private static MemberInfo? FindMember(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public;
        return (MemberInfo?)type.GetProperty(name, flags) ?? type.GetField(name, flags);
    }

    private static bool IsWritable(MemberInfo member) => member switch
    {
        PropertyInfo p => p.SetMethod is { IsPublic: true } && p.GetMethod is not null,
        FieldInfo f => !f.IsInitOnly && !f.IsLiteral,
        _ => false,
    };

    private static Expression? Convert(ParameterExpression value, Type type)
    {
        if (type == typeof(float))
            return value;
        if (type == typeof(double))
            return Expression.Convert(value, typeof(double));
        if (type == typeof(int))
            return Expression.Convert(Expression.Call(typeof(MathF), nameof(MathF.Round), null, value), typeof(int));
        if (type == typeof(bool))
            return Expression.GreaterThanOrEqual(value, Expression.Constant(0.5f));
        return null;
    }
}
