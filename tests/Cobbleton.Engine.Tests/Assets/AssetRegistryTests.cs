/*
 * Exercises the asset registry against content folders on disk: loading by key, reference counts,
 * reading ahead, instances, error reports and added folders. Tests that only read use `_host` on
 * the shared fixtures; those that need files of their own write them to a TempContent, and most
 * start a second host on that folder. An asynchronous load completes only while its host runs
 * frames, so a test starts the load, steps the host and then awaits. Where both are declared with
 * using, the host comes second and is therefore disposed before its folder is deleted.
 */
using System.Numerics;
using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Audio;
using Cobbleton.Engine.Content;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Rendering;
using Cobbleton.Testing;
using static Cobbleton.Engine.Tests.Assets.Probes;

namespace Cobbleton.Engine.Tests.Assets;

public sealed class AssetRegistryTests : IDisposable
{
    private readonly HeadlessHost _host = new(contentFolder: TempContent.Fixtures);

    public void Dispose() => _host.Dispose();

    private AssetRegistry Assets => _host.World.Get<AssetRegistry>();

    [Fact]
    public async Task Loads_by_key_are_shared_arrive_in_a_later_frame_and_are_held_until_the_last_release()
    {
        var unloaded = new List<object>();
        Assets.Unloaded += unloaded.Add;
        var first = Assets.LoadAsync<Template>("Cell");
        var second = Assets.LoadAsync<Template>("Cell");
        // Both calls get the same task, yet each counts as a reference of its own, as the count of
        // 2 below shows.
        Assert.Same(first, second);
        Assert.False(first.IsCompleted);

        _host.RunFrame();
        var cell = Assert.IsType<Template>((await first).Asset);
        Assert.Equal(2, Assets.ReferenceCount<Template>("Cell"));

        // The first release takes the count from 2 to 1 and unloads nothing. The second takes it
        // to 0 and raises Unloaded with the asset. A third finds nothing to release, returns false
        // and leaves the count at 0.
        Assert.True(Assets.Release<Template>("Cell"));
        Assert.Empty(unloaded);
        Assert.True(Assets.Release<Template>("Cell"));
        Assert.Equal(new object[] { cell }, unloaded);
        Assert.False(Assets.Release<Template>("Cell"));
        Assert.Equal(0, Assets.ReferenceCount<Template>("Cell"));

        // Let go of, the next load reads the file again.
        var again = Assets.LoadAsync<Template>("Cell");
        _host.RunFrame();
        Assert.NotSame(cell, (await again).Asset);
    }

    [Fact]
    public async Task Content_is_read_ahead_so_that_a_first_load_in_play_needs_no_disk()
    {
        using var content = new TempContent();
        var template = content.Write("templates/Bubble.template.json", """{ "name": "Bubble" }""");
        // Written empty first only to create the folder and get the path; the next line puts the
        // real bytes in.
        var sound = content.Write("sounds/Pop.wav", "");
        File.WriteAllBytes(sound, MonoWave(0.5f, 0f));
        // Started only once both files are complete, because the host begins reading ahead without
        // being asked.
        using var host = new HeadlessHost(contentFolder: content.Folder);
        var assets = host.World.Get<AssetRegistry>();
        Assert.True(assets.Contains<Template>("Bubble"));
        // No frame runs here, so reading ahead goes on beside the frame loop. The files may be
        // deleted only after both have been counted.
        SpinWait.SpinUntil(() => assets.FilesReadAhead == 2, TimeSpan.FromSeconds(30));

        // Gone from the disk, both still load: from what was read ahead, not from the folder.
        File.Delete(template);
        File.Delete(sound);
        var loading = assets.LoadAsync<Template>("Bubble");
        host.RunFrame();
        Assert.True((await loading).Succeeded);
        // 0.5 is stored as the 16-bit number 16383 with its fraction cut off, so it is compared to
        // three decimals.
        Assert.Equal(0.5f, assets.Load<AudioClip>("Pop").Samples[0], 3);
    }

