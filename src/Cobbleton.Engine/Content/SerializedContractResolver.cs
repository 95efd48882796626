/*
 * Extends Json.NET's member discovery in two steps: GetSerializableMembers adds marked non-public
 * members to the default list, and CreateProperty then makes each marked one writable under its
 * content name.
 */
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Cobbleton.Engine.Content;

/// <summary>Lets data files set members marked <see cref="SerializedAttribute"/>, named as content writes them (no leading underscore).</summary>
internal sealed class SerializedContractResolver : DefaultContractResolver
{
    /// <summary>
    /// Shared because the resolver caches contracts per instance; a new one for each read would
    /// repeat the reflection.
    /// </summary>
    public static readonly SerializedContractResolver Instance = new();

    protected override List<MemberInfo> GetSerializableMembers(Type objectType)
    {
        var members = base.GetSerializableMembers(objectType);
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Reflection on a derived type does not return the private members of its bases, so each
        // level is asked for its own.
        for (var type = objectType; type is not null && type != typeof(object); type = type.BaseType)
            foreach (var member in type.GetMembers(flags))
                if (member is FieldInfo or PropertyInfo && member.IsDefined(typeof(SerializedAttribute), true) && !members.Contains(member))
                    members.Add(member);
        return members;
    }

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        if (member.IsDefined(typeof(SerializedAttribute), true))
        {
            // The default treats non-public members as neither readable nor writable, so both
            // flags are set by hand. A field _volume is then set by the key "volume".
            property.Readable = true;
            property.Writable = true;
            property.PropertyName = member.Name.TrimStart('_');
        }
        return property;
    }
}
