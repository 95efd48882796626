namespace Cobbleton.Game.Core.Storage;

/// <summary>The game's one way into the engine's preferences store.</summary>
internal static class Prefs
{
    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static int GetInt(string key, int defaultValue) => Store.GetInt(key, defaultValue);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static float GetFloat(string key, float defaultValue) => Store.GetFloat(key, defaultValue);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static string GetString(string key, string defaultValue) => Store.GetString(key, defaultValue);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Stores the source's text and saves at the end of the frame, making the text once however often this is called.</summary>
    public static void SaveTextAtFrameEnd(string key, Engine.Preferences.IPreferenceText source) => Store.SaveTextAtFrameEnd(key, source);

    /// <summary>Hands a snapshot to the writer; the disk write happens off the frame thread.</summary>
    public static void Save() => Store.Save();

    private static Engine.Preferences.PreferenceStore Store => Engine.Core.World.Current.Get<Engine.Preferences.PreferenceStore>();
}
