using Cobbleton.Game.Core.Storage.Fields;
using Cobbleton.Game.Flow.BonusPopups;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.Gameplay.Rewards;
using Cobbleton.Game.UI.Mvp;

namespace Cobbleton.Samples.BonusPopups;

/// <summary>Show parameters of the sample popups.</summary>
public sealed class SampleBonusParams(params Reward[] rewards) : BonusViewShowParams(false, rewards);

/// <summary>A sample bonus popup with an advertisement: a bonus of 25 dollars for watching, reported by name.</summary>
public sealed class SampleBonusPopup(UIModelBaseFactory modelFactory, UIPresenterBaseFactory presenterFactory)
    : BonusPopup<SampleBonusPopupModel, SampleBonusPopupView, SampleBonusPopupPresenter, SampleBonusParams>(modelFactory, presenterFactory);

public sealed class SampleBonusPopupModel(SampleBonusPopup element, GameConfig gameConfig, Dollars dollars, BonusPopupsClaimDelayConfig delay)
    : BonusPopupWithAdsModel<SampleBonusPopup>(element, gameConfig, dollars, delay)
{
    public const int AdBonus = 25;

    protected override int GetAdReward() => AdBonus;
}
