using Cobbleton.Game.Core.Storage.Fields;
using Cobbleton.Game.Flow.BonusPopups;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.UI.Mvp;

namespace Cobbleton.Samples.BonusPopups;

/// <summary>A sample bonus popup without an advertisement and without the bonus panel's clip trigger.</summary>
public sealed class PlainBonusPopup(UIModelBaseFactory modelFactory, UIPresenterBaseFactory presenterFactory)
    : BonusPopup<PlainBonusPopupModel, PlainBonusPopupView, PlainBonusPopupPresenter, SampleBonusParams>(modelFactory, presenterFactory);

public sealed class PlainBonusPopupModel(PlainBonusPopup element, GameConfig gameConfig, Dollars dollars)
    : BaseBonusPopupModel<PlainBonusPopup>(element, gameConfig, dollars);
