/*
 * Provides two concrete bonus popups, one with an advertisement and one without, that close the
 * game's generic popup base classes over small types of their own. When a presenter receives its
 * data, it hands the model to SampleFill.Fill, which copies the rewards in and sets the completion
 * callback. Each view lets its base prepare the prize panels and then has SampleFill.AddPanels
 * append one panel per prize. Counters on the ad presenter and named SampleEvent records leave a
 * trace of which claim path ran.
 */
using Cobbleton.Game.Services.Ads;
using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Content;
using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Storage.Fields;
using Cobbleton.Game.Flow.BonusPopups;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.Gameplay.Rewards;
using Cobbleton.Game.Services.Analytics;
using Cobbleton.Game.Services.Audio;
using Cobbleton.Game.UI.Mvp;
using Cobbleton.Game.UI.Service;

namespace Cobbleton.Game.Tests.Flow.BonusPopups;

/// <summary>Show parameters of the sample popups.</summary>
public sealed class SampleBonusParams(params Reward[] rewards) : BonusViewShowParams(false, rewards);

/// <summary>A sample bonus popup with an advertisement: a bonus of 25 dollars for watching, reported by name.</summary>
public sealed class SampleBonusPopup(UIModelBaseFactory modelFactory, UIPresenterBaseFactory presenterFactory)
    : BonusPopup<SampleBonusPopupModel, SampleBonusPopupView, SampleBonusPopupPresenter, SampleBonusParams>(modelFactory, presenterFactory);

public sealed class SampleBonusPopupModel(SampleBonusPopup element, GameConfig gameConfig, Dollars dollars, BonusPopupsClaimDelayConfig delay)
    : BonusPopupWithAdsModel<SampleBonusPopup>(element, gameConfig, dollars, delay)
{
    public const int AdBonus = 25;

    /// <summary>
    /// The reward is the constant whatever the config holds, so a test can expect exactly 25
    /// dollars on top of the popup's own rewards.
    /// </summary>
    protected override int GetAdReward() => AdBonus;
}

public sealed class SampleBonusPopupPresenter(SampleBonusPopupModel model, IAudioService audio, IRewardedAvailableAdProvider ads, IUIService ui, IAnalyticsService analytics)
    : BonusPopupWithAdsPresenter<SampleBonusPopupModel, SampleBonusPopupView, SampleBonusParams>(model, audio, ads, ui, analytics)
{
    /// <summary>
    /// Goes up by one on each AfterClaimRewardOnBackground call. Like Completed it is not reset by
    /// new data, so a presenter shown twice keeps adding up.
    /// </summary>
    public int BackgroundClaims { get; private set; }

    public int Completed { get; private set; }

    protected override AdsPlacement AdsPlacement => AdsPlacement.bonus_popup;

    /// <summary>
    /// The lambda captures this presenter, so each completion reported through the model raises
    /// Completed here.
    /// </summary>
    protected override void OnSetData(SampleBonusParams parameters) => SampleFill.Fill(_model, parameters, () => Completed++);

    protected override void AfterClaimRewardOnBackground() => BackgroundClaims++;

    /// <summary>
    /// Each of the four event hooks uses a different name, so the name alone tells which hook was
    /// asked; a claim of Energy, for instance, gives "claim_Energy".
    /// </summary>
    protected override IAnalyticsEvent? GetClaimCoinsResourceFlowAnalyticEvent(int totalReward) => new SampleEvent("claim_coins", totalReward);

    protected override IAnalyticsEvent? GetClaimOthersResourceFlowEvent(ResourceType resourceType, int totalReward) => new SampleEvent("claim_" + resourceType, totalReward);

    protected override IAnalyticsEvent? GetWatchAdCoinsResourceFlowEvent(int totalReward) => new SampleEvent("watch_coins", totalReward);

    protected override IAnalyticsEvent? GetClaimCoinsResourceFlowAnalyticEventWithAds(int totalReward) => new SampleEvent("claim_coins_ads", totalReward);
}

public sealed class SampleBonusPopupView : BonusPopupWithAdsView<SampleBonusPopupPresenter, SampleBonusParams>
{
    protected override void InitPrizePanels()
    {
        // The base call comes first and prizePanels must be set once it returns: the ! only
        // silences the compiler, and AddPanels adds to that very list.
        base.InitPrizePanels();
        SampleFill.AddPanels(prizePanels!, prizesRoot!, prizeCount);
    }
}

/// <summary>A sample bonus popup without an advertisement and without the bonus panel's clip trigger.</summary>
public sealed class PlainBonusPopup(UIModelBaseFactory modelFactory, UIPresenterBaseFactory presenterFactory)
    : BonusPopup<PlainBonusPopupModel, PlainBonusPopupView, PlainBonusPopupPresenter, SampleBonusParams>(modelFactory, presenterFactory);

public sealed class PlainBonusPopupModel(PlainBonusPopup element, GameConfig gameConfig, Dollars dollars)
    : BaseBonusPopupModel<PlainBonusPopup>(element, gameConfig, dollars);

public sealed class PlainBonusPopupPresenter(PlainBonusPopupModel model, IAudioService audio, IAnalyticsService analytics, IUIService ui)
    : BaseBonusPopupPresenter<PlainBonusPopupModel, PlainBonusPopupView, SampleBonusParams>(model, audio, analytics, ui)
{
    /// <summary>
    /// Passing null leaves the model without a completion callback, which also covers the case
    /// where nobody listens.
    /// </summary>
    protected override void OnSetData(SampleBonusParams parameters) => SampleFill.Fill(_model, parameters, null);

    protected override void AfterClaimRewardOnBackground() { }
}

public sealed class PlainBonusPopupView : BaseBonusPopupView<PlainBonusPopupPresenter, SampleBonusParams>
{
    protected override void InitPrizePanels()
    {
        base.InitPrizePanels();
        SampleFill.AddPanels(prizePanels!, prizesRoot!, prizeCount);
    }
}

/// <summary>What both samples do alike: fill the model, and make one prize panel a reward from the shipped template.</summary>
internal static class SampleFill
{
    /// <summary>
    /// Takes the model by its interface, so the same code serves both samples although their models
    /// have different bases.
    /// </summary>
    public static void Fill(IBonusPopupModel model, SampleBonusParams parameters, Action? onComplete)
    {
        model.CurrentRewardData = parameters.CurrentRewardData;
        model.PrizeNum = 0;
        // The callback's argument is dropped, and a null stays null instead of becoming a lambda
        // that would fail when called.
        model.OnComplete = onComplete is null ? null : _ => onComplete();
    }

    /// <summary>
    /// Appends to the list and keeps what it already holds; a count of 0 adds nothing. A world must
    /// be current, because the template comes from its asset registry.
    /// </summary>
    public static void AddPanels(List<PanelPrize> panels, Transform root, int count)
    {
        var template = World.Current.Get<AssetRegistry>().Load<Template>("PanelPrize");
        for (var i = 0; i < count; i++)
            panels.Add(template.Instantiate(root).GetComponent<PanelPrize>()!);
    }
}

/// <summary>An analytics event of the samples: a name and an amount.</summary>
public sealed record SampleEvent(string EventName, int Amount) : IAnalyticsEvent
{
    public bool IsSkipEvent => false;

    /// <summary>
    /// Built anew at each read from Amount, so 25 gives one entry, amount = 25. Being computed, it
    /// takes no part in the record's equality, which rests on EventName and Amount.
    /// </summary>
    public IReadOnlyDictionary<string, object?> EventParams => new Dictionary<string, object?> { ["amount"] = Amount };
}
