using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.Preferences;

/// <summary>The current world's <see cref="PreferenceStore"/>, for code that has no world at hand. Main thread only.</summary>
public static class UserPreferences
{
    public static PreferenceStore Store => World.Current.Get<PreferenceStore>();

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Snapshot now, written at the end of the frame.</summary>
    public static void Save() => Store.Save();
}
