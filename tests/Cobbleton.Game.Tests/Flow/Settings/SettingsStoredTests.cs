/*
 * Checks the stored sound, music, haptics and language choices without any popup, by writing the
 * fields of a SettingsWorld directly. The restart test opens two worlds one after the other on the
 * same data folder, so whatever the second one reads must have come from the disk.
 */
using Cobbleton.Game.Core.Storage;
using Cobbleton.Game.Flow.Settings;
using Cobbleton.Game.Services.Audio;
using Cobbleton.Game.Services.Localization;

namespace Cobbleton.Game.Tests.Flow.Settings;

/// <summary>The four stored choices: their defaults, the audio links, and what survives a restart.</summary>
public sealed class SettingsStoredTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so every test gets its own folder name. Nothing
    /// creates the folder here, which is why Dispose first asks whether it exists.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "cobbleton-settings-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_data))
            Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void A_first_start_has_everything_on_and_english_stored_as_the_language()
    {
        using var world = new SettingsWorld(_data);

        Assert.True(world.Field<IsSoundOn>().Value);
        Assert.True(world.Field<IsMusicOn>().Value);
        Assert.True(world.Field<IsHapticOn>().Value);
        Assert.Equal(LanguageId.English, world.Field<UserLocale>().Value);
    }

    [Fact]
    public void Each_switch_moves_its_own_mixer_group_and_the_choices_survive_a_restart()
    {
        // The block disposes the first world before the second opens the same folder.
        using (var world = new SettingsWorld(_data))
        {
            world.Field<IsMusicOn>().Value = false;
            world.Field<IsSoundOn>().Value = false;
            world.Field<IsSoundOn>().Value = true;
            world.Field<IsHapticOn>().Value = false;
            // Music gives one call and sound two, in the order of the writes; haptics have no
            // mixer group and add none.
            Assert.Equal(["music off", "sounds off", "sounds on"], world.Audio.Calls);
            Assert.False(world.Field<IAudioSwitches>().IsMusicOn);
            Assert.True(world.Field<IAudioSwitches>().IsSoundOn);
            // Writes the choices out while the first world is still alive, for the next one to
            // load.
            Prefs.Save();
        }

        using var again = new SettingsWorld(_data);
        Assert.False(again.Field<IsMusicOn>().Value);
        Assert.True(again.Field<IsSoundOn>().Value);
        Assert.False(again.Field<IsHapticOn>().Value);
    }

    [Fact]
    public void A_reset_language_is_saved_as_no_key()
    {
        using var world = new SettingsWorld(_data);

        world.Field<UserLocale>().Reset();

        Assert.Null(world.Field<UserLocale>().Value);
        // A null language is kept as a missing key rather than as an empty value; the key is the
        // field's type name.
        Assert.False(world.Host.World.Get<Cobbleton.Engine.Preferences.PreferenceStore>().HasKey(nameof(UserLocale)));
    }
}
