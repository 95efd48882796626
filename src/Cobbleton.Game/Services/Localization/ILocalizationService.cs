namespace Cobbleton.Game.Services.Localization;

/// <summary>The game's texts in the player's language: the language list, the switch between them, translation by key.</summary>
public interface ILocalizationService
{
    event Action OnLanguageChanged;

    string CurrentLanguage { get; }

    string CurrentUserLanguage { get; }

    IEnumerable<string> GetAllLanguages();

    bool HasLanguage(string langId);

    /// <summary>Switches to a known language; empty text means the device's language.</summary>
    void SetLanguage(string langId);

    /// <summary>The text of <paramref name="textId"/> in the current language; the key itself when the table lacks it.</summary>
    string GetTranslation(string textId);
}
