using System.Globalization;
using Cobbleton.Engine.Assets;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Cobbleton.Engine.Content;

/// <summary>
/// Reads typed data files (settings, clips, resources): a JSON object that names its type in "$type", whose other
/// keys are the type's members. An unknown key is an error, as is any value that does not fit its member.
/// </summary>
internal static class DataReader
{
    public const string TypeKey = "$type";

    public static object Read(AssetRegistry assets, ContentFile file)
    {
        var root = ContentJson.ReadObject(file, assets.ReadText(file));
        if (root[TypeKey] is not JValue { Type: JTokenType.String } typeName)
            throw file.Fail(root, $"a data file names its type in \"{TypeKey}\"");
        var type = ContentTypes.Resolve((string)typeName!, typeof(object), file, typeName);
        root.Remove(TypeKey);
        return Deserialize(root, type, file, assets);
    }

    /// <summary>Fills a new <paramref name="type"/> from <paramref name="values"/>, collecting every problem before failing.</summary>
    public static object Deserialize(JObject values, Type type, ContentFile file, AssetRegistry assets)
    {
        var errors = new List<ContentError>();
        var serializer = JsonSerializer.Create(new JsonSerializerSettings
        {
            MissingMemberHandling = MissingMemberHandling.Error,
            ContractResolver = SerializedContractResolver.Instance,
            Converters = { new ContentJsonConverter(new ValueContext(file, assets, null, errors)) },
            Culture = CultureInfo.InvariantCulture,
        });
        serializer.Error += (_, args) =>
        {
            errors.AddRange(ErrorsOf(args.ErrorContext.Error, file, args.ErrorContext.Path));
            args.ErrorContext.Handled = true;
        };
        object? result;
        using (var reader = new JTokenReader(values))
            result = serializer.Deserialize(reader, type);
        if (errors.Count > 0)
            throw new ContentException(errors.Distinct().ToList());
        return result ?? throw file.Fail(values, $"holds no {type.Name}");
    }

    private static IEnumerable<ContentError> ErrorsOf(Exception error, ContentFile file, string? path) => error switch
    {
        ContentException content => content.Errors,
        JsonSerializationException json => new[] { new ContentError(file.Name, json.Path ?? path ?? "", json.LineNumber, ContentJson.StripPosition(json.Message)) },
        JsonReaderException json => new[] { new ContentError(file.Name, json.Path ?? path ?? "", json.LineNumber, ContentJson.StripPosition(json.Message)) },
        _ => new[] { new ContentError(file.Name, path ?? "", 0, error.Message) },
    };
}
