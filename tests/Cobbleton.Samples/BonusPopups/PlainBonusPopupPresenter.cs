using Cobbleton.Game.Flow.BonusPopups;
using Cobbleton.Game.Services.Analytics;
using Cobbleton.Game.Services.Audio;
using Cobbleton.Game.UI.Service;

namespace Cobbleton.Samples.BonusPopups;

/// <summary>The presenter of the sample popup without an advertisement: fills the model from the parameters.</summary>
public sealed class PlainBonusPopupPresenter(PlainBonusPopupModel model, IAudioService audio, IAnalyticsService analytics, IUIService ui)
    : BaseBonusPopupPresenter<PlainBonusPopupModel, PlainBonusPopupView, SampleBonusParams>(model, audio, analytics, ui)
{
    protected override void OnSetData(SampleBonusParams parameters) => SampleFill.Fill(_model, parameters, null);

    protected override void AfterClaimRewardOnBackground() { }
}
