/*
 * Turns the preference values into indented JSON bytes and back, without touching the disk. Write
 * puts the values into one section per kind, and Read accepts only that layout, so a change to one
 * side has to be matched in the other. PreferenceFile calls both: a FormatException from Read
 * makes it set that file aside, and after the main file it turns to the backup. Floats take a path
 * of their own, through FloatText on the way out and a cast from double on the way in.
 */
using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Cobbleton.Engine.Preferences;

/// <summary>
/// The text of the preferences file: a format number and one section per kind, keys sorted. Floats are written
/// so that reading them back gives the same bits; everything uses the invariant culture.
/// </summary>
internal static class PreferenceFormat
{
    /// <summary>
    /// Read accepts exactly this number, so raising it without teaching Read the old layout would
    /// have existing files set aside as damaged.
    /// </summary>
    public const int CurrentFormat = 1;

    /// <summary>
    /// By default Json.NET lets the last of two equal names win; with Error a key repeated within a
    /// section, or a repeated section, fails the load.
    /// </summary>
    private static readonly JsonLoadSettings LoadSettings = new() { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error };

    public static byte[] Write(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        // Ordinal order makes the layout independent of the dictionary's own order and of the
        // machine's culture.
        var keys = values.Keys.ToArray();
        Array.Sort(keys, StringComparer.Ordinal);
        using var buffer = new MemoryStream();
        // Both writers buffer, so they must be disposed before buffer.ToArray() or the end of the
        // JSON would be missing.
        using (var text = new StreamWriter(buffer, new UTF8Encoding(false), 4096, leaveOpen: true))
        using (var json = new JsonTextWriter(text) { Formatting = Formatting.Indented, Culture = CultureInfo.InvariantCulture })
        {
            json.WriteStartObject();
            json.WritePropertyName("format");
            json.WriteValue(CurrentFormat);
            foreach (var kind in new[] { PreferenceKind.Int, PreferenceKind.Float, PreferenceKind.Text })
            {
                // The section is written even when no key has this kind, because Read refuses a
                // file that lacks one.
                json.WritePropertyName(SectionName(kind));
                json.WriteStartObject();
                foreach (var key in keys)
                {
                    var value = values[key];
                    if (value.Kind != kind)
                        continue;
                    json.WritePropertyName(key);
                    WriteValue(json, value);
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>Reads a whole file; anything short of a complete, well-typed file raises <see cref="FormatException"/>.</summary>
    public static Dictionary<string, PreferenceValue> Read(byte[] bytes)
    {
        JObject root;
        try
        {
            using var reader = new JsonTextReader(new StreamReader(new MemoryStream(bytes), Encoding.UTF8))
            {
                // Texts that look like dates or numbers stay texts; floats are read as doubles, which hold every float exactly.
                DateParseHandling = DateParseHandling.None,
                FloatParseHandling = FloatParseHandling.Double,
            };
            root = JToken.ReadFrom(reader, LoadSettings) as JObject ?? throw new FormatException("The file does not hold an object.");
            if (reader.Read())
                throw new FormatException("The file goes on after its object.");
        }
        catch (JsonException e)
        {
            // PreferenceFile.TryRead does not catch JsonException, so without this translation a
            // broken file would stop the load instead of leading to the backup.
            throw new FormatException(e.Message, e);
        }

        if (root["format"] is not JValue { Type: JTokenType.Integer } format || format.Value<long>() != CurrentFormat)
            throw new FormatException($"The file has no format number {CurrentFormat}.");
        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        foreach (var kind in new[] { PreferenceKind.Int, PreferenceKind.Float, PreferenceKind.Text })
        {
            var name = SectionName(kind);
            if (root[name] is not JObject section)
                throw new FormatException($"The file has no \"{name}\" section.");
            foreach (var property in section.Properties())
            {
                // One unusable value rejects the whole file; nothing is skipped or replaced by a
                // default.
                var value = ReadValue(kind, property.Value)
                    ?? throw new FormatException($"\"{property.Name}\" in \"{name}\" holds {property.Value.Type}, not a value of that kind.");
                // Duplicates inside one section have already failed in ReadFrom, so this catches a
                // key that is, say, both in "int" and in "float".
                if (!values.TryAdd(property.Name, value))
                    throw new FormatException($"\"{property.Name}\" stands in two sections.");
            }
        }
        return values;
    }

    /// <summary>The shortest text that reads back as exactly <paramref name="value"/> through a double; never a bare integer.</summary>
    public static string FloatText(float value)
    {
        // Needs a finite value, which WriteValue checks first. For example 3 gives "3" and then
        // "3.0", while 0.1 stays "0.1".
        var shortest = WithPoint(value.ToString("R", CultureInfo.InvariantCulture));
        var back = (float)double.Parse(shortest, NumberStyles.Float, CultureInfo.InvariantCulture);
        // Comparing bits rather than using == also tells -0 from 0.
        if (BitConverter.SingleToInt32Bits(back) == BitConverter.SingleToInt32Bits(value))
            return shortest;
        // Rounding twice (text to double to float) could land on the neighbour; the double's own text cannot.
        return WithPoint(((double)value).ToString("R", CultureInfo.InvariantCulture));
    }

    private static string WithPoint(string number) =>
        number.Contains('.') || number.Contains('E') ? number : number + ".0";

    public static string SectionName(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => "int",
        PreferenceKind.Float => "float",
        _ => "text",
    };

    private static void WriteValue(JsonWriter json, PreferenceValue value)
    {
        switch (value.Kind)
        {
            case PreferenceKind.Int:
                json.WriteValue(value.Int);
                break;
            case PreferenceKind.Float when float.IsFinite(value.Float):
                // Written raw so that the text FloatText checked reaches the file unchanged.
                json.WriteRawValue(FloatText(value.Float));
                break;
            case PreferenceKind.Float:
                // JSON has no literal for these; they go as the invariant culture's names.
                json.WriteValue(value.Float.ToString(CultureInfo.InvariantCulture));
                break;
            default:
                json.WriteValue(value.Text);
                break;
        }
    }

    /// <summary>
    /// Null means that the token does not fit the kind; Read turns it into the exception.
    /// </summary>
    private static PreferenceValue? ReadValue(PreferenceKind kind, JToken token)
    {
        if (token is not JValue value)
            return null;
        switch (kind)
        {
            // 2147483648 is refused here rather than wrapped to a negative number.
            case PreferenceKind.Int when value.Type == JTokenType.Integer && value.Value is long whole && whole is >= int.MinValue and <= int.MaxValue:
                return PreferenceValue.Of((int)whole);
            // A whole number such as 3 is accepted as a float too.
            case PreferenceKind.Float when value.Type is JTokenType.Float or JTokenType.Integer && value.Value is double or long:
                var number = Convert.ToDouble(value.Value, CultureInfo.InvariantCulture);
                var single = (float)number;
                // A number too large for a float, such as 1e39, becomes infinite in the cast and
                // is refused; real infinities arrive as strings in the next case.
                return float.IsFinite(single) ? PreferenceValue.Of(single) : null;
            case PreferenceKind.Float when value.Type == JTokenType.String && value.Value is "NaN" or "Infinity" or "-Infinity":
                return PreferenceValue.Of(float.Parse((string)value.Value, CultureInfo.InvariantCulture));
            case PreferenceKind.Text when value.Type == JTokenType.String:
                return PreferenceValue.Of((string)value.Value!);
            default:
                return null;
        }
    }
}
