using Cobbleton.Engine.Core;
using Cobbleton.Engine.UI.Graphics;
using Cobbleton.Game.Core.Startup;

namespace Cobbleton.Game.Services.Localization;

/// <summary>Gives the label (or the world text) on its object the text of <see cref="Key"/>, and keeps it in the current language.</summary>
public sealed class LocalizedLabel : Component
{
    private string _key = "";
    private ILocalizationService? _localization;

    /// <summary>The text table key; changing it retranslates at once.</summary>
    public string Key
    {
        get => _key;
        set
        {
            _key = value ?? "";
            if (_localization is not null)
                Refresh();
        }
    }

    protected override void OnEnable()
    {
        _localization = MainApp.Resolve<ILocalizationService>();
        _localization.OnLanguageChanged += Refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (_localization is not null)
            _localization.OnLanguageChanged -= Refresh;
        _localization = null;
    }

    private void Refresh()
    {
        if (_localization is null)
            return;
        if (GetComponent<Label>() is { } label)
            label.Text = _localization.GetTranslation(_key);
        else if (GetComponent<Engine.Rendering.WorldRenderers.WorldText>() is { } text)
            text.Text = _localization.GetTranslation(_key);
    }
}
