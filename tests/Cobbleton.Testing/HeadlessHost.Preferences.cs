using Cobbleton.Engine.Preferences;

namespace Cobbleton.Testing;

/// <summary>What the preferences file holds, for tests of what reaches the disk together.</summary>
public sealed partial class HeadlessHost
{
    /// <summary>Waits for every handed-over write, then reads the preferences file of the data folder (empty when there is none).</summary>
    public IReadOnlyDictionary<string, PreferenceValue> PreferencesOnDisk()
    {
        World.Get<PreferenceStore>().WaitForWrites();
        var path = Path.Combine(World.Host.DataFolder, PreferenceFile.FileName);
        return File.Exists(path) ? PreferenceFormat.Read(File.ReadAllBytes(path)) : new Dictionary<string, PreferenceValue>();
    }
}
