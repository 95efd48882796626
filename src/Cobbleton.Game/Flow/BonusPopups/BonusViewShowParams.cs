using Cobbleton.Game.Core.Events;
using Cobbleton.Game.Gameplay.Rewards;
using Cobbleton.Game.UI.Service;

namespace Cobbleton.Game.Flow.BonusPopups;

/// <summary>What a bonus popup is shown with: its rewards, and whether it is claimed without being shown.</summary>
public interface IBonusViewShowParams : IUIViewShowParams
{
    Reward[] CurrentRewardData { get; }

    bool IsClaimOnBackground { get; }
}

public class BonusViewShowParams(bool isClaimOnBackground, Reward[] currentRewardData) : IBonusViewShowParams
{
    public Reward[] CurrentRewardData { get; } = currentRewardData;

    public bool IsClaimOnBackground { get; } = isClaimOnBackground;
}

/// <summary>Asks the bonus popup of that key to claim these rewards without showing itself.</summary>
public sealed record BonusPopupOnBackgroundUpdate(string UIElementKey, IBonusViewShowParams Params) : IEvent;
