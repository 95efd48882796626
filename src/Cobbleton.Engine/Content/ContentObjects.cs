/*
 * Fills objects from JSON by member name and turns reference and asset objects into the things
 * they name. Populate and SetPath look members up in MemberMap and hand each value to Set, which
 * calls ContentValues.Read; that comes back here for nested objects, references and assets, so the
 * two classes recurse through each other. Set adds the failures below it to the shared
 * context.Errors, while SetPath and the Read methods can also throw, so a caller has to mind both.
 */
using System.Reflection;
using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Core;
using Newtonsoft.Json.Linq;

namespace Cobbleton.Engine.Content;

/// <summary>The object-shaped values of content: members set by name, references to objects, assets by key.</summary>
internal static class ContentObjects
{
    /// <summary>Sets each named value on <paramref name="target"/>; a bad member or value is recorded and the rest still set.</summary>
    public static void Populate(object target, JObject values, ValueContext context, string? skip = null)
    {
        var map = MemberMap.For(target.GetType());
        foreach (var property in values.Properties())
        {
            // A key that the caller handles itself is passed over before the lookup, so it raises
            // no unknown-member error.
            if (property.Name == skip)
                continue;
            var member = map.Find(property.Name, out var problem);
            if (member is null)
            {
                context.Errors.Add(context.File.ErrorAt(property, problem ?? $"{target.GetType().Name} has no member '{property.Name}'"));
                continue;
            }
            Set(target, member, property.Value, context);
        }
    }

    /// <summary>Sets a member path such as "colors.normal" below <paramref name="target"/>, filling nested objects in place.</summary>
    public static void SetPath(object target, ReadOnlySpan<string> path, JToken value, ValueContext context, JToken at)
    {
        // For "colors.normal" this call finds colors, the recursive call sets normal on it, and
        // colors is then written back. A missing member throws here, unlike in Populate, since
        // nothing below it can be reached.
        var member = MemberMap.For(target.GetType()).Find(path[0], out var problem)
            ?? throw context.File.Fail(at, problem ?? $"{target.GetType().Name} has no member '{path[0]}'");
        if (path.Length == 1)
        {
            Set(target, member, value, context);
            return;
        }
        // A null on the way is replaced by a new object if the declared type is a plain one; a
        // property without a getter also reads as null and so starts from a new object.
        var inner = member.GetValue(target);
        if (inner is null && IsPlainObject(member.Type, context.Assets))
            inner = Create(member.Type, context.File, at);
        // Tests the type of the object held, not the declared one, so a member declared as a base
        // class works when it holds a plain object.
        if (inner is null || !IsPlainObject(inner.GetType(), context.Assets))
            throw context.File.Fail(at, $"{member.Name} is a {ContentValues.Describe(member.Type)}, which has no members to set");
        SetPath(inner, path[1..], value, context, at);
        // A struct was changed in its boxed copy; write it back.
        member.SetValue(target, inner);
    }

    /// <summary>
    /// An interface counts as well, so a member typed by one can take a component that implements
    /// it; IsPlainObject excludes the same types from being filled member by member.
    /// </summary>
    public static bool IsObjectReference(Type type) =>
        type == typeof(GameObject) || typeof(Component).IsAssignableFrom(type) || type.IsInterface;

    /// <summary>A class or struct whose members content sets one by one.</summary>
    public static bool IsPlainObject(Type type, AssetRegistry assets) =>
        !type.IsPrimitive && !type.IsEnum && !type.IsAbstract && !type.IsInterface && type != typeof(string)
        && !IsObjectReference(type) && !ContentValues.IsEngineValue(type) && !assets.IsAssetType(type)
        && !typeof(Delegate).IsAssignableFrom(type)
        && (type.IsValueType || type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null);

    public static object ReadObject(JObject values, Type type, ValueContext context, object? existing)
    {
        // Filling what the owner already holds keeps the defaults that the content does not mention.
        var target = existing is not null && type.IsInstanceOfType(existing) ? existing : Create(type, context.File, values);
        // For a struct this fills the boxed copy, so the caller has to store the result even when
        // it passed in existing.
        Populate(target, values, context);
        return target;
    }

    public static object ReadReference(JObject reference, Type type, ValueContext context)
    {
        var file = context.File;
        ContentJson.CheckKeys(reference, file, context.Errors, "a reference", "ref", "component");
        if (!IsObjectReference(type))
            throw file.Fail(reference, $"a {ContentValues.Describe(type)} cannot refer to an object");
        if (reference["ref"] is not JValue { Type: JTokenType.String } pathToken)
            throw file.Fail(reference, "\"ref\" takes the path of an object, such as \"Panel/Button\"");
        var path = (string)pathToken!;
        if (context.Scope is null)
            throw file.Fail(reference, "object references work only inside a scene or a template");
        var found = context.Scope.Find(path) ?? throw file.Fail(pathToken, $"no object at '{path}'");
        var componentToken = reference["component"];
        if (type == typeof(GameObject))
            return componentToken is null ? found : throw file.Fail(componentToken, "a reference to an object takes no component");
        // Without a component key the member's own type picks the component. With one, the named
        // type must be assignable to the member's type, so a member typed by a base class can ask
        // for one particular component.
        var wanted = type;
        if (componentToken is not null)
        {
            wanted = ContentTypes.Resolve(componentToken.Type == JTokenType.String ? (string)componentToken! : "", typeof(Component), file, componentToken);
            if (!type.IsAssignableFrom(wanted))
                throw file.Fail(componentToken, $"{wanted.Name} is not a {ContentValues.Describe(type)}");
        }
        return found.GetComponent(wanted) ?? throw file.Fail(reference, $"'{path}' has no {wanted.Name}");
    }

    public static object ReadAsset(JObject asset, Type type, ValueContext context)
    {
        ContentJson.CheckKeys(asset, context.File, context.Errors, "an asset", "asset");
        if (asset["asset"] is not JValue { Type: JTokenType.String } key)
            throw context.File.Fail(asset, "\"asset\" takes the key of an asset");
        return ReadAssetKey((string)key!, key, type, context);
    }

    public static object ReadAssetKey(string key, JToken at, Type type, ValueContext context)
    {
        // An AssetReference is made from the key alone, so its asset is checked for but not loaded
        // here; other types get the asset itself at once.
        if (type != typeof(AssetReference))
            return context.Assets.LoadForContent(type, key, context.File, at);
        if (!context.Assets.ContainsKey(key))
            throw context.File.Fail(at, $"no asset has the key '{key}'");
        return new AssetReference(key);
    }

    /// <summary>
    /// Records failures instead of passing them on, so Populate can go on to the next member. When
    /// reading throws, SetValue is not reached and the member keeps its value.
    /// </summary>
    private static void Set(object target, ContentMember member, JToken value, ValueContext context)
    {
        try
        {
            var existing = member.CanRead && IsPlainObject(member.Type, context.Assets) ? member.GetValue(target) : null;
            member.SetValue(target, ContentValues.Read(value, member.Type, context, existing));
        }
        catch (ContentException e)
        {
            context.Errors.AddRange(e.Errors);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            context.Errors.Add(context.File.ErrorAt(value, e.Message));
        }
    }

    private static object Create(Type type, ContentFile file, JToken at)
    {
        try
        {
            // Non-public constructors count too, matching the test in IsPlainObject. A constructor
            // that throws arrives as TargetInvocationException, whose inner message tells the
            // cause.
            return Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (Exception e) when (e is MissingMethodException or TargetInvocationException)
        {
            throw file.Fail(at, $"a {ContentValues.Describe(type)} cannot be made: {e.InnerException?.Message ?? e.Message}");
        }
    }
}
