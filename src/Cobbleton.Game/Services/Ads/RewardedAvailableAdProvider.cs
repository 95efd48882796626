/*
 * Plays a rewarded ad and settles its reward. ShowRewardedAsync waits on IsPlaying while the SDK's
 * callbacks do the work: OnReward marks the current show as rewarded, and OnHidden reads that mark
 * to raise the closed event, raise the stored count and start the pause on interstitials. The same
 * mark is the result the caller gets. OnReward therefore has to come before OnHidden for the
 * reward to be counted. Initialize must run first, as it attaches the callbacks and requests the
 * first ad.
 */
using System.Globalization;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Scheduling;
using Cobbleton.Game.Core.Commands;
using Cobbleton.Game.Core.Events;
using Cobbleton.Game.Core.Storage.Fields;
using Cobbleton.Game.Services.Ads.Interstitial;
using Cobbleton.Game.Services.Audio;

namespace Cobbleton.Game.Services.Ads;

/// <summary>Keeps one rewarded ad loading or loaded, shows it and counts the rewards; the sound is off while it plays.</summary>
public sealed class RewardedAvailableAdProvider(
    IAdMediationSdk adMediationSdk,
    IVolumeService volumeService,
    RewardedADSCounter rewardedADSCounter,
    InterstitialAdCountController interstitialAdCountController) : BaseAdProvider, IRewardedAvailableAdProvider
{
    private PlayedAdInfo _playedAdInfo;

    public event Action? OnRewardedVideoWatched;

    public event VideoStatus? RewardedVideoAvailabilityChanged;

    public override bool IsInitialized { get; protected set; }

    public bool IsPlaying { get; private set; }

    public bool IsAvailable => adMediationSdk.IsRewardedAdReady;

    public override void Initialize()
    {
        adMediationSdk.OnRewardedAdLoadedEvent += OnLoaded;
        adMediationSdk.OnRewardedAdLoadFailedEvent += OnLoadFailed;
        adMediationSdk.OnRewardedAdDisplayedEvent += OnDisplayed;
        adMediationSdk.OnRewardedAdHiddenEvent += OnHidden;
        adMediationSdk.OnRewardedAdFailedToDisplayEvent += OnFailedToDisplay;
        adMediationSdk.OnRewardedAdReceivedRewardEvent += OnReward;
        Load();
        // True as soon as the first load has been requested, whatever its answer; the interstitial
        // provider waits for that answer. Whether an ad can be shown is told by IsAvailable alone.
        IsInitialized = true;
    }

    public async Task<bool> ShowRewardedAsync(AdsPlacement placement)
    {
        if (IsPlaying)
            return false;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "ShowRewardedAsync {0}", placement));
        // No load is started here; new requests come from Initialize and from the hidden,
        // load-failed and failed-to-display callbacks.
        if (!IsAvailable)
            return false;
        // A fresh record starts with IsRewarded false, so the reward of an earlier show cannot
        // carry over to this one.
        _playedAdInfo = new PlayedAdInfo(AdsType.REWARDED, placement);
        ADService.OnPreShowAd();
        // Raised before the SDK call, since a closing callback arriving within it must be able to
        // lower the flag for good.
        IsPlaying = true;
        Log.Info("Show rewarded start");
        try
        {
            adMediationSdk.ShowRewardedAd(_playedAdInfo);
        }
        catch (Exception e)
        {
            // As with the interstitial: a show that cannot even be asked for ends at once, and nothing plays.
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "Show Rewarded failed: {0}", e));
            IsPlaying = false;
            ADService.OnPostShowAd();
            return false;
        }
        await TaskUtils.WaitWhile(() => IsPlaying);
        if (!IsAvailable)
            Unavailable();
        // Runs after a show closed without a reward too; only the returned value tells whether one
        // was granted.
        OnRewardedVideoWatched?.Invoke();
        return _playedAdInfo.IsRewarded;
    }

    private void Load()
    {
        Log.Warning("Load Rewarded started");
        try
        {
            adMediationSdk.LoadRewardedAd();
        }
        catch (Exception e)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "Load Rewarded failed: {0}", e));
        }
    }

    private void Unavailable() => Notice(false);

    private void OnLoaded() => Notice(true);

    private void Notice(bool isAvailable)
    {
        // A change during play is dropped, not kept for later, for both the delegate and the bus
        // event.
        if (IsPlaying)
            return;
        Log.Info($"RewardedVideoAvailabilityChanged to: {isAvailable}");
        RewardedVideoAvailabilityChanged?.Invoke(isAvailable);
        EventSystem.Raise(new EventRewardedVideoLoaded(isAvailable));
    }

    private void OnLoadFailed()
    {
        Load();
        Unavailable();
    }

    private void OnReward()
    {
        Log.Info("RewardedVideoAdRewardedEvent");
        // PlayedAdInfo is a struct, so this changes only the provider's own field, which OnHidden
        // and ShowRewardedAsync read later; the copies already given to the SDK and the opened
        // event still say false.
        _playedAdInfo.IsRewarded = true;
        EventSystem.Raise(new EventRewardedVideoAdRewarded());
    }

    private void OnDisplayed()
    {
        Log.Info("RewardedVideoAdOpenedEvent");
        EventSystem.Raise(new EventRewardedVideoAdOpened(_playedAdInfo));
        volumeService.SetAudioState(false, 0).Forget("Sound off for a rewarded ad");
    }

    private void OnHidden()
    {
        Log.Info("RewardedVideoAdClosedEvent");
        IsPlaying = false;
        ADService.OnPostShowAd();
        // Read before the event is raised: IsPlaying is already false, so a listener could start
        // another show and replace the record.
        var rewarded = _playedAdInfo.IsRewarded;
        EventSystem.Raise(new EventRewardedVideoAdClosed(rewarded, _playedAdInfo));
        if (rewarded)
        {
            rewardedADSCounter.Value += 1;
            // Only a granted reward starts the pause. With 60 configured, the gates block
            // interstitials until 60 counted seconds have passed, except at RewardedStuckHint; an
            // ad closed early leaves the counter alone.
            interstitialAdCountController.ResetRewardedTimeCounter();
        }
        volumeService.SetAudioState(true, 0.1f).Forget("Sound back after a rewarded ad");
        Load();
    }

    /// <summary>A show that never displayed ends here; the watchdog started for it is stopped too.</summary>
    private void OnFailedToDisplay()
    {
        // Neither the closed event nor the count nor the pause follows from here; the waiting
        // caller gets the reward mark, still false if no reward came.
        IsPlaying = false;
        ADService.OnPostShowAd();
        volumeService.SetAudioState(true, 0.1f).Forget("Sound back after a rewarded ad");
        EventSystem.Raise(new EventRewardedVideoAdShowFailed());
        Load();
    }
}
