/*
 * Runs the rewarded-advertisement part of a bonus popup, between its model, the ad provider and
 * its view. Calls to the view travel through events, so SubscribeView has to come before
 * PreViewShow, which resets the flags of the last show and sets the first panel states. A watched
 * advertisement is recorded in the model by OnClickButtonWatchAdsAsync, and ClaimReward later
 * reads that record to add the bonus. ShowButtons decides when the claim panel appears; hiding the
 * view cancels that wait and stops listening for ad availability.
 */
using Cobbleton.Engine.Scheduling;
using Cobbleton.Game.Core.Commands;
using Cobbleton.Game.Gameplay.Rewards;
using Cobbleton.Game.Services.Analytics;
using Cobbleton.Game.Services.Audio;
using Cobbleton.Game.UI.Service;
using Cobbleton.Game.UI.Views;

using Cobbleton.Game.Services.Ads;

namespace Cobbleton.Game.Flow.BonusPopups;

/// <summary>What the view of a bonus popup with an advertisement asks of its presenter.</summary>
public interface IBonusPopupWithAdsPresenter : IBonusPopupPresenter
{
    Task OnClickButtonWatchAdsAsync();

    void ShowButtons();
}

/// <summary>
/// The presenter base of bonus popups with a rewarded advertisement. Watching adds a dollars bonus, counted once at
/// the claim on the first dollars reward (or at once when the popup gives no dollars); while an advertisement is
/// ready the claim button may wait for the remote delay.
/// </summary>
public abstract class BonusPopupWithAdsPresenter<TModel, TView, TViewShowParams>(TModel model, IAudioService audioService, IRewardedAvailableAdProvider rewardedAds, IUIService uiService, IAnalyticsService analyticsService)
    : BaseBonusPopupPresenter<TModel, TView, TViewShowParams>(model, audioService, analyticsService, uiService), IBonusPopupWithAdsPresenter
    where TModel : IBonusPopupWithAdsModel
    where TView : class, IUIElementView, IBonusPopupView, IBonusPopupWithAdsView
    where TViewShowParams : class, IBonusViewShowParams
{
    protected readonly IRewardedAvailableAdProvider _rewardedAds = rewardedAds;
    /// <summary>
    /// Source of the latest claim delay, kept so that OnViewStateChanged(false) can cancel the
    /// wait.
    /// </summary>
    private CancellationTokenSource? _claimDelaySource;

    public event Action<bool>? SetPanelForAdsActive;
    public event Action<bool>? SetPanelForClaimActive;
    public event Action? ShowClaimAnimated;
    public event Action<string>? SetAdTextReward;
    public event Action<bool>? OnRewardedVideoLoaded;
    /// <summary>
    /// Awaited by the watch handler. With several subscribers, Invoke returns only the last one's
    /// task, so only that animation would be waited for.
    /// </summary>
    public event Func<int, int, Task>? SpawnFlightCoinsAdToCoinsPanelAsync;
    public event Func<int, int, int, Task>? SpawnFlightCoinsAdToPrizeAsync;

    protected abstract AdsPlacement AdsPlacement { get; }

    public override void SubscribeView(TView view)
    {
        base.SubscribeView(view);
        SetPanelForAdsActive += view.SetPanelAdsActiveState;
        SetPanelForClaimActive += view.SetPanelClaimActiveState;
        ShowClaimAnimated += view.ShowClaimAnimated;
        SetAdTextReward += view.SetAdTextReward;
        OnRewardedVideoLoaded += view.OnRewardedVideoLoaded;
        SpawnFlightCoinsAdToCoinsPanelAsync += view.SpawnFlightCoinsAdToCoinsPanelAsync;
        SpawnFlightCoinsAdToPrizeAsync += view.SpawnFlightCoinsAdToPrizeAsync;
    }

    public override void UnsubscribeView(TView view)
    {
        base.UnsubscribeView(view);
        // Removal matches on target and method, so this must receive the same view instance as
        // SubscribeView, and the two lists must stay in step.
        SetPanelForAdsActive -= view.SetPanelAdsActiveState;
        SetPanelForClaimActive -= view.SetPanelClaimActiveState;
        ShowClaimAnimated -= view.ShowClaimAnimated;
        SetAdTextReward -= view.SetAdTextReward;
        OnRewardedVideoLoaded -= view.OnRewardedVideoLoaded;
        SpawnFlightCoinsAdToCoinsPanelAsync -= view.SpawnFlightCoinsAdToCoinsPanelAsync;
        SpawnFlightCoinsAdToPrizeAsync -= view.SpawnFlightCoinsAdToPrizeAsync;
    }

    public override async Task PreViewShow(TView view, TViewShowParams? viewShowParams)
    {
        await base.PreViewShow(view, viewShowParams);
        // Both flags belong to one show; left set, they would carry a watched or already counted
        // bonus into the next claim.
        _model.IsAdsWatched = false;
        _model.IsAdsRewardCounted = false;
        SetAdTextReward?.Invoke("+" + _model.ADReward.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Read once so that the two panels start in opposite states: with an advertisement ready,
        // the claim panel stays hidden until ShowButtons brings it.
        var available = _rewardedAds.IsAvailable;
        SetPanelForAdsActive?.Invoke(available);
        SetPanelForClaimActive?.Invoke(!available);
        // Removing a handler that is not attached does nothing, so remove-then-add leaves one
        // subscription even if the popup is shown again without a hide.
        _rewardedAds.RewardedVideoAvailabilityChanged -= RewardedVideoLoaded;
        _rewardedAds.RewardedVideoAvailabilityChanged += RewardedVideoLoaded;
    }

    public override void OnViewStateChanged(bool state)
    {
        base.OnViewStateChanged(state);
        if (state)
            return;
        _claimDelaySource?.Cancel();
        _claimDelaySource = null;
    }

    public override void OnViewHideStarted()
    {
        base.OnViewHideStarted();
        _rewardedAds.RewardedVideoAvailabilityChanged -= RewardedVideoLoaded;
    }

    /// <summary>Shows the claim panel: after the remote delay while an advertisement is ready, otherwise at once.</summary>
    public virtual void ShowButtons()
    {
        // With a delay of 3 and an advertisement ready, the claim panel comes animated after 3
        // seconds; with a delay of 0, or no advertisement, it is switched on at once.
        if (_rewardedAds.IsAvailable && _model.ClaimShowDelay > 0f)
        {
            _claimDelaySource = new CancellationTokenSource();
            ShowClaimButtonAsync(_claimDelaySource.Token).Forget("Bonus claim delay");
        }
        else
            SetPanelForClaimActive?.Invoke(true);
    }

    public virtual async Task OnClickButtonWatchAdsAsync()
    {
        if (_model.IsBlock)
            return;
        // Availability changes during playback must not animate the ad panel. After a reward the
        // handler stays off until the next PreViewShow.
        _rewardedAds.RewardedVideoAvailabilityChanged -= RewardedVideoLoaded;
        RaiseButtonsInteractable(false);
        var rewarded = await _rewardedAds.ShowRewardedAsync(AdsPlacement);
        if (!rewarded)
        {
            // Without a reward the popup returns to its state before the click, so the player can
            // try again or claim.
            RaiseButtonsInteractable(true);
            _rewardedAds.RewardedVideoAvailabilityChanged += RewardedVideoLoaded;
            return;
        }
        // Set before the animations are awaited, so a claim made meanwhile already sees the bonus.
        _model.IsAdsWatched = true;
        var index = Array.FindIndex(_model.CurrentRewardData, r => r.type == ResourceType.Dollars);
        if (index >= 0)
        {
            // Only the animation happens here: a prize of 50 with a bonus of 20 flies from 50 to
            // 70, while the reward array keeps 50 and ClaimReward credits the 70.
            var count = _model.CurrentRewardData[index].count;
            await (SpawnFlightCoinsAdToPrizeAsync?.Invoke(count, count + _model.ADReward, index) ?? Task.CompletedTask);
        }
        else
        {
            // No dollars reward exists for ClaimReward to extend, so the bonus is paid now. A
            // balance of 100 with a bonus of 20 becomes 120 before the animation starts, so the
            // payment does not depend on it finishing.
            var before = _model.Dollars.Value;
            _model.Dollars.Value = before + _model.ADReward;
            Report(GetWatchAdCoinsResourceFlowEvent(_model.ADReward));
            await (SpawnFlightCoinsAdToCoinsPanelAsync?.Invoke(before, before + _model.ADReward) ?? Task.CompletedTask);
        }
        // Only the claim button is enabled again, unlike the branch without a reward, which
        // enables the whole set.
        RaiseButtonClaimInteractable(true);
    }

    /// <summary>The advertising bonus goes onto the first dollars reward of the claim, once.</summary>
    protected override void ClaimReward(Reward reward)
    {
        if (reward.type != ResourceType.Dollars || !_model.IsAdsWatched || _model.IsAdsRewardCounted)
        {
            base.ClaimReward(reward);
            return;
        }
        // Marks the bonus as spent. With dollars rewards of 50 and 30 and a bonus of 20, the first
        // is credited as 70 and the second takes the base path as 30.
        _model.IsAdsRewardCounted = true;
        Report(GetClaimCoinsResourceFlowAnalyticEventWithAds(_model.ADReward));
        Credit(reward, reward.count + _model.ADReward);
    }

    /// <summary>The bonus panel's trigger (or the show's end without one) first offers the buttons, then unblocks.</summary>
    protected override void OnBonusShown()
    {
        ShowButtons();
        base.OnBonusShown();
    }

    /// <summary>
    /// Gives no event by default; a derived popup overrides it to supply one. The argument is the
    /// advertising bonus alone, without the prize.
    /// </summary>
    protected virtual IAnalyticsEvent? GetWatchAdCoinsResourceFlowEvent(int totalReward) => null;

    protected virtual IAnalyticsEvent? GetClaimCoinsResourceFlowAnalyticEventWithAds(int totalReward) => null;

    /// <summary>
    /// A named method rather than a lambda, so that each removal finds the handler that was added.
    /// </summary>
    private void RewardedVideoLoaded(bool isAvailable) => OnRewardedVideoLoaded?.Invoke(isAvailable);

    /// <summary>A cancelled wait ends like a finished one; the view hears of it only while it is still subscribed.</summary>
    private async Task ShowClaimButtonAsync(CancellationToken token)
    {
        await TaskUtils.WaitForSeconds(_model.ClaimShowDelay, token);
        ShowClaimAnimated?.Invoke();
    }
}
