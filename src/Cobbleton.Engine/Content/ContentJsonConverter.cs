using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Cobbleton.Engine.Content;

/// <summary>Reads the engine's own values (vectors, colours, assets by key) inside data files the way scenes and templates write them.</summary>
internal sealed class ContentJsonConverter : JsonConverter
{
    private readonly ValueContext _context;

    public ContentJsonConverter(ValueContext context) => _context = context;

    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType)
    {
        var type = Nullable.GetUnderlyingType(objectType) ?? objectType;
        return ContentValues.IsEngineValue(type) || _context.Assets.IsAssetType(type) || IsDataByKey(type);
    }

    /// <summary>Data files that settings refer to by key as well as write out in place: clips and animator controllers.</summary>
    private static bool IsDataByKey(Type type) => type == typeof(Animation.AnimationClip) || type == typeof(Animation.AnimatorController);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        // The data is read from its parsed document, so the token at hand keeps its line and path for messages.
        var token = reader is JTokenReader { CurrentToken: { } current } ? current : JToken.Load(reader);
        if (IsDataByKey(objectType) && token is JObject written && written.Property("asset") is null)
        {
            // Written in place: filled member by member, with this converter still serving the members.
            var inPlace = existingValue ?? Activator.CreateInstance(objectType)!;
            using var members = written.CreateReader();
            serializer.Populate(members, inPlace);
            if (reader is JTokenReader)
                reader.Skip();
            return inPlace;
        }
        var value = ContentValues.Read(token, objectType, _context);
        if (reader is JTokenReader)
            reader.Skip();
        return value;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => throw new NotSupportedException();
}
