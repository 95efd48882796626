using Cobbleton.Engine.Assets;
using Newtonsoft.Json;

namespace Cobbleton.Game.Services.Localization;

/// <summary>
/// The translated texts by key: one row per key, one column per language, read from a text asset. It knows the
/// current language; a key it lacks is answered with the key itself, so a missing text shows where it is missing.
/// </summary>
public sealed class TextTable
{
    public const string AssetKey = "localization/Texts";

    private readonly List<TextLanguage> _languages;
    private readonly Dictionary<string, string[]> _rows;
    private int _current;

    private TextTable(List<TextLanguage> languages, Dictionary<string, string[]> rows)
    {
        _languages = languages;
        _rows = rows;
        _current = Math.Max(0, languages.FindIndex(l => l.Enabled));
    }

    public string CurrentLanguage
    {
        get => _languages[_current].Name;
        set => _current = IndexOf(value) is var i and >= 0 ? i : throw new ArgumentException($"The text table has no language '{value}'.", nameof(value));
    }

    public IEnumerable<string> AllLanguages => _languages.Where(l => l.Enabled).Select(l => l.Name);

    public IReadOnlyCollection<string> Keys => _rows.Keys;

    public static TextTable Load(AssetRegistry assets) => Parse(assets.Load<TextAsset>(AssetKey).Text, AssetKey);

    /// <summary>Reads a table; a row whose cells do not match the languages, or a table without languages, fails naming the source.</summary>
    public static TextTable Parse(string json, string sourceName)
    {
        TextTableData? data;
        try
        {
            data = JsonConvert.DeserializeObject<TextTableData>(json, new JsonSerializerSettings { MissingMemberHandling = MissingMemberHandling.Error });
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"The text table '{sourceName}' cannot be read: {e.Message}", e);
        }
        if (data is null)
            throw new InvalidDataException($"The text table '{sourceName}' is empty.");
        if (data.Languages.Count == 0)
            throw new InvalidDataException($"The text table '{sourceName}' names no language.");
        foreach (var (key, cells) in data.Texts)
            if (cells.Length != data.Languages.Count)
                throw new InvalidDataException($"The text table '{sourceName}' has {cells.Length} texts for '{key}' and {data.Languages.Count} languages.");
        return new TextTable(data.Languages, data.Texts);
    }

    /// <summary>The name of an enabled language given by name or code, either perhaps with a region ("en-US"); null when unknown.</summary>
    public string? Find(string? language)
    {
        if (string.IsNullOrEmpty(language))
            return null;
        var i = IndexOf(language);
        if (i < 0 && language.IndexOfAny(['-', '_']) is var cut and > 0)
            i = IndexOf(language[..cut]);
        return i >= 0 && _languages[i].Enabled ? _languages[i].Name : null;
    }

    public string Translate(string key) => _rows.TryGetValue(key, out var cells) ? cells[_current] : key;

    private int IndexOf(string language) =>
        _languages.FindIndex(l => string.Equals(l.Name, language, StringComparison.OrdinalIgnoreCase) || string.Equals(l.Code, language, StringComparison.OrdinalIgnoreCase));

    private sealed class TextTableData
    {
        [JsonProperty(Required = Required.Always)]
        public List<TextLanguage> Languages { get; set; } = new();

        [JsonProperty(Required = Required.Always)]
        public Dictionary<string, string[]> Texts { get; set; } = new();
    }
}
