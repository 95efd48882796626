/*
 * Exercises the two settings popups, the general one and the one inside a level, against a
 * SettingsWorld made for each test. A test shows a popup, taps a control or sets its toggle, then
 * compares three things: the toggle, the stored field and the volume calls kept by the recording
 * audio service. The toggles are inverted, so a toggle that is on means the stored choice is false
 * and the sound, music or haptics are off.
 */
using Cobbleton.Engine.Hosting;
using Cobbleton.Engine.UI.Controls;
using Cobbleton.Game.Flow.Settings;

namespace Cobbleton.Game.Tests.Flow.Settings;

/// <summary>The settings popups through their views: inverted switches, stored choices, links and closing.</summary>
public sealed class SettingsPopupTests : IDisposable
{
    private readonly SettingsWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Both popups share one layout, so popup and row are enough to build the path: "SettingsPopup"
    /// and "Music" give "SettingsPopup/Window/Music/Switch". The object must be active to be found.
    /// </summary>
    private Toggle Switch(string popup, string row) =>
        _world.Host.FindActive($"{popup}/Window/{row}/Switch")!.GetComponent<Toggle>()!;

    [Theory]
    [InlineData("SettingsPopup")]
    [InlineData("LevelSettingsPopup")]
    public void With_the_defaults_every_switch_shows_off_and_switching_music_on_mutes_the_music(string popup)
    {
        if (popup == "SettingsPopup")
            _world.Show<SettingsPopup>();
        else
            _world.Show<LevelSettingsPopup>();

        Assert.All(new[] { "Music", "Sound", "Haptic" }, row => Assert.False(Switch(popup, row).IsOn));

        _world.Host.TapOn($"{popup}/Window/Music/Switch");
        _world.Host.RunFrames(1);

        Assert.True(Switch(popup, "Music").IsOn);
        Assert.False(_world.Field<IsMusicOn>().Value);
        // The exact list also proves that merely showing the popup sends no volume call.
        Assert.Equal(["music off"], _world.Audio.Calls);
    }

    [Fact]
    public void Switching_haptics_changes_only_the_stored_haptics()
    {
        _world.Show<SettingsPopup>();

        Switch("SettingsPopup", "Haptic").IsOn = true;

        Assert.False(_world.Field<IsHapticOn>().Value);
        // The static device flag has to follow the stored field, not just the field itself.
        Assert.False(Cobbleton.Game.Core.Device.Vibration.IsHapticOn);
        Assert.True(_world.Field<IsMusicOn>().Value);
        Assert.True(_world.Field<IsSoundOn>().Value);
        Assert.Empty(_world.Audio.Calls);
    }

    [Fact]
    public void A_popup_shown_again_shows_the_stored_choices_and_a_hidden_one_no_longer_changes_them()
    {
        _world.Show<SettingsPopup>();
        var first = Switch("SettingsPopup", "Sound");
        first.IsOn = true;
        _world.Host.TapOn("SettingsPopup/Window/Close");
        _world.Host.RunUntil(() => !_world.Ui.IsActive<SettingsPopup>(), 5);

        // The reference taken before closing still reaches the old toggle. Turning it off would
        // mean sound on, so the stored value staying false shows that the hidden popup no longer
        // listens.
        first.IsOn = false;
        Assert.False(_world.Field<IsSoundOn>().Value);

        _world.Show<LevelSettingsPopup>();
        Assert.True(Switch("LevelSettingsPopup", "Sound").IsOn);
        Assert.False(Switch("LevelSettingsPopup", "Music").IsOn);
        Assert.Equal(["sounds off"], _world.Audio.Calls);
    }

    [Fact]
    public void The_links_open_and_leave_the_popup_open()
    {
        var links = ((HeadlessDefaults)_world.Host.World.Host.Links).OpenedLinks;
        _world.Show<SettingsPopup>();

        _world.Host.TapOn("SettingsPopup/Window/Links/Privacy");
        _world.Host.TapOn("SettingsPopup/Window/Links/Terms");
        _world.Host.TapOn("SettingsPopup/Window/Support");
        _world.Host.RunFrames(2);

        List<Uri> opened;
        // The list is read under its lock and copied by ToList, so the assertions below work on a
        // snapshot. The filter keeps only links that carry the host name from this world's config,
        // and the support mail address contains it too.
        lock (links)
            opened = links.Where(l => l.OriginalString.Contains("settings.cobbleton.example", StringComparison.Ordinal)).ToList();
        Assert.Equal(3, opened.Count);
        Assert.Equal("https://settings.cobbleton.example/privacy", opened[0].OriginalString);
        Assert.Equal("https://settings.cobbleton.example/terms", opened[1].OriginalString);
        // Only the start is compared, which leaves the rest of the subject free to vary.
        Assert.StartsWith("mailto:help@settings.cobbleton.example?subject=Feedback%20", opened[2].OriginalString);
        Assert.True(_world.Ui.IsActive<SettingsPopup>());
    }

    [Fact]
    public void The_home_button_of_the_level_popup_only_hides_it()
    {
        _world.Show<LevelSettingsPopup>();

        _world.Host.TapOn("LevelSettingsPopup/Window/Home");
        _world.Host.RunUntil(() => !_world.Ui.IsActive<LevelSettingsPopup>(), 5);

        Assert.Empty(_world.Audio.Calls);
        Assert.True(_world.Field<IsMusicOn>().Value);
    }
}
