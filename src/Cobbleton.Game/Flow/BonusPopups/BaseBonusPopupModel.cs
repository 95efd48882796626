using Cobbleton.Game.Core.Storage.Fields;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.Gameplay.Rewards;
using Cobbleton.Game.UI.Mvp;
using Cobbleton.Game.UI.Service;

namespace Cobbleton.Game.Flow.BonusPopups;

/// <summary>What a bonus popup holds while shown: its rewards, the claim's block and the highlighted prize.</summary>
public interface IBonusPopupModel : IUIModel
{
    Reward[] CurrentRewardData { get; set; }

    Action<IBonusPopupModel>? OnComplete { get; set; }

    bool IsBlock { get; set; }

    int PrizeNum { get; set; }

    Dollars Dollars { get; }
}

/// <summary>The model base of bonus popups; a concrete popup's presenter fills it from the show parameters.</summary>
public abstract class BaseBonusPopupModel<TUIElement>(TUIElement uiElement, GameConfig gameConfig, Dollars dollars)
    : UIModelBase<TUIElement>(uiElement), IBonusPopupModel
    where TUIElement : IUIElement
{
    protected readonly GameConfig _gameConfig = gameConfig;

    public Reward[] CurrentRewardData { get; set; } = [];

    public Action<IBonusPopupModel>? OnComplete { get; set; }

    public bool IsBlock { get; set; }

    public int PrizeNum { get; set; }

    public Dollars Dollars { get; } = dollars;
}