    [Fact]
    public async Task A_failed_load_is_an_error_result_and_an_instance_lives_until_it_is_released()
    {
        var missing = Assets.LoadAsync<Template>("Nope");
        var parent = new GameObject("Parent");
        var making = Assets.InstantiateAsync("Board/Cell", parent.Transform);
        Assert.False(making.IsCompleted);
        _host.RunFrame();

        var failed = await missing;
        Assert.False(failed.Succeeded);
        Assert.Contains("no template has the key 'Nope'", failed.Error!.Message);
        // The failure reaches the caller through the result alone; it is neither thrown by the
        // await nor logged as an error.
        Assert.Empty(_host.Errors);
        var cell = (await making).Asset!;
        Assert.Same(parent.Transform, cell.Transform.Parent);
        Assert.True(cell.ActiveInHierarchy);
        // A living instance holds one reference to its template, which ReleaseInstance gives back.
        Assert.Equal(1, Assets.ReferenceCount<Template>("Board/Cell"));

        // The parent was not made by InstantiateAsync, so the registry refuses it and leaves it
        // alive.
        Assert.False(Assets.ReleaseInstance(parent));
        Assert.True(Assets.ReleaseInstance(cell));
        _host.RunFrame();
        Assert.True(cell.IsDestroyed);
        Assert.False(parent.IsDestroyed);
        Assert.Equal(0, Assets.ReferenceCount<Template>("Board/Cell"));
    }

    [Fact]
    public void Settings_resources_texts_and_sprites_load_as_their_types()
    {
        var settings = Assets.Load<BoardSettingsProbe>("BoardSettings");
        Assert.Equal((7, Color.FromHex("#102030")), (settings.Columns, settings.Background));
        // A template named inside a settings file is the same object that a load by key returns.
        Assert.Same(Assets.Load<Template>("Cell"), settings.Cell);
        Assert.Equal("Merge two to make one.\n", settings.Tip!.Text);
        Assert.Equal(new[] { new Vector2(1, 2), new Vector2(3, 4) }, settings.Spots);
        Assert.Same(settings, Assets.Load<BoardSettingsProbe>("BoardSettings"));
        Assert.Equal(5, Assets.LoadResource<BoardSettingsProbe>("Game Config")!.Columns);
        // A missing resource gives null, whereas a load by key of the wrong type throws, as at the
        // end of this test.
        Assert.Null(Assets.LoadResource<BoardSettingsProbe>("No Such Config"));

        var burger = Assets.GetSprite("Burger");
        Assert.Equal((new Vector2(64, 48), new Vector2(0.5f, 0), new Border(1, 2, 3, 4)), (burger.Size, burger.Pivot, burger.Border));
        // Separators are normalised so that the check holds on Windows too.
        Assert.EndsWith("art/food/burger.svg", burger.SourcePath.Replace('\\', '/'));
        var soup = Assets.GetSprite("Soup");
        Assert.Equal((new Vector2(100, 50), new Vector2(0.5f, 0.5f), 50f), (soup.Size, soup.Pivot, soup.PixelsPerUnit));
        Assert.Same(burger, Assets.Load<SpriteAtlas>("Food").GetSprite("Burger"));

        var wrongType = Assert.Throws<ContentException>(() => Assets.Load<SceneList>("BoardSettings"));
        Assert.Contains("holds a BoardSettingsProbe, not a SceneList", wrongType.Message);
    }

    [Fact]
    public void A_data_file_reports_every_unknown_key_and_misfit_value_with_its_place()
    {
        using var content = new TempContent();
        // Holds four mistakes: a misspelt key, a word that is no colour, an unknown template and a
        // vector with three numbers. All must arrive in one exception.
        content.Write("settings/Bad.json", """
            { "$type": "BoardSettingsProbe", "colums": 7, "background": "red",
              "cell": "Nope", "spots": [[1, 2, 3]] }
            """);
        content.Write("settings/Untyped.json", """{ "columns": 7 }""");
        using var host = new HeadlessHost(contentFolder: content.Folder);
        var assets = host.World.Get<AssetRegistry>();

        var bad = Assert.Throws<ContentException>(() => assets.Load<BoardSettingsProbe>("Bad"));
        var untyped = Assert.Throws<ContentException>(() => assets.Load<BoardSettingsProbe>("Untyped"));

        // Math.Sign turns every positive line number into 1, so this demands a line without fixing
        // which one.
        Assert.All(bad.Errors, e => Assert.Equal(("settings/Bad.json", 1), (e.File, Math.Sign(e.Line))));
        // The pairs are sorted by path, so the expected ones have to be listed in that order.
        Assert.Equal(
            new[] { ("background", "not a colour"), ("cell", "no template has the key 'Nope'"), ("colums", "Could not find member 'colums'"), ("spots[0]", "expected a list of [2 numbers]") },
            bad.Errors.Select(e => (e.Path, Fragment(e.Message))).Order());
        // Asking for BoardSettingsProbe is not enough: the file has to name the type itself.
        Assert.Contains("names its type in \"$type\"", Assert.Single(untyped.Errors).Message);

        // Cuts a message down to the known piece it contains. One that matches none comes back
        // whole, so a failed comparison shows its full text.
        string Fragment(string message) =>
            new[] { "not a colour", "no template has the key 'Nope'", "Could not find member 'colums'", "expected a list of [2 numbers]" }.FirstOrDefault(message.Contains) ?? message;
    }

