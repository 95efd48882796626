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
        return ContentValues.IsEngineValue(type) || _context.Assets.IsAssetType(type);
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        // The data is read from its parsed document, so the token at hand keeps its line and path for messages.
        var token = reader is JTokenReader { CurrentToken: { } current } ? current : JToken.Load(reader);
        var value = ContentValues.Read(token, objectType, _context);
        if (reader is JTokenReader)
            reader.Skip();
        return value;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => throw new NotSupportedException();
}
