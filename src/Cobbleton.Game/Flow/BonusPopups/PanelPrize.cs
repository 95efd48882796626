using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.UI.Graphics;
using Cobbleton.Game.Gameplay.Rewards;
using Cobbleton.Game.UI.Panels;
using System.Globalization;

namespace Cobbleton.Game.Flow.BonusPopups;

/// <summary>One reward on a bonus popup: its icon and its count.</summary>
public class PanelPrize : WidgetPanel
{
    public Image? icon;
    public Label? textCount;

    public Reward? PrizeReward { get; private set; }

    public virtual void SetInfo(Reward reward)
    {
        PrizeReward = reward;
        if (textCount is not null)
            textCount.Text = "x" + reward.count.ToString(CultureInfo.InvariantCulture);
        if (icon is not null && IconKey(reward.type) is { } key)
            icon.Sprite = World.Current.Get<AssetRegistry>().GetSprite(key);
    }

    /// <summary>The icon of a resource; one without an icon keeps the template's.</summary>
    public static string? IconKey(ResourceType type) => type switch
    {
        ResourceType.Dollars => "icons/coin",
        ResourceType.Energy => "icons/energy",
        ResourceType.Mega_Hint => "icons/hint",
        _ => null,
    };
}

/// <summary>A prize panel of the advertising bonus.</summary>
public sealed class PanelBonusPrize : PanelPrize;
