using Cobbleton.Game.Core.Storage;
using Cobbleton.Game.UI.Mvp;
using Cobbleton.Game.UI.Service;
using Cobbleton.Game.UI.Views;

namespace Cobbleton.Game.Flow.Settings;

/// <summary>The three stored switches a settings popup edits.</summary>
public interface ISwitchesModel : IUIModel
{
    IsSoundOn IsSoundOn { get; }

    IsMusicOn IsMusicOn { get; }

    IsHapticOn IsHapticOn { get; }
}

/// <summary>
/// The switches of a settings popup. They work inverted: a switch that is on means its feature is off, so the
/// view shows the opposite of each stored value and a change stores the opposite of the switch.
/// </summary>
public abstract class SwitchesPresenter<TModel, TView, TViewShowParams>(TModel model, IUIService uiService)
    : UIPresenterBase<TModel, TView, TViewShowParams>(model), ISwitchesPresenter
    where TModel : ISwitchesModel
    where TView : class, ISwitchesView, IUIElementView
{
    public event Action<bool>? SetToggleMusicOn;

    public event Action<bool>? SetToggleSoundOn;

    public event Action<bool>? SetToggleHapticOn;

    public override void SubscribeView(TView view)
    {
        SetToggleMusicOn += view.SetMusicToggleValue;
        SetToggleSoundOn += view.SetSoundToggleValue;
        SetToggleHapticOn += view.SetHapticToggleValue;
    }

    public override void UnsubscribeView(TView view)
    {
        SetToggleMusicOn -= view.SetMusicToggleValue;
        SetToggleSoundOn -= view.SetSoundToggleValue;
        SetToggleHapticOn -= view.SetHapticToggleValue;
    }

    public override void OnViewCreated(TView view)
    {
        base.OnViewCreated(view);
        SetToggleMusicOn?.Invoke(_model.IsMusicOn.Value);
        SetToggleSoundOn?.Invoke(_model.IsSoundOn.Value);
        SetToggleHapticOn?.Invoke(_model.IsHapticOn.Value);
    }

    public void OnMusicValueChanged(bool isToggleOn) => _model.IsMusicOn.Value = !isToggleOn;

    public void OnSoundValueChanged(bool isToggleOn) => _model.IsSoundOn.Value = !isToggleOn;

    public void OnHapticValueChanged(bool isToggleOn) => _model.IsHapticOn.Value = !isToggleOn;

    public Task OnClickButtonBack() => uiService.HideElement(GetUIElement());
}
