/*
 * Exercises the preference store through headless hosts that share one temporary folder, so a
 * second Run acts as the next start of the program. Save takes a snapshot in memory; the end of a
 * frame, WaitForWrites or disposing the host then brings it to the disk, and a test must pass one
 * of these before it looks at the files. Load reads the folder directly, bypassing the running
 * store, while Read and Set choose the typed method from a boxed value. Failures and warnings are
 * checked through the lines the host collects.
 */
using System.Globalization;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Preferences;
using Cobbleton.Testing;

namespace Cobbleton.Engine.Tests.Preferences;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private HeadlessHost Run() => new(dataFolder: _folder.Path);

    /// <summary>
    /// The floats cover negative zero, the largest value, the smallest subnormal and normal ones,
    /// NaN and the infinities. 16777217 is 2^24 + 1, which a float cannot hold, so the literal is
    /// already 16777216. The texts that look like JSON, a date or a number must stay plain text.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(3f)]
    [InlineData(-0f)]
    [InlineData(16777217f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.Epsilon)]
    [InlineData(1.17549435E-38f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData("")]
    [InlineData("naïve ✓ 🍔")]
    [InlineData("quote \" backslash \\ newline \n tab \t nul \0")]
    [InlineData("{\"looks\": [\"like\", \"json\", 1.5]}")]
    [InlineData("2026-03-14T09:00:00Z")]
    [InlineData("1,5")]
    public void A_value_of_every_kind_comes_back_exactly_in_the_next_run(object value)
    {
        var culture = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so formatting or parsing by the current culture would
        // turn 0.1 into "0,1" and fail here.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            using (var host = Run())
            {
                var store = host.World.Get<PreferenceStore>();
                Set(store, "key", value);
                store.Save();
                // No frame ends here: quitting the world must hand the snapshot over and wait for the disk.
            }
            using var next = Run();
            var loaded = next.World.Get<PreferenceStore>();
            Assert.Equal(PreferenceSource.File, loaded.LoadedFrom);
            switch (value)
            {
                case int i:
                    // Flipping the lowest bit gives a default that differs from any i, so a lost
                    // key cannot pass as a stored one.
                    Assert.Equal(i, loaded.GetInt("key", i ^ 1));
                    break;
                case float f:
                    // Comparing bits tells -0 from 0 and lets NaN match itself.
                    Assert.Equal(BitConverter.SingleToInt32Bits(f), BitConverter.SingleToInt32Bits(loaded.GetFloat("key", 42f)));
                    break;
                default:
                    Assert.Equal((string)value, loaded.GetString("key", "missing"));
                    break;
            }
            Assert.Empty(next.Errors);
        }
        finally
        {
            // The culture belongs to the thread, which may run other tests next.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Keys_hold_one_kind_at_a_time_and_a_missing_or_other_kind_reads_as_the_default_the_other_moved_aside()
    {
        using var host = Run();
        var store = UserPreferences.Store;
        // The static UserPreferences works on the store of the running world, so no second store
        // is involved.
        Assert.Same(host.World.Get<PreferenceStore>(), store);
        Assert.Equal(7, UserPreferences.GetInt("missing", 7));
        Assert.Equal("", UserPreferences.GetString("missing"));

        UserPreferences.SetInt("a", 5);
        Assert.Equal(0f, UserPreferences.GetFloat("a"));
        Assert.Equal("none", UserPreferences.GetString("a", "none"));
        UserPreferences.SetString("a", "five");
        Assert.Equal(-1, UserPreferences.GetInt("a", -1));
        // The int read just above already moved "five" to "a.damaged", so even a read of the right
        // kind now finds nothing.
        Assert.Equal("", UserPreferences.GetString("a"));
        Assert.Equal("five", UserPreferences.GetString("a.damaged"));

        UserPreferences.SetFloat("b", 2.5f);
        UserPreferences.DeleteKey("a");
        Assert.False(UserPreferences.HasKey("a"));
        Assert.True(UserPreferences.HasKey("b"));
        UserPreferences.DeleteAll();
        Assert.False(UserPreferences.HasKey("b"));
    }

    [Fact]
    public void Saves_of_one_frame_collapse_into_one_write_of_the_last_snapshot_taken_at_its_save()
    {
        using var host = Run();
        var store = host.World.Get<PreferenceStore>();
        for (var i = 1; i <= 5; i++)
        {
            store.SetInt("gold", i * 100);
            store.SetInt("gems", i);
            store.Save();
        }
        // Changed after the last Save, so it must not slip into the snapshot, which holds 500 and
        // 5.
        store.SetInt("gold", 999);
        Assert.False(File.Exists(store.FilePath), "nothing is written before the frame ends");

        host.RunFrame();
        Assert.True(store.WaitForWrites(TimeSpan.FromSeconds(10)));
        Assert.Equal(1, store.WritesCompleted);
        var (values, _) = Load();
        Assert.Equal(500, values["gold"].Int);
        Assert.Equal(5, values["gems"].Int);

        // The 999 is still unsaved, but one more frame is too soon for it to be written on its
        // own, so the count stays at 1.
        host.RunFrame();
        store.WaitForWrites();
        Assert.Equal(1, store.WritesCompleted);
    }

    [Fact]
    public void A_deferred_text_is_made_once_a_frame_at_its_end_yet_reads_and_deletes_see_it_at_once()
    {
        using var host = Run();
        var store = host.World.Get<PreferenceStore>();
        var board = new CountedText();
        for (var i = 1; i <= 5; i++)
        {
            board.Value = "board " + i.ToString(CultureInfo.InvariantCulture);
            store.SaveTextAtFrameEnd("board", board);
        }
        // Handing the text over five times has not called Text() yet; the frame's end calls it
        // once, with the value the board has by then.
        Assert.Equal(0, board.Made);
        host.RunFrame();
        Assert.True(store.WaitForWrites(TimeSpan.FromSeconds(10)));
        Assert.Equal(1, board.Made);
        Assert.Equal("board 5", Load().Values["board"].Text);

        board.Value = "read early";
        store.SaveTextAtFrameEnd("board", board);
        Assert.Equal("read early", store.GetString("board"));
        store.SaveTextAtFrameEnd("gone", board);
        store.DeleteKey("gone");
        host.RunFrame();
        store.WaitForWrites();
        // The early read made the text once and the frame's end reused it, while the deleted key's
        // text was never made: 1 + 1 = 2.
        Assert.Equal(2, board.Made);
        Assert.Equal("read early", Load().Values["board"].Text);
        Assert.False(Load().Values.ContainsKey("gone"));
    }

    /// <summary>
    /// Counts the calls to Text(), so a test can tell when, and how often, the store really builds
    /// the string.
    /// </summary>
    private sealed class CountedText : IPreferenceText
    {
        public string Value { get; set; } = "";

        public int Made { get; private set; }

        public string Text()
        {
            Made++;
            return Value;
        }
    }

    /// <summary>A key read as one kind while the file has it in another section, and the text its value is kept as.</summary>
    public static TheoryData<string, string, object, string> WrongSections => new()
    {
        { "float", "2.5", 7, "2.5" },
        { "text", "\"5\"", 7, "5" },
        { "int", "3", 0.25f, "3" },
        { "text", "\"1.5\"", 0.25f, "1.5" },
        { "int", "12", "fallback", "12" },
    };

    [Theory]
    [MemberData(nameof(WrongSections))]
    public void A_value_in_the_wrong_section_gives_the_default_once_logged_and_is_kept_aside_in_the_next_runs(string section, string stored, object fallback, string kept)
    {
        // Builds all three sections with a healthy key in each and puts "Money" only into the
        // named one. For "int" and 3 this gives "int": { "Money": 3, "intHealthy": 1 }.
        var sections = new[] { "int", "float", "text" }.Select(name =>
            $"\"{name}\": {{ {(name == section ? $"\"Money\": {stored}, " : "")}\"{name}Healthy\": {(name == "text" ? "\"ok\"" : "1")} }}");
        File.WriteAllText(_folder.File("preferences.json"), $"{{ \"format\": 1, {string.Join(", ", sections)} }}");

        using (var host = Run())
        {
            var store = host.World.Get<PreferenceStore>();
            Assert.Equal(fallback, Read(store, fallback));
            // The second read must return the same default without a second warning, which
            // Assert.Single below confirms.
            Assert.Equal(fallback, Read(store, fallback));
            var warning = Assert.Single(host.Lines, l => l.Level == LogLevel.Warning);
            Assert.Contains("\"Money\"", warning.Message, StringComparison.Ordinal);
            Assert.Contains($"stands in \"{section}\"", warning.Message, StringComparison.Ordinal);
            Assert.Equal(kept, store.GetString("Money.damaged"));
        }

        // Nobody called Save: moving the value aside counts as a change, and quitting writes it.
        var (values, _) = Load();
        Assert.False(values.ContainsKey("Money"));
        Assert.Equal(kept, values["Money.damaged"].Text);
        Assert.Equal((1, 1f, "ok"), (values["intHealthy"].Int, values["floatHealthy"].Float, values["textHealthy"].Text));
        using var next = Run();
        // "Money" is simply missing now, so the default comes back with nothing to warn about.
        Assert.Equal(fallback, Read(next.World.Get<PreferenceStore>(), fallback));
        Assert.DoesNotContain(next.Lines, l => l.Level >= LogLevel.Warning);
    }

    /// <summary>Where a write fails: the new file on a full disk, or a folder in its way.</summary>
    public static TheoryData<string, bool> Obstacles => new()
    {
        { ".tmp", true },
        { ".tmp", false },
    };

    [FullDiskTheory]
    [MemberData(nameof(Obstacles))]
    public void Failing_writes_are_logged_once_keep_both_files_whole_and_saving_resumes_when_the_disk_takes_it(string at, bool fullDisk)
    {
        using var host = Run();
        var store = host.World.Get<PreferenceStore>();
        // Two separate writes are needed for a backup to exist: the file then holds level 2 and
        // the backup level 1. No frame runs here, so WaitForWrites itself has to carry out the
        // pending save.
        for (var level = 1; level <= 2; level++)
        {
            store.SetInt("level", level);
            store.Save();
            store.WaitForWrites();
        }
        var file = File.ReadAllBytes(store.FilePath);
        var backup = File.ReadAllBytes(store.FilePath + ".bak");

        var obstacle = store.FilePath + at;
        if (fullDisk)
            FullDisk.Fill(obstacle);
        else
            Directory.CreateDirectory(obstacle);
        // Levels 3 to 8 make six failed writes, the number the recovery message must name, but
        // only the first is logged as an error.
        for (var level = 3; level <= 8; level++)
        {
            store.SetInt("level", level);
            store.Save();
            host.RunFrame();
            store.WaitForWrites();
        }
        var failure = Assert.Single(host.Errors);
        Assert.Contains("could not write", failure.Message, StringComparison.Ordinal);
        if (fullDisk)
            Assert.Contains("No space left", failure.Message, StringComparison.Ordinal);
        // New content goes to the ".tmp" file first, so a failure there leaves the file and its
        // backup as they were.
        Assert.Equal(file, File.ReadAllBytes(store.FilePath));
        Assert.Equal(backup, File.ReadAllBytes(store.FilePath + ".bak"));
        Assert.Equal(8, store.GetInt("level"));

        if (fullDisk)
            FullDisk.Free(obstacle);
        else
            Directory.Delete(obstacle);
        // Nothing was set since the failures; this save must still write level 8, which so far
        // lives only in memory.
        store.Save();
        host.RunFrame();
        store.WaitForWrites();
        Assert.Equal(8, Load().Values["level"].Int);
        // The file that stood through the failures, with level 2, has now become the backup.
        Assert.Equal(file, File.ReadAllBytes(store.FilePath + ".bak"));
        Assert.Contains(host.Lines, l => l.Message.Contains("written again, after 6 failed writes", StringComparison.Ordinal));
        Assert.Single(host.Errors);
    }

    [Fact]
    public void Changes_nobody_saved_reach_the_disk_within_a_second_and_at_quit()
    {
        // Disposed by hand further down, because quitting is itself one of the steps under test.
        var host = Run();
        var store = host.World.Get<PreferenceStore>();
        store.SetInt("coins", 7);
        host.RunFrames(30);
        // Waiting first means a write already under way would be caught by the next check.
        store.WaitForWrites();
        Assert.False(File.Exists(store.FilePath), "half a second later nothing is written yet");
        // 30 + 40 frames at 60 a second come to about 1.17 s, just past the one second allowed.
        host.RunFrames(40);
        store.WaitForWrites();
        Assert.Equal(7, Load().Values["coins"].Int);

        store.SetInt("coins", 8);
        host.Dispose();
        Assert.Equal(8, Load().Values["coins"].Int);
    }

    /// <summary>
    /// Uses its own log, so reading the folder adds no lines to those the tests count in the host.
    /// </summary>
    private (Dictionary<string, PreferenceValue> Values, PreferenceSource Source) Load() =>
        new PreferenceFile(_folder.Path, new LogStream(), () => DateTime.UnixEpoch).Load();

    /// <summary>Reads "Money" as the kind of <paramref name="fallback"/>, with it as the default.</summary>
    private static object Read(PreferenceStore store, object fallback) => fallback switch
    {
        int i => store.GetInt("Money", i),
        float f => store.GetFloat("Money", f),
        _ => store.GetString("Money", (string)fallback),
    };

    /// <summary>
    /// Values arrive boxed from the test data, so their run-time type picks the setter; anything
    /// but int or float is cast to string.
    /// </summary>
    private static void Set(PreferenceStore store, string key, object value)
    {
        switch (value)
        {
            case int i:
                store.SetInt(key, i);
                break;
            case float f:
                store.SetFloat(key, f);
                break;
            default:
                store.SetString(key, (string)value);
                break;
        }
    }
}
