using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Container;
using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Helpers;

namespace Cobbleton.Game.Services.Localization;

/// <summary>
/// The front of the text table. It starts in the device's language when the table has it, and keeps the shared
/// timer texts supplied with unit suffixes in the current language.
/// </summary>
public sealed class LocalizationService : ILocalizationService
{
    public const string DaysKey = "Temp/BL_Time_Days";
    public const string HoursKey = "Temp/BL_Time_Hours";
    public const string MinutesKey = "Temp/BL_Time_Minutes";
    public const string SecondsKey = "Temp/BL_Time_Seconds";

    private readonly TextTable _table;

    [Inject]
    public LocalizationService()
        : this(TextTable.Load(World.Current.Get<AssetRegistry>()))
    {
    }

    public LocalizationService(TextTable table)
    {
        _table = table;
        // No stored choice of language exists yet, so every start follows the device.
        SetLanguage("");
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
        if (string.IsNullOrEmpty(langId))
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
        _table.CurrentLanguage = language;
        Log.Warning("[Localization] CurrentLanguage = " + _table.CurrentLanguage);
        OnLanguageChanged?.Invoke();
    }

    public string GetTranslation(string textId) => _table.Translate(textId);

    private void RefreshTimeSuffixes() =>
        Utilites.SetTimeSuffixes(GetTranslation(DaysKey), GetTranslation(HoursKey), GetTranslation(MinutesKey), GetTranslation(SecondsKey));
}
