using Cobbleton.Game.Core.Storage.Fields;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.UI.Service;

namespace Cobbleton.Game.Flow.BonusPopups;

/// <summary>The advertising side of a bonus popup's model: the bonus for watching, and whether it was watched and counted.</summary>
public interface IBonusPopupWithAdsModel : IBonusPopupModel
{
    int ADReward { get; }

    bool IsAdsWatched { get; set; }

    bool IsAdsRewardCounted { get; set; }

    float ClaimShowDelay { get; }
}

/// <summary>The model base of bonus popups with a rewarded advertisement; the claim delay comes from the remote configuration.</summary>
public abstract class BonusPopupWithAdsModel<TUIElement>(TUIElement uiElement, GameConfig gameConfig, Dollars dollars, BonusPopupsClaimDelayConfig claimDelayConfig)
    : BaseBonusPopupModel<TUIElement>(uiElement, gameConfig, dollars), IBonusPopupWithAdsModel
    where TUIElement : IUIElement
{
    public int ADReward => GetAdReward();

    public bool IsAdsWatched { get; set; }

    public bool IsAdsRewardCounted { get; set; }

    public float ClaimShowDelay => claimDelayConfig.SecDelay;

    protected abstract int GetAdReward();
}
