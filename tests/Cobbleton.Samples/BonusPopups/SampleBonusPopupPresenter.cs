/*
 * Fills the sample popup's model and records what the base presenter does, so that its flow can be
 * observed. OnSetData hands the parameters to SampleFill together with a callback that raises
 * Completed. The base class calls the other overrides, and each event override returns a
 * SampleEvent whose name tells which kind of claim was made.
 */
using Cobbleton.Game.Flow.BonusPopups;
using Cobbleton.Game.Gameplay.Rewards;
using Cobbleton.Game.Services.Ads;
using Cobbleton.Game.Services.Analytics;
using Cobbleton.Game.Services.Audio;
using Cobbleton.Game.UI.Service;

namespace Cobbleton.Samples.BonusPopups;

/// <summary>The presenter of the sample popup with an advertisement: counts its completions and background claims and reports its claims as named events.</summary>
public sealed class SampleBonusPopupPresenter(SampleBonusPopupModel model, IAudioService audio, IRewardedAvailableAdProvider ads, IUIService ui, IAnalyticsService analytics)
    : BonusPopupWithAdsPresenter<SampleBonusPopupModel, SampleBonusPopupView, SampleBonusParams>(model, audio, ads, ui, analytics)
{
    public int BackgroundClaims { get; private set; }

    public int Completed { get; private set; }

    protected override AdsPlacement AdsPlacement => AdsPlacement.bonus_popup;

    /// <summary>
    /// SampleFill wraps the callback and drops the argument OnComplete receives, so only the number
    /// of completions is kept.
    /// </summary>
    protected override void OnSetData(SampleBonusParams parameters) => SampleFill.Fill(_model, parameters, () => Completed++);

    protected override void AfterClaimRewardOnBackground() => BackgroundClaims++;

    protected override IAnalyticsEvent? GetClaimCoinsResourceFlowAnalyticEvent(int totalReward) => new SampleEvent("claim_coins", totalReward);

    /// <summary>
    /// The resource type's own name ends the event name, so renaming an enum member changes the
    /// event.
    /// </summary>
    protected override IAnalyticsEvent? GetClaimOthersResourceFlowEvent(ResourceType resourceType, int totalReward) => new SampleEvent("claim_" + resourceType, totalReward);

    protected override IAnalyticsEvent? GetWatchAdCoinsResourceFlowEvent(int totalReward) => new SampleEvent("watch_coins", totalReward);

    protected override IAnalyticsEvent? GetClaimCoinsResourceFlowAnalyticEventWithAds(int totalReward) => new SampleEvent("claim_coins_ads", totalReward);
}
