/*
 * Opens the language popup in a fresh SettingsWorld for each test and drives it by tapping its
 * buttons or by calling its view directly. A result is read in two places: the stored UserLocale
 * field, which only confirming should change, and the view's own selected language, which is null
 * when no toggle counts as chosen.
 */
using Cobbleton.Engine.UI.Controls;
using Cobbleton.Game.Flow.Settings;
using Cobbleton.Game.Services.Localization;

namespace Cobbleton.Game.Tests.Flow.Settings;

/// <summary>The language popup: the current language shown as chosen, confirm storing it, the fallback to English.</summary>
public sealed class LanguagesPopupTests : IDisposable
{
    private readonly SettingsWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Searches the active objects at each use, so it works only while the popup is on screen; at
    /// other times the lookup fails the test.
    /// </summary>
    private Toggle English => _world.Host.FindActive("LanguagesPopup/Window/English")!.GetComponent<Toggle>()!;

    [Fact]
    public void Shown_with_english_current_the_toggle_is_on_and_confirming_stores_english()
    {
        _world.Show<LanguagesPopup>();

        Assert.True(English.IsOn);
        Assert.Contains(_world.Host.Lines, l => l.Message == "[Language] OnToggleValueChanged English True");

        _world.Host.TapOn("LanguagesPopup/Window/Confirm");
        _world.Host.RunUntil(() => !_world.Ui.IsActive<LanguagesPopup>(), 5);

        Assert.Equal(LanguageId.English, _world.Field<UserLocale>().Value);
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("Klingon")]
    public void A_missing_or_unknown_language_selects_english(string? id)
    {
        _world.Show<LanguagesPopup>();
        // Clears the choice made on showing, so that English at the end can only come from
        // SelectLanguage.
        English.IsOn = false;
        var view = _world.Host.FindActive("LanguagesPopup")!.GetComponent<LanguagesPopupView>()!;

        Assert.Null(view.GetSelectedLanguage());
        view.SelectLanguage(id);

        Assert.Equal(LanguageId.English, view.GetSelectedLanguage());
    }

    [Fact]
    public void Closing_changes_nothing_and_a_hidden_view_knows_no_language()
    {
        _world.Show<LanguagesPopup>();
        var view = _world.Host.FindActive("LanguagesPopup")!.GetComponent<LanguagesPopupView>()!;
        var stored = _world.Field<UserLocale>().Value;

        _world.Host.TapOn("LanguagesPopup/Window/Close");
        _world.Host.RunUntil(() => !_world.Ui.IsActive<LanguagesPopup>(), 5);

        Assert.Equal(stored, _world.Field<UserLocale>().Value);
        // A closed popup may be gone or merely hidden, and only a hidden view can still be asked;
        // there even a valid id must leave the selection null.
        if (!view.IsDestroyed)
        {
            view.SelectLanguage(LanguageId.English);
            Assert.Null(view.GetSelectedLanguage());
        }
    }
}
