/*
 * Turns a type into a lookup from content names to settable members. For builds a map by
 * reflection when a type is first asked for and caches it. The constructor walks from the type up
 * through its bases, filters with IsWired and files each member through Add. Nothing changes a map
 * after construction, so callers share one instance.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.Content;

/// <summary>
/// The members of a type that content can set, found once per type: public settable properties and fields, and
/// any member marked <see cref="SerializedAttribute"/>. Names match without regard to case or a leading underscore.
/// </summary>
internal sealed class MemberMap
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<Type, MemberMap> Cache = new();

    private readonly Dictionary<string, ContentMember> _members = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, List<string>> _clashes = new(StringComparer.OrdinalIgnoreCase);

    private MemberMap(Type type)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            // The name is claimed before IsWired is asked, so the most derived declaration decides
            // even when it is not wired, and a base member of the same name is then passed over.
            // Indexers are left out because they need an argument.
            foreach (var property in t.GetProperties(Declared))
                if (property.GetIndexParameters().Length == 0 && seen.Add(property.Name) && IsWired(property))
                    Add(new ContentMember(property));
            // Backing fields of auto-properties have names such as <Speed>k__BackingField; the
            // property itself stands for them.
            foreach (var field in t.GetFields(Declared))
                if (!field.Name.Contains('<') && seen.Add(field.Name) && IsWired(field))
                    Add(new ContentMember(field));
        }
        if (typeof(Transform).IsAssignableFrom(type))
        {
            // Content places objects relative to their parent, and writes rotations as degrees.
            Alias("position", nameof(Transform.LocalPosition));
            Alias("rotation", nameof(Transform.LocalEulerAngles));
            Alias("scale", nameof(Transform.LocalScale));
        }
    }

    /// <summary>
    /// A constructor that throws leaves nothing in the cache, so a wrongly marked type throws again
    /// on each request.
    /// </summary>
    public static MemberMap For(Type type) => Cache.GetOrAdd(type, static t => new MemberMap(t));

    /// <summary>The member called <paramref name="name"/>, or null with the reason in <paramref name="problem"/>.</summary>
    public ContentMember? Find(string name, out string? problem)
    {
        var key = Normalise(name);
        if (_clashes.TryGetValue(key, out var clash))
        {
            problem = $"'{name}' could mean {string.Join(" or ", clash)}";
            return null;
        }
        // From here a null result with a null problem means that the name is unknown, not
        // ambiguous.
        problem = null;
        return _members.GetValueOrDefault(key);
    }

    /// <summary>
    /// With Speed and _speed in one type, the first is stored, the second moves both names to
    /// _clashes, and a third with that key would only join the list, so no ambiguous name stays in
    /// _members.
    /// </summary>
    private void Add(ContentMember member)
    {
        var key = Normalise(member.Name);
        if (_clashes.TryGetValue(key, out var clash))
            clash.Add(member.Name);
        else if (_members.Remove(key, out var other))
            _clashes[key] = new List<string> { other.Name, member.Name };
        else
            _members[key] = member;
    }

    private void Alias(string name, string target)
    {
        // Takes the name over from any member or clash that holds it. The target must already be
        // in _members or the lookup throws, so aliases come after the walk.
        _clashes.Remove(name);
        _members[name] = _members[target];
    }

    private static bool IsWired(PropertyInfo property)
    {
        if (property.IsDefined(typeof(SerializedAttribute), true))
            return property.SetMethod is not null
                ? true
                : throw new InvalidOperationException($"{property.DeclaringType?.Name}.{property.Name} is marked [Serialized] but has no setter.");
        return property.SetMethod is { IsPublic: true } && property.GetMethod is { IsPublic: true };
    }

    private static bool IsWired(FieldInfo field)
    {
        if (field.IsInitOnly || field.IsLiteral)
            return field.IsDefined(typeof(SerializedAttribute), true)
                ? throw new InvalidOperationException($"{field.DeclaringType?.Name}.{field.Name} is marked [Serialized] but is read-only.")
                : false;
        return field.IsPublic || field.IsDefined(typeof(SerializedAttribute), true);
    }

    private static string Normalise(string name) => name.TrimStart('_');
}
