using Cobbleton.Engine.Core;
using Cobbleton.Engine.Scheduling;
using Cobbleton.Engine.UI.Controls;
using Cobbleton.Game.Services.Localization;
using Cobbleton.Game.UI.Views;

namespace Cobbleton.Game.Flow.Settings;

/// <summary>The language view: a switch for each language it knows, registered while the view is shown.</summary>
public sealed class LanguagesPopupView : UIViewBase<LanguagesPopupPresenter, LanguagesPopupViewShowParams>
{
    public Button? closeButton;
    public Toggle? toggle;
    public Button? confirmButton;

    private readonly Dictionary<string, Toggle> _languageButtons = new();

    public override Task Show(LanguagesPopupViewShowParams? parameters)
    {
        closeButton?.OnClick.AddListener(Close);
        confirmButton?.OnClick.AddListener(Confirm);
        if (toggle is not null)
        {
            toggle.OnValueChanged.AddListener(OnEnglishChanged);
            _languageButtons[LanguageId.English] = toggle;
        }
        return base.Show(parameters);
    }

    public override Task Hide()
    {
        closeButton?.OnClick.RemoveListener(Close);
        confirmButton?.OnClick.RemoveListener(Confirm);
        toggle?.OnValueChanged.RemoveListener(OnEnglishChanged);
        _languageButtons.Clear();
        return base.Hide();
    }

    /// <summary>Switches on the toggle of the language; an empty or unknown one falls back to English.</summary>
    public void SelectLanguage(string? languageId)
    {
        if (string.IsNullOrEmpty(languageId) || !_languageButtons.ContainsKey(languageId))
            languageId = LanguageId.English;
        if (_languageButtons.TryGetValue(languageId, out var selected))
            selected.IsOn = true;
    }

    /// <summary>The first registered language whose toggle is on; none when all are off.</summary>
    public string? GetSelectedLanguage()
    {
        foreach (var (id, languageToggle) in _languageButtons)
            if (languageToggle.IsOn)
                return id;
        return null;
    }

    private void OnEnglishChanged(bool isOn) => Log.Info(string.Format("[Language] OnToggleValueChanged {0} {1}", LanguageId.English, isOn));

    private void Close() => Presenter?.OnClickClose().Forget("Languages close");

    private void Confirm() => Presenter?.OnClickConfirm().Forget("Languages confirm");
}
