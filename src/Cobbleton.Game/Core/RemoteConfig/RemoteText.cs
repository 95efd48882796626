using System.Globalization;
using Cobbleton.Engine.Core;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using ErrorEventArgs = Newtonsoft.Json.Serialization.ErrorEventArgs;

namespace Cobbleton.Game.Core.RemoteConfig;

/// <summary>How remote values are read: the text form of a default, and JSON parsed with the stored-document rules.</summary>
internal static class RemoteText
{
    // Newtonsoft reports a member the type lacks only through this message; the version is pinned.
    private const string MissingMemberMessage = "Could not find member ";

    public static string Of(object? value) => value switch
    {
        null => string.Empty,
        string s => s,
        JValue { Type: JTokenType.String } v => (string)v!,
        JToken token => token.ToString(Formatting.None),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? string.Empty,
    };

    /// <summary>
    /// A remote record filled over a copy of the shipped one, so that a server giving only some members keeps the
    /// shipped values of the others: nested records are filled member by member, arrays and values replaced, and a
    /// member given as null is absent. A text that is no record, or no shipped record, stands as it is.
    /// </summary>
    public static string Over(string? shipped, string text)
    {
        if (string.IsNullOrWhiteSpace(shipped) || string.IsNullOrWhiteSpace(text) || Token(text) is not JObject remote || Token(shipped) is not JObject filled)
            return text;
        filled.Merge(remote, new JsonMergeSettings { MergeArrayHandling = MergeArrayHandling.Replace, MergeNullValueHandling = MergeNullValueHandling.Merge });
        return filled.ToString(Formatting.None);
    }

    // Texts stay texts: a member that looks like a date is handed on exactly as it was written.
    private static JToken Token(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        var token = JToken.ReadFrom(reader);
        if (reader.Read())
            throw new JsonReaderException($"Additional text after the record, at position {reader.LinePosition.ToString(CultureInfo.InvariantCulture)}.");
        return token;
    }

    /// <summary>
    /// None for an empty or null text; a parse failure throws, for the caller's corrupted-entry line. A member the
    /// record does not have is skipped with a warning naming it and the <paramref name="entry"/>: a server may be
    /// ahead of this game, but a misspelt member would otherwise leave its default in force unseen.
    /// </summary>
    public static T? Parse<T>(string text, string entry) where T : class
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        var settings = new JsonSerializerSettings
        {
            MissingMemberHandling = MissingMemberHandling.Error,
            Error = (_, args) => SkipUnknownMember(args, entry),
        };
        return JsonConvert.DeserializeObject<T>(text, settings);
    }

    private static void SkipUnknownMember(ErrorEventArgs args, string entry)
    {
        var error = args.ErrorContext;
        if (error.Handled || error.Error is not JsonSerializationException || !error.Error.Message.StartsWith(MissingMemberMessage, StringComparison.Ordinal))
            return;
        error.Handled = true;
        Log.Warning($"{entry} remote config: unknown member '{error.Member}' at '{error.Path}' is ignored.");
    }
}
