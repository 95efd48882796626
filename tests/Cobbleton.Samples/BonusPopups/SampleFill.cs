using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Content;
using Cobbleton.Engine.Core;
using Cobbleton.Game.Flow.BonusPopups;

namespace Cobbleton.Samples.BonusPopups;

/// <summary>What both samples do alike: fill the model, and make one prize panel a reward from the shipped template.</summary>
internal static class SampleFill
{
    public static void Fill(IBonusPopupModel model, SampleBonusParams parameters, Action? onComplete)
    {
        model.CurrentRewardData = parameters.CurrentRewardData;
        model.PrizeNum = 0;
        model.OnComplete = onComplete is null ? null : _ => onComplete();
    }

    public static void AddPanels(List<PanelPrize> panels, Transform root, int count)
    {
        var template = World.Current.Get<AssetRegistry>().Load<Template>("PanelPrize");
        for (var i = 0; i < count; i++)
            panels.Add(template.Instantiate(root).GetComponent<PanelPrize>()!);
    }
}
