/*
 * Converts one JSON token to a given .NET type, through a chain of type tests in Read that ends at
 * the first match. Lists and maps call Read again for their items, while references, assets and
 * plain objects go to ContentObjects, which calls back for each member. No state is kept here:
 * file, assets and errors come with the ValueContext. A token that does not fit throws
 * ContentException, which ContentObjects.Set records when the value belongs to a member.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Rendering;
using Newtonsoft.Json.Linq;

namespace Cobbleton.Engine.Content;

/// <summary>
/// Turns a JSON value of a content file into a value of the member's declared type: numbers, text, flags,
/// enums by name, vectors as arrays, colours as "#RRGGBB(AA)", assets by key, object references, lists, maps
/// and nested plain objects. A value that does not fit fails with the file and the value's place.
/// </summary>
internal static class ContentValues
{
    public static object? Read(JToken token, Type type, ValueContext context, object? existing = null)
    {
        var file = context.File;
        var underlying = Nullable.GetUnderlyingType(type);
        // Null suits classes and nullable structs; a plain int or Vector2 refuses it.
        if (token.Type == JTokenType.Null)
            return type.IsValueType && underlying is null ? throw file.Fail(token, $"null is not a {Describe(type)}") : null;
        // From here on int? is handled as int; the boxed result can be set on a member of either
        // type.
        type = underlying ?? type;
        // Comes ahead of the type tests, so an object with one of these keys is never read as a
        // map or a plain object. With both keys, ref wins and ReadReference records asset as an
        // unknown key.
        if (token is JObject special && (special.ContainsKey("ref") || special.ContainsKey("asset")))
            return special.ContainsKey("ref") ? ContentObjects.ReadReference(special, type, context) : ContentObjects.ReadAsset(special, type, context);
        if (ContentObjects.IsObjectReference(type))
            throw file.Fail(token, $"a {Describe(type)} is written as {{\"ref\": \"Path/To/Object\"}}");
        if (type == typeof(string))
            return token.Type == JTokenType.String ? (string)token! : throw Expected(token, "text", file);
        if (type == typeof(bool))
            return token.Type == JTokenType.Boolean ? (bool)token : throw Expected(token, "true or false", file);
        // Has to precede the number test: Type.GetTypeCode gives an enum the code of its
        // underlying type, so IsNumber is true for enums and they would be read as numbers.
        if (type.IsEnum)
            return ReadEnum(token, type, file);
        if (IsNumber(type))
            return ReadNumber(token, type, file);
        // Null means that the type is not one ReadStructure handles, not that the value failed; a
        // bad value throws.
        if (ReadStructure(token, type, file) is { } structure)
            return structure;
        // A bare key works like an object with an asset key. Members of type string have returned
        // earlier, so their text is not mistaken for a key.
        if (token.Type == JTokenType.String && (type == typeof(AssetReference) || context.Assets.IsAssetType(type)))
            return ContentObjects.ReadAssetKey((string)token!, token, type, context);
        if (ListElement(type) is { } element)
            return ReadList(token, type, element, context);
        if (DictionaryValue(type) is { } valueType)
            return ReadDictionary(token, valueType, context);
        // Only this branch uses existing; lists and maps are built anew and replace what the
        // member held.
        if (token is JObject nested && ContentObjects.IsPlainObject(type, context.Assets))
            return ContentObjects.ReadObject(nested, type, context, existing);
        throw file.Fail(token, $"a {Describe(type)} cannot be written as {Describe(token)}");
    }

    /// <summary>Whether <paramref name="type"/> is one of the engine's value types that content writes in its own way.</summary>
    public static bool IsEngineValue(Type type) =>
        type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4) || type == typeof(Quaternion)
        || type == typeof(Color) || type == typeof(Border) || type == typeof(AssetReference);

    public static string Describe(Type type) =>
        type.IsGenericType ? $"{type.Name[..type.Name.IndexOf('`')]}<{string.Join(", ", type.GetGenericArguments().Select(Describe))}>" : type.Name;

    private static string Describe(JToken token) => token.Type switch
    {
        JTokenType.Object => "an object",
        JTokenType.Array => "a list",
        JTokenType.String => "text",
        JTokenType.Integer or JTokenType.Float => "a number",
        JTokenType.Boolean => "true or false",
        _ => token.Type.ToString(),
    };

    /// <summary>
    /// Types handled here belong in IsEngineValue too, which is what ContentJsonConverter and
    /// IsPlainObject ask.
    /// </summary>
    private static object? ReadStructure(JToken token, Type type, ContentFile file)
    {
        if (type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4))
        {
            var size = type == typeof(Vector2) ? 2 : type == typeof(Vector3) ? 3 : 4;
            // A 2D point is enough for a 3D position: z is then 0.
            var f = Floats(token, size == 3 ? 2 : size, size, file);
            return size == 2 ? new Vector2(f[0], f[1]) : size == 3 ? new Vector3(f[0], f[1], f.Length > 2 ? f[2] : 0f) : new Vector4(f[0], f[1], f[2], f[3]);
        }
        if (type == typeof(Quaternion))
        {
            var degrees = Floats(token, 3, 3, file);
            return MathUtil.FromEuler(new Vector3(degrees[0], degrees[1], degrees[2]));
        }
        if (type == typeof(Border))
        {
            var b = Floats(token, 4, 4, file);
            return new Border(b[0], b[1], b[2], b[3]);
        }
        if (type != typeof(Color))
            return null;
        if (token.Type != JTokenType.String)
            throw Expected(token, "a colour \"#RRGGBB\" or \"#RRGGBBAA\"", file);
        // FromHex reports bad text with a FormatException, which ContentObjects.Set does not
        // catch, so it becomes a content error here.
        try
        {
            return Color.FromHex((string)token!);
        }
        catch (FormatException e)
        {
            throw file.Fail(token, e.Message);
        }
    }

    /// <summary>
    /// The result is as long as the JSON list, so with a range such as 2 to 3 the caller has to
    /// check Length before reading the optional number.
    /// </summary>
    private static float[] Floats(JToken token, int min, int max, ContentFile file)
    {
        var shape = min == max ? $"[{min} numbers]" : $"[{min} to {max} numbers]";
        if (token is not JArray array || array.Count < min || array.Count > max)
            throw Expected(token, $"a list of {shape}", file);
        var result = new float[array.Count];
        for (var i = 0; i < result.Length; i++)
            result[i] = array[i].Type is JTokenType.Integer or JTokenType.Float ? (float)array[i] : throw Expected(array[i], "a number", file);
        return result;
    }

    /// <summary>
    /// Case does not matter, and a token that is not text ends in the error, which lists the names.
    /// </summary>
    private static object ReadEnum(JToken token, Type type, ContentFile file)
    {
        var text = token.Type == JTokenType.String ? (string)token! : "";
        // Names only: a number would silently change meaning when the enum is reordered.
        if (text.Length > 0 && !char.IsDigit(text[0]) && text[0] != '-' && Enum.TryParse(type, text, ignoreCase: true, out var value))
            return value!;
        throw file.Fail(token, $"expected a {type.Name} ({string.Join(", ", Enum.GetNames(type))}), found {token.ToString(Newtonsoft.Json.Formatting.None)}");
    }

    /// <summary>
    /// The TypeCode values run without a gap from SByte through the integers to Single, Double and
    /// Decimal; Boolean and Char lie below the range.
    /// </summary>
    private static bool IsNumber(Type type) => Type.GetTypeCode(type) is >= TypeCode.SByte and <= TypeCode.Decimal;

    private static object ReadNumber(JToken token, Type type, ContentFile file)
    {
        if (token.Type is not (JTokenType.Integer or JTokenType.Float))
            throw Expected(token, "a number", file);
        // UInt64 is the last of the integer codes; Single, Double and Decimal follow it.
        var integral = Type.GetTypeCode(type) <= TypeCode.UInt64;
        // For an integer type, 3.0 leaves no remainder and is accepted as 3, while 3.5 leaves 0.5
        // and is refused; Convert.ChangeType alone would round it to 4.
        if (integral && token.Type == JTokenType.Float && Math.Abs((double)token % 1) > 0)
            throw Expected(token, $"a whole number for a {type.Name}", file);
        try
        {
            return Convert.ChangeType(((JValue)token).Value!, type, CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            throw file.Fail(token, $"{token} is out of range for a {type.Name}");
        }
    }

    /// <summary>
    /// Compares the generic definition exactly, so a HashSet or a class derived from List is not
    /// taken for a list; given a JSON array, either ends in the last error of Read.
    /// </summary>
    private static Type? ListElement(Type type)
    {
        if (type.IsArray)
            return type.GetElementType();
        if (!type.IsGenericType)
            return null;
        var definition = type.GetGenericTypeDefinition();
        return definition == typeof(List<>) || definition == typeof(IList<>) || definition == typeof(IReadOnlyList<>)
            || definition == typeof(ICollection<>) || definition == typeof(IReadOnlyCollection<>) || definition == typeof(IEnumerable<>)
            ? type.GetGenericArguments()[0]
            : null;
    }

    private static object ReadList(JToken token, Type type, Type element, ValueContext context)
    {
        if (token is not JArray array)
            throw Expected(token, "a list", context.File);
        // The element type is known only at run time, so the list is made by reflection and filled
        // through the non-generic IList. Arrays start as a list too and are copied at the end.
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
        foreach (var item in array)
            list.Add(Read(item, element, context));
        if (!type.IsArray)
            return list;
        var result = Array.CreateInstance(element, list.Count);
        list.CopyTo(result, 0);
        return result;
    }

    private static Type? DictionaryValue(Type type)
    {
        if (!type.IsGenericType || type.GetGenericArguments()[0] != typeof(string))
            return null;
        var definition = type.GetGenericTypeDefinition();
        return definition == typeof(Dictionary<,>) || definition == typeof(IDictionary<,>) || definition == typeof(IReadOnlyDictionary<,>)
            ? type.GetGenericArguments()[1]
            : null;
    }

    private static object ReadDictionary(JToken token, Type valueType, ValueContext context)
    {
        if (token is not JObject obj)
            throw Expected(token, "an object of named values", context.File);
        // The default comparer applies, so names that differ only in case are separate entries.
        var map = (IDictionary)Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(typeof(string), valueType))!;
        foreach (var property in obj.Properties())
            map[property.Name] = Read(property.Value, valueType, context);
        return map;
    }

    /// <summary>
    /// Only builds the exception; the callers throw it, which lets it stand in a conditional
    /// expression.
    /// </summary>
    private static ContentException Expected(JToken token, string what, ContentFile file) =>
        file.Fail(token, $"expected {what}, found {Describe(token)}");
}
