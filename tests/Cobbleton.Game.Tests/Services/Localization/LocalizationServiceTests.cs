/*
 * Tests the parsing of the text table, the choice of language and the labels that follow it. Most
 * tests use the small table below, and _changes counts the language events raised after
 * construction. The service also writes the time unit suffixes into static fields of Utilites,
 * which outlive a test, so Dispose puts the English ones back.
 */
using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Content;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.UI.Graphics;
using Cobbleton.Game.Core.Helpers;
using Cobbleton.Game.Services.Localization;

namespace Cobbleton.Game.Tests.Services.Localization;

public sealed class LocalizationServiceTests : IDisposable
{
    // English, German, and a disabled language that must count as unknown.
    internal const string Table = """
        {
          "Languages": [
            { "Name": "English", "Code": "en", "Enabled": true },
            { "Name": "German", "Code": "de", "Enabled": true },
            { "Name": "Klingon", "Code": "tlh", "Enabled": false }
          ],
          "Texts": {
            "Temp/BL_Time_Days": [ "d", "T", "" ],
            "Temp/BL_Time_Hours": [ "h", "Std", "" ],
            "Temp/BL_Time_Minutes": [ "m", "Min", "" ],
            "Temp/BL_Time_Seconds": [ "s", "Sek", "" ],
            "Privacy/Accept": [ "Accept", "Annehmen", "" ]
          }
        }
        """;

    private readonly ServicesWorld _world = new();
    /// <summary>
    /// The texts of a key match the languages by position, so index 1 of "Privacy/Accept" is the
    /// German "Annehmen".
    /// </summary>
    private readonly LocalizationService _service = new(TextTable.Parse(Table, "test table"));
    private int _changes;

    /// <summary>
    /// The handler is attached after the service is made, so the choice of the first language is
    /// not counted.
    /// </summary>
    public LocalizationServiceTests() => _service.OnLanguageChanged += () => _changes++;

    public void Dispose()
    {
        Utilites.SetTimeSuffixes("d", "h", "m", "s");
        _world.Dispose();
    }

    /// <summary>
    /// Joins the four static suffixes so that one comparison covers them: "dhms" in English,
    /// "TStdMinSek" in German.
    /// </summary>
    private static string Suffixes => Utilites.daysSuffix + Utilites.hoursSuffix + Utilites.minutesSuffix + Utilites.secondsSuffix;

    [Fact]
    public void A_first_start_is_in_English_and_translates_by_key_passing_missing_keys_through()
    {
        Assert.Equal("Accept", _service.GetTranslation("Privacy/Accept"));
        Assert.Equal("No/Such/Key", _service.GetTranslation("No/Such/Key"));
        Assert.Equal("dhms", Suffixes);
        Assert.Equal(["English", "German"], _service.GetAllLanguages());
        Assert.Equal(LanguageId.English, _service.CurrentLanguage);
    }

    /// <summary>
    /// The rows try a disabled language by name and by code, and a regional code whose language is
    /// not in the table.
    /// </summary>
    [Theory]
    [InlineData("Klingon")]
    [InlineData("tlh")]
    [InlineData("fr-FR")]
    public void An_unknown_or_disabled_language_warns_and_changes_nothing(string language)
    {
        Assert.False(_service.HasLanguage(language));
        _service.SetLanguage(language);
        Assert.Contains("Unknown language " + language, _world.Warnings);
        Assert.Equal(0, _changes);
        Assert.Equal("Accept", _service.GetTranslation("Privacy/Accept"));
    }

    /// <summary>
    /// The name, the code and a regional code all lead to English, which is already current.
    /// </summary>
    [Theory]
    [InlineData("English")]
    [InlineData("en")]
    [InlineData("en-GB")]
    public void The_current_language_raises_no_event(string language)
    {
        _service.SetLanguage(language);
        Assert.Equal(0, _changes);
    }

    [Fact]
    public void A_change_retranslates_the_suffixes_and_empty_text_switches_to_the_device_language()
    {
        // The table has no "de-AT"; its language part "de" leads to German.
        Assert.True(_service.HasLanguage("de-AT"));
        _service.SetLanguage("de-AT");
        Assert.Equal(1, _changes);
        Assert.Equal("Annehmen", _service.GetTranslation("Privacy/Accept"));
        Assert.Equal("TStdMinSek", Suffixes);
        // The log shows the language's name from the table, not the code that was asked for.
        Assert.Contains("[Localization] CurrentLanguage = German", _world.Warnings);

        _service.SetLanguage("");
        Assert.Equal(2, _changes);
        Assert.Equal("dhms", Suffixes);
    }

    [Fact]
    public void A_localised_label_shows_its_key_in_the_current_language_and_follows_changes()
    {
        // The label must get this very service, or the SetLanguage calls below would not reach it.
        _world.Container.Bind<ILocalizationService>().ToMethod(_ => _service).Single();
        var go = _world.Host.World.Get<AssetRegistry>().Load<Template>("LocalizedTitle").Instantiate(null);
        var label = go.GetComponent<Label>()!;
        _world.Host.RunFrame();
        Assert.Equal("Accept", label.Text);
        _service.SetLanguage("German");
        // No frame has run since the change, so the label is updated within SetLanguage.
        Assert.Equal("Annehmen", label.Text);
        go.SetActive(false);
        _service.SetLanguage("English");
        // An inactive label misses the change and keeps its German text until it is activated
        // again.
        Assert.Equal("Annehmen", label.Text);
        go.SetActive(true);
        Assert.Equal("Accept", label.Text);

        // A text drawn in the world is translated the same way.
        var sign = new Engine.Core.GameObject("Sign");
        var world = sign.AddComponent<Engine.Rendering.WorldRenderers.WorldText>();
        // The text component is already there when the label is added, and setting the key is
        // enough to translate it, without a frame in between.
        sign.AddComponent<LocalizedLabel>().Key = "Privacy/Accept";
        Assert.Equal("Accept", world.Text);
        _service.SetLanguage("German");
        Assert.Equal("Annehmen", world.Text);
    }

    /// <summary>
    /// The rows are a table without languages, a key with two texts for one language, and a field
    /// the format does not know.
    /// </summary>
    [Theory]
    [InlineData("""{ "Languages": [], "Texts": {} }""")]
    [InlineData("""{ "Languages": [ { "Name": "English", "Code": "en", "Enabled": true } ], "Texts": { "A": [ "a", "b" ] } }""")]
    [InlineData("""{ "Languages": [ { "Name": "English", "Code": "en", "Enabled": true } ], "Texts": {}, "Extra": 1 }""")]
    public void A_malformed_table_fails_naming_its_source(string json)
    {
        var error = Assert.Throws<InvalidDataException>(() => TextTable.Parse(json, "broken table"));
        Assert.Contains("'broken table'", error.Message);
    }

    [Fact]
    public void The_shipped_table_is_english_and_has_the_time_units()
    {
        var shipped = new LocalizationService();
        Assert.Equal(["English"], shipped.GetAllLanguages());
        // A missing key comes back as itself, so a result that differs from the key proves that
        // the table has a text for it.
        foreach (var key in new[] { LocalizationService.DaysKey, LocalizationService.HoursKey, LocalizationService.MinutesKey, LocalizationService.SecondsKey })
            Assert.NotEqual(key, shipped.GetTranslation(key));
    }
}
