using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Cobbleton.Engine.Content;

/// <summary>Reads content JSON with line numbers kept, and checks the keys of format objects.</summary>
internal static class ContentJson
{
    private static readonly JsonLoadSettings LoadSettings = new()
    {
        LineInfoHandling = LineInfoHandling.Load,
        DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error,
        CommentHandling = CommentHandling.Ignore,
    };

    /// <summary>Parses the file's <paramref name="text"/>, whose top level must be an object.</summary>
    public static JObject ReadObject(ContentFile file, string text)
    {
        try
        {
            // Dates stay text: a content string is never turned into a date behind the reader's back.
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            var token = JToken.ReadFrom(reader, LoadSettings);
            if (reader.Read())
                throw file.Fail(null, "has more text after its top-level value");
            return token as JObject ?? throw file.Fail(token, "must hold a JSON object at the top level");
        }
        catch (JsonReaderException e)
        {
            throw new ContentException(new ContentError(file.Name, e.Path ?? "", e.LineNumber, StripPosition(e.Message)));
        }
    }

    /// <summary>Records an error for each key of <paramref name="obj"/> that is not one of <paramref name="allowed"/>.</summary>
    public static void CheckKeys(JObject obj, ContentFile file, List<ContentError> errors, string what, params string[] allowed)
    {
        foreach (var property in obj.Properties())
            if (Array.IndexOf(allowed, property.Name) < 0)
                errors.Add(file.ErrorAt(property, $"unknown key '{property.Name}' in {what} (allowed: {string.Join(", ", allowed)})"));
    }

    /// <summary>The message of a JSON library error without the "Path '…', line …" tail, which the content error carries itself.</summary>
    public static string StripPosition(string message)
    {
        var cut = message.IndexOf(" Path '", StringComparison.Ordinal);
        if (cut < 0)
            cut = message.IndexOf(", line ", StringComparison.Ordinal);
        return (cut < 0 ? message : message[..cut]).TrimEnd('.', ' ', ',');
    }
}
