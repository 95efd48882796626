namespace Cobbleton.Engine.Preferences;

/// <summary>
/// All the preferences at one moment. <see cref="Version"/> counts the store's changes, so the writer can tell a
/// snapshot it has already written from a newer one.
/// </summary>
public sealed record PreferenceSnapshot(long Version, IReadOnlyDictionary<string, PreferenceValue> Values)
{
    public static readonly PreferenceSnapshot Empty = new(0, new Dictionary<string, PreferenceValue>());
}
