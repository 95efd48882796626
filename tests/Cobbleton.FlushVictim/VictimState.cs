using System.Globalization;
using Cobbleton.Engine.Preferences;

namespace Cobbleton.FlushVictim;

/// <summary>
/// The state the victim writes: every key derived from one counter, so a file either holds all keys at one
/// counter value or shows that a write was torn.
/// </summary>
public static class VictimState
{
    public const string CounterKey = "counter";
    public const int IntKeys = 60;
    public const int FloatKeys = 30;
    public const int TextKeys = 30;

    /// <summary>Long texts make each write take a while, so kills often land inside one.</summary>
    private static readonly string Padding = new('x', 1500);

    public static void Apply(PreferenceStore store, int counter)
    {
        store.SetInt(CounterKey, counter);
        for (var k = 0; k < IntKeys; k++)
            store.SetInt(IntKey(k), ExpectedInt(counter, k));
        for (var k = 0; k < FloatKeys; k++)
            store.SetFloat(FloatKey(k), ExpectedFloat(counter, k));
        for (var k = 0; k < TextKeys; k++)
            store.SetString(TextKey(k), ExpectedText(counter, k));
    }

    /// <summary>Names the first key that does not belong to the state of <paramref name="counter"/>, or null when all do.</summary>
    public static string? FirstMismatch(IReadOnlyDictionary<string, PreferenceValue> values, int counter)
    {
        var expected = new Dictionary<string, PreferenceValue> { [CounterKey] = PreferenceValue.Of(counter) };
        for (var k = 0; k < IntKeys; k++)
            expected[IntKey(k)] = PreferenceValue.Of(ExpectedInt(counter, k));
        for (var k = 0; k < FloatKeys; k++)
            expected[FloatKey(k)] = PreferenceValue.Of(ExpectedFloat(counter, k));
        for (var k = 0; k < TextKeys; k++)
            expected[TextKey(k)] = PreferenceValue.Of(ExpectedText(counter, k));
        if (values.Count != expected.Count)
            return $"{values.Count} keys instead of {expected.Count}";
        foreach (var (key, value) in expected)
            if (!values.TryGetValue(key, out var found) || !found.Equals(value))
                return $"{key} = {found} instead of {value}";
        return null;
    }

    private static string IntKey(int k) => "int" + k.ToString(CultureInfo.InvariantCulture);

    private static string FloatKey(int k) => "float" + k.ToString(CultureInfo.InvariantCulture);

    private static string TextKey(int k) => "text" + k.ToString(CultureInfo.InvariantCulture);

    private static int ExpectedInt(int counter, int k) => counter * 7 + k;

    private static float ExpectedFloat(int counter, int k) => counter + k / 8f;

    private static string ExpectedText(int counter, int k) =>
        string.Create(CultureInfo.InvariantCulture, $"{k}:{counter}:{Padding}");
}
