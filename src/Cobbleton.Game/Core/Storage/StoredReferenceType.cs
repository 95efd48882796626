using Cobbleton.Engine.Preferences;
using Newtonsoft.Json;

namespace Cobbleton.Game.Core.Storage;

/// <summary>
/// An object stored as JSON text. Always writes, whatever "SaveOff" says, and flushes the store. The text is made
/// when the store takes its snapshot, so an object saved many times a frame is written out once.
/// </summary>
public class StoredReferenceType<T>(T value, JsonSerializerSettings? settings = null) : StoredType<T>(value), IDeepCopier, IPreferenceText
    where T : class, new()
{
    /// <summary>The assembly name older type-naming writers put into stored texts, and what replaces it.</summary>
    private const string ScriptAssemblyName = "Cobbleton.Game";
    private const string LegacyAssemblyName = "Brisklane";

    private readonly JsonSerializerSettings? _settings = settings;

    public override void Save(string name) => Prefs.SaveTextAtFrameEnd(name, this);

    string IPreferenceText.Text() => JsonConvert.SerializeObject(Value, _settings);

    public override T Load(string name)
    {
        var text = GetJson(name);
        if (string.IsNullOrEmpty(text))
            return Value;
        try
        {
            var parsed = JsonConvert.DeserializeObject<T>(text, _settings);
            return parsed is null ? KeepDamaged(name, text, new JsonSerializationException("the text holds no object")) : Value = parsed;
        }
        catch (JsonException e)
        {
            return ReadWhatIsWhole(name, text, e);
        }
    }

    /// <summary>
    /// A text with a bad member: read again with every member that cannot be read left at its default, so one bad
    /// record does not cost the others. The whole text is kept under the backup key either way.
    /// </summary>
    private T ReadWhatIsWhole(string name, string text, JsonException error)
    {
        var skipped = new List<string>();
        var lenient = new JsonSerializerSettings(_settings ?? new JsonSerializerSettings())
        {
            Error = (_, e) =>
            {
                skipped.Add(e.ErrorContext.Path);
                e.ErrorContext.Handled = true;
            },
        };
        T? parsed;
        try
        {
            parsed = JsonConvert.DeserializeObject<T>(text, lenient);
        }
        catch (JsonException)
        {
            parsed = null;
        }
        if (parsed is null)
            return KeepDamaged(name, text, error);
        KeepText(name, text, $"members left at their defaults: {string.Join(", ", skipped.Distinct())}; {error.Message}");
        return Value = parsed;
    }

    public virtual string GetJson(string name) =>
        Prefs.GetString(name, string.Empty).Replace(ScriptAssemblyName, LegacyAssemblyName, StringComparison.Ordinal);

    /// <summary>A deep copy made through the same JSON rules, for a pristine default.</summary>
    object IDeepCopier.CopyObject(object source) =>
        JsonConvert.DeserializeObject<T>(JsonConvert.SerializeObject(source, _settings), _settings) ?? new T();
}

/// <summary>What a field needs of the JSON kind without knowing its type: a deep copy.</summary>
internal interface IDeepCopier
{
    object CopyObject(object source);
}
