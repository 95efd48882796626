/*
 * Lays out a preferences file and its backup in a temporary folder, starts a headless host on it
 * and checks where the store loaded from, what the folder then holds and what was logged. A second
 * host on the same folder plays the next run, so the first is disposed beforehand to get its saves
 * onto the disk. The last two tests share one helper and differ only in how they obstruct the
 * backup.
 */
using System.Text;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Preferences;
using Cobbleton.Testing;

namespace Cobbleton.Engine.Tests.Preferences;

public sealed class PreferenceRecoveryTests : IDisposable
{
    /// <summary>
    /// Holds one value of each kind, so reading back 5, 0.5 and "Ada" shows that all three sections
    /// were loaded.
    /// </summary>
    private const string Good = """{ "format": 1, "int": { "gold": 5 }, "float": { "volume": 0.5 }, "text": { "name": "Ada" } }""";

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Some entries are not valid JSON, others are valid but break a rule of the format: 2147483648
    /// is one above int.MaxValue, 1e300 is beyond the float range, and a key may stand only once
    /// across all sections. The first string only names the case in a failure message.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles => new()
    {
        { "empty", "" },
        { "truncated", Good[..(Good.Length / 2)] },
        { "garbage", "\u0001\u00ff PK\u0003\u0004 not json" },
        { "trailing", Good + " {}" },
        { "array", "[1, 2, 3]" },
        { "no format", """{ "int": {}, "float": {}, "text": {} }""" },
        { "newer format", """{ "format": 2, "int": {}, "float": {}, "text": {} }""" },
        { "missing section", """{ "format": 1, "int": {}, "text": {} }""" },
        { "text as int", """{ "format": 1, "int": { "gold": "5" }, "float": {}, "text": {} }""" },
        { "fraction as int", """{ "format": 1, "int": { "gold": 5.5 }, "float": {}, "text": {} }""" },
        { "int too large", """{ "format": 1, "int": { "gold": 2147483648 }, "float": {}, "text": {} }""" },
        { "float too large", """{ "format": 1, "int": {}, "float": { "v": 1e300 }, "text": {} }""" },
        { "word as float", """{ "format": 1, "int": {}, "float": { "v": "loud" }, "text": {} }""" },
        { "number as text", """{ "format": 1, "int": {}, "float": {}, "text": { "name": 7 } }""" },
        { "object as text", """{ "format": 1, "int": {}, "float": {}, "text": { "name": {} } }""" },
        { "key twice", """{ "format": 1, "int": { "gold": 1, "gold": 2 }, "float": {}, "text": {} }""" },
        { "key in two kinds", """{ "format": 1, "int": { "gold": 1 }, "float": {}, "text": { "gold": "1" } }""" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_set_aside_untouched_and_the_previous_good_copy_is_loaded(string name, string damaged)
    {
        var bytes = Encoding.UTF8.GetBytes(damaged);
        File.WriteAllBytes(_folder.File("preferences.json"), bytes);
        File.WriteAllText(_folder.File("preferences.json.bak"), Good);

        using var host = new HeadlessHost(dataFolder: _folder.Path);
        var store = host.World.Get<PreferenceStore>();

        Assert.Equal(PreferenceSource.Backup, store.LoadedFrom);
        Assert.Equal((5, 0.5f, "Ada"), (store.GetInt("gold"), store.GetFloat("volume"), store.GetString("name")));
        // Loading from the backup leaves no preferences.json behind: the damaged file was moved,
        // and a new one appears only with a later write.
        Assert.Equal(new[] { "preferences.json.bak", "preferences.json.damaged-20260314T090000Z" }, _folder.Names());
        Assert.Equal(bytes, File.ReadAllBytes(_folder.File("preferences.json.damaged-20260314T090000Z")));
        // With a good copy at hand the damage is a warning; the next test expects an error when
        // both files are lost.
        Assert.Contains(host.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("is damaged", StringComparison.Ordinal));
        Assert.True(host.Errors.Count == 0, name);
    }

    [Fact]
    public void Set_aside_files_are_never_overwritten_and_with_no_good_copy_left_the_store_starts_empty()
    {
        // Both runs stamp their files with the same time, so the second finds the names taken and
        // must add "-2".
        for (var run = 0; run < 2; run++)
        {
            File.WriteAllText(_folder.File("preferences.json"), "first" + run);
            File.WriteAllText(_folder.File("preferences.json.bak"), "second" + run);
            // Disposed at the end of each pass, before the next one puts new files in place.
            using var host = new HeadlessHost(dataFolder: _folder.Path);

            Assert.Equal(PreferenceSource.None, host.World.Get<PreferenceStore>().LoadedFrom);
            Assert.False(host.World.Get<PreferenceStore>().HasKey("gold"));
            Assert.Contains(host.Errors, e => e.Message.Contains("empty preferences", StringComparison.Ordinal));
        }

        Assert.Equal("first0", File.ReadAllText(_folder.File("preferences.json.damaged-20260314T090000Z")));
        Assert.Equal("first1", File.ReadAllText(_folder.File("preferences.json.damaged-20260314T090000Z-2")));
        Assert.Equal("second0", File.ReadAllText(_folder.File("preferences.json.bak.damaged-20260314T090000Z")));
        Assert.Equal("second1", File.ReadAllText(_folder.File("preferences.json.bak.damaged-20260314T090000Z-2")));
    }

    [Fact]
    public void A_save_after_recovery_writes_a_new_file_and_keeps_the_good_copy()
    {
        File.WriteAllText(_folder.File("preferences.json"), "{");
        File.WriteAllText(_folder.File("preferences.json.bak"), Good);
        using (var host = new HeadlessHost(dataFolder: _folder.Path))
        {
            var store = host.World.Get<PreferenceStore>();
            store.SetInt("gold", 6);
            // No frame follows, so disposing the host is what brings this save to the disk.
            store.Save();
        }

        // The damaged file had been set aside, so there was no previous file to replace the good
        // backup with.
        Assert.Equal(Good, File.ReadAllText(_folder.File("preferences.json.bak")));
        using var next = new HeadlessHost(dataFolder: _folder.Path);
        Assert.Equal(PreferenceSource.File, next.World.Get<PreferenceStore>().LoadedFrom);
        // "Ada" was never set here: the new file holds the values recovered from the backup
        // together with the change.
        Assert.Equal((6, "Ada"), (next.World.Get<PreferenceStore>().GetInt("gold"), next.World.Get<PreferenceStore>().GetString("name")));
    }

    /// <summary>
    /// A folder under the backup's name keeps a file from being put there.
    /// </summary>
    [Fact]
    public void A_folder_as_the_backup_never_stops_the_file_from_being_written() =>
        AssertWrittenDespiteTheBackup(() => Directory.CreateDirectory(_folder.File("preferences.json.bak")));

    /// <summary>
    /// The backup is first written under a ".tmp" name, so that is where the space has to run out.
    /// </summary>
    [FullDiskFact]
    public void A_disk_too_full_for_the_backup_copy_never_stops_the_file_from_being_written() =>
        AssertWrittenDespiteTheBackup(() => FullDisk.Fill(_folder.File("preferences.json.bak.tmp")));

    /// <summary>
    /// The obstacle is placed once a good file exists but before the host starts, so both writes
    /// below have a previous file they cannot keep.
    /// </summary>
    private void AssertWrittenDespiteTheBackup(Action obstruct)
    {
        File.WriteAllText(_folder.File("preferences.json"), Good);
        obstruct();
        using (var host = new HeadlessHost(dataFolder: _folder.Path))
        {
            var store = host.World.Get<PreferenceStore>();
            for (var gold = 6; gold <= 7; gold++)
            {
                store.SetInt("gold", gold);
                store.Save();
                host.RunFrame();
                // Waiting inside the loop keeps the two saves apart; otherwise they could collapse
                // into one write.
                Assert.True(store.WaitForWrites());
            }
            Assert.Equal(2, store.WritesCompleted);
            Assert.Empty(host.Errors);
            // Both writes fail to keep the previous file, yet this is logged once, and not as an
            // error.
            Assert.Single(host.Lines, l => l.Message.Contains("could not keep the previous file", StringComparison.Ordinal));
        }

        using var next = new HeadlessHost(dataFolder: _folder.Path);
        Assert.Equal((PreferenceSource.File, 7), (next.World.Get<PreferenceStore>().LoadedFrom, next.World.Get<PreferenceStore>().GetInt("gold")));
    }
}
