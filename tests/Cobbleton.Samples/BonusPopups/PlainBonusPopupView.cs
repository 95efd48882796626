using Cobbleton.Game.Flow.BonusPopups;

namespace Cobbleton.Samples.BonusPopups;

/// <summary>The view of the sample popup without an advertisement: adds a prize panel from the shipped template for every prize.</summary>
public sealed class PlainBonusPopupView : BaseBonusPopupView<PlainBonusPopupPresenter, SampleBonusParams>
{
    protected override void InitPrizePanels()
    {
        base.InitPrizePanels();
        SampleFill.AddPanels(prizePanels!, prizesRoot!, prizeCount);
    }
}
