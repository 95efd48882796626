using Cobbleton.Engine.Preferences;
using Cobbleton.Game.Core.Helpers;
using Cobbleton.Game.Flow.Settings;
using Cobbleton.Game.Services.Localization;

namespace Cobbleton.Game.Tests.Services.Localization;

/// <summary>
/// The start of the text service on a machine whose language the table lacks. The loading page's texts make the
/// service before the stored fields exist; the stored choice of language is applied from the start all the same.
/// </summary>
public sealed class LocalizationStartTests : IDisposable
{
    private readonly ServicesWorld _world = new(new SpeakingDevice("fr-FR"));

    public void Dispose()
    {
        Utilites.SetTimeSuffixes("d", "h", "m", "s");
        _world.Dispose();
    }

    [Theory]
    [InlineData(null, "Accept")]
    [InlineData("English", "Accept")]
    [InlineData("German", "Annehmen")]
    public void The_stored_language_is_the_first_one_applied_and_the_field_made_later_changes_nothing(string? stored, string accept)
    {
        if (stored is not null)
            _world.Host.World.Get<PreferenceStore>().SetString(LocalizationService.UserLocaleKey, stored);
        var service = new LocalizationService(TextTable.Parse(LocalizationServiceTests.Table, "test table"));
        Assert.Equal(accept, service.GetTranslation("Privacy/Accept"));

        var changes = 0;
        service.OnLanguageChanged += () => changes++;
        var field = new UserLocale();
        field.Load();
        service.UseStoredLocale(field);

        Assert.Equal(stored ?? LanguageId.English, field.Value);
        Assert.Equal(accept, service.GetTranslation("Privacy/Accept"));
        Assert.Equal(0, changes);
        Assert.DoesNotContain(_world.Warnings, w => w.StartsWith("Unknown language", StringComparison.Ordinal));
    }

    [Fact]
    public void The_shipped_service_starts_in_English_on_a_French_machine_without_a_warning()
    {
        var service = new LocalizationService();
        var field = new UserLocale();
        field.Load();
        service.UseStoredLocale(field);

        Assert.Equal("English", field.Value);
        Assert.Equal("Accept", service.GetTranslation("Privacy/Accept"));
        Assert.DoesNotContain(_world.Warnings, w => w.StartsWith("Unknown language", StringComparison.Ordinal));
    }
}
