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