    [Fact]
    public void An_added_folder_joins_the_keys_names_its_own_files_and_cannot_take_a_shipped_key()
    {
        using var extra = new TempContent();
        // One template builds on a shipped one, one names a template that does not exist, and one
        // claims the key of a shipped file.
        extra.Write("templates/Tools/Stall.template.json", """{ "children": [{ "template": "Cell" }] }""");
        extra.Write("templates/Tools/Broken.template.json", """{ "children": [{ "template": "Nope" }] }""");
        extra.Write("templates/Board/Cell.template.json", "{}");
        Assert.False(Assets.Contains<Template>("Stall"));

        Assets.AddContentFolder(extra.Folder);

        // A template of the added folder loads by its short key and uses the shipped ones.
        var stall = Assets.Load<Template>("Stall").Instantiate();
        Assert.NotNull(stall.Transform.GetChild(0).GetComponent<CellProbe>());
        // Both keys still lead to one template, so the added Board/Cell has not displaced the
        // shipped one.
        Assert.Same(Assets.Load<Template>("Board/Cell"), Assets.Load<Template>("Cell"));
        var broken = Assert.Single(Assert.Throws<ContentException>(() => Assets.Load<Template>("Broken").Instantiate()).Errors);
        // The path is relative to the added folder, as it would be for a shipped file.
        Assert.Equal("templates/Tools/Broken.template.json", broken.File);
        var lint = Assets.Lint();
        Assert.Contains(lint, e => e.File == "templates/Board/Cell.template.json" && e.Message.Contains("another template has already"));
    }

    [Fact]
    public void A_sound_loaded_again_after_its_release_is_a_new_clip_on_the_samples_decoded_the_first_time()
    {
        using var content = new TempContent();
        var file = Path.Combine(content.Folder, "sounds", "beep.wav");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, MonoWave(0.25f, -0.5f, 1f, 0f));
        using var host = new HeadlessHost(contentFolder: content.Folder);
        var assets = host.World.Get<AssetRegistry>();

        // Loads and steps the host until the task is done, then returns the clip or throws the
        // error that the result carries.
        AudioClip Load()
        {
            var load = assets.LoadAsync<AudioClip>("beep");
            host.RunUntil(() => load.IsCompleted, 5);
            return load.Result.Asset ?? throw load.Result.Error!;
        }

        var first = Load();
        // Gives back the only reference, so the second load cannot simply return a clip that is
        // still held.
        Assert.True(assets.Release<AudioClip>("beep"));
        // Gone from disk: a second load that read the file again would fail.
        File.Delete(file);
        var second = Load();

        Assert.NotSame(first, second);
        Assert.Equal("beep", second.Name);
        Assert.Equal(first.Samples.ToArray(), second.Samples.ToArray());
        Assert.Equal(0.25f, second.Samples[0], 3);
    }

    /// <summary>A 16-bit mono wave file at the mixer's rate.</summary>
    private static byte[] MonoWave(params float[] samples)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        // A RIFF header, written little-endian by BinaryWriter. The size counts what follows it:
        // 36 bytes of headers plus two per sample, so 38 for one sample in a file of 46 bytes.
        writer.Write("RIFF"u8);
        writer.Write(36 + samples.Length * 2);
        writer.Write("WAVEfmt "u8);
        // A format chunk of 16 bytes: PCM, one channel, the sample rate, bytes per second, bytes
        // per sample frame and bits per sample. Two bytes per mono sample make the byte rate twice
        // the sample rate.
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(AudioSystem.SampleRate);
        writer.Write(AudioSystem.SampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples.Length * 2);
        // Samples must lie between -1 and 1 to fit 16 bits. The cast cuts towards zero: 0.25 gives
        // 8191.75 and is stored as 8191.
        foreach (var sample in samples)
            writer.Write((short)(sample * short.MaxValue));
        writer.Flush();
        return stream.ToArray();
    }
}
