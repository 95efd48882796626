/*
 * Lets a bonus popup credit its rewards without being shown. It listens on the event bus from
 * construction on, and a matching event goes to the presenter in two steps: first the parameters,
 * then the claim of the rewards they carry.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Events;
using Cobbleton.Game.UI.Elements;
using Cobbleton.Game.UI.Mvp;
using Cobbleton.Game.UI.Service;
using Cobbleton.Game.UI.Views;

namespace Cobbleton.Game.Flow.BonusPopups;

/// <summary>A bonus popup element; it also claims its rewards unseen when the bus asks it to by its key.</summary>
public abstract class BonusPopup<TModel, TView, TPresenter, TViewShowParams> : Popup<TModel, TView, TPresenter, TViewShowParams>, IEventListener<BonusPopupOnBackgroundUpdate>
    where TModel : class, IBonusPopupModel
    where TView : Component, IUIElementView<TViewShowParams>
    where TPresenter : class, IUIPresenter<TView, TViewShowParams>, IBonusPopupPresenter
    where TViewShowParams : class, IBonusViewShowParams
{
    protected BonusPopup(UIModelBaseFactory modelFactory, UIPresenterBaseFactory presenterBaseFactory)
        : base(modelFactory, presenterBaseFactory) => EventSystem.Subscribe(this);

    public void OnEvent(BonusPopupOnBackgroundUpdate evnt)
    {
        // The key picks out the one popup that is meant, and the type test also rejects null
        // parameters.
        if (evnt.UIElementKey != Model.UIElement.Key || evnt.Params is not TViewShowParams parameters)
            return;
        // SetData goes first so that the presenter has taken in these parameters before its claim
        // hooks run.
        Presenter.SetData(parameters);
        Presenter.ClaimRewardOnBackground(parameters.CurrentRewardData);
    }
}
