using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Container;
using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Helpers;
using Cobbleton.Game.Core.Storage;

namespace Cobbleton.Game.Services.Localization;

/// <summary>
/// The front of the text table. It starts in the player's stored language (English when none is stored), and keeps
/// the shared timer texts supplied with unit suffixes in the current language.
/// </summary>
public sealed class LocalizationService : ILocalizationService
{
    public const string DaysKey = "Temp/BL_Time_Days";
    public const string HoursKey = "Temp/BL_Time_Hours";
    public const string MinutesKey = "Temp/BL_Time_Minutes";
    public const string SecondsKey = "Temp/BL_Time_Seconds";

    /// <summary>The preference key of the player's choice of language.</summary>
    public const string UserLocaleKey = "UserLocale";

    private readonly TextTable _table;
    private IStorageDataField<string>? _userLocale;

    [Inject]
    public LocalizationService()
        : this(TextTable.Load(World.Current.Get<AssetRegistry>()))
    {
    }

    /// <summary>
    /// Without the stored field, which the texts of the loading page come before, it reads the stored choice as it
    /// stands; the field, once made, takes over (<see cref="UseStoredLocale"/>). The device's language is only taken
    /// when asked for.
    /// </summary>
    public LocalizationService(TextTable table, IStorageDataField<string>? userLocale = null)
    {
        _table = table;
        if (userLocale is null)
            SetLanguage(StoredLocale());
        else
            UseStoredLocale(userLocale);
        RefreshTimeSuffixes();
        OnLanguageChanged += RefreshTimeSuffixes;
        OnLanguageChanged += static () => { };
    }

    public event Action? OnLanguageChanged;

    public string CurrentLanguage => LanguageId.English;

    public string CurrentUserLanguage => LanguageId.English;

    public IEnumerable<string> GetAllLanguages() => _table.AllLanguages;

    public bool HasLanguage(string langId) => _table.Find(langId) is not null;

    public void SetLanguage(string langId)
    {
        if (_table.Find(langId) == _table.CurrentLanguage)
            return;
        var isDeviceLanguage = string.IsNullOrEmpty(langId);
        if (isDeviceLanguage)
        {
            langId = World.Current.Host.Device.SystemLanguage;
            if (_table.Find(langId) == _table.CurrentLanguage)
                return;
        }
        if (_table.Find(langId) is not { } language)
        {
            Log.Warning("Unknown language " + langId);
            return;
        }
        // The device's language is followed, never stored as the player's choice.
        if (_userLocale is not null && !isDeviceLanguage)
            _userLocale.Value = langId;
        _table.CurrentLanguage = language;
        Log.Warning("[Localization] CurrentLanguage = " + _table.CurrentLanguage);
        OnLanguageChanged?.Invoke();
    }

    /// <summary>
    /// Switches to the player's stored language (English when none is stored) and stores each later choice there.
    /// The stored fields are made after the first texts may have been shown, so this can come after construction.
    /// </summary>
    public void UseStoredLocale(IStorageDataField<string> userLocale)
    {
        if (ReferenceEquals(_userLocale, userLocale))
            return;
        _userLocale = userLocale;
        if (string.IsNullOrEmpty(userLocale.Value))
            userLocale.Value = LanguageId.English;
        SetLanguage(userLocale.Value);
    }

    public string GetTranslation(string textId) => _table.Translate(textId);

    private static string StoredLocale()
    {
        var stored = Prefs.GetString(UserLocaleKey, "");
        return string.IsNullOrEmpty(stored) ? LanguageId.English : stored;
    }

    private void RefreshTimeSuffixes() =>
        Utilites.SetTimeSuffixes(GetTranslation(DaysKey), GetTranslation(HoursKey), GetTranslation(MinutesKey), GetTranslation(SecondsKey));
}
