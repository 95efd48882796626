using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Cobbleton.Game.Core.RemoteConfig;

/// <summary>How remote values are read: the text form of a default, and JSON parsed with the stored-document rules.</summary>
internal static class RemoteText
{
    public static string Of(object? value) => value switch
    {
        null => string.Empty,
        string s => s,
        JValue { Type: JTokenType.String } v => (string)v!,
        JToken token => token.ToString(Formatting.None),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? string.Empty,
    };

    /// <summary>None for an empty or null text; a parse failure throws, for the caller's corrupted-entry line.</summary>
    public static T? Parse<T>(string text) where T : class => string.IsNullOrWhiteSpace(text) ? null : JsonConvert.DeserializeObject<T>(text);
}
