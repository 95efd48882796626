using Cobbleton.Game.Flow.BonusPopups;

namespace Cobbleton.Samples.BonusPopups;

/// <summary>The view of the sample popup with an advertisement: adds a prize panel from the shipped template for every prize.</summary>
public sealed class SampleBonusPopupView : BonusPopupWithAdsView<SampleBonusPopupPresenter, SampleBonusParams>
{
    protected override void InitPrizePanels()
    {
        base.InitPrizePanels();
        SampleFill.AddPanels(prizePanels!, prizesRoot!, prizeCount);
    }
}
