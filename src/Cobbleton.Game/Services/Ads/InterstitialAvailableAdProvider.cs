/*
 * Turns the mediation SDK's interstitial callbacks into one call that can be awaited.
 * ShowInterstitialAsync raises IsPlaying, asks the SDK for the ad and waits until the hidden or
 * failed-to-display callback lowers it; both callbacks then request the next ad. The details of
 * the current show are kept in one field, written before the SDK is asked and carried by the
 * opened and closed events. Initialize has to run first, since without its handlers no callback
 * would end the wait.
 */
using System.Globalization;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Scheduling;
using Cobbleton.Game.Core.Commands;
using Cobbleton.Game.Core.Events;
using Cobbleton.Game.Services.Ads.Interstitial;
using Cobbleton.Game.Services.Audio;

namespace Cobbleton.Game.Services.Ads;

/// <summary>Keeps one interstitial loading or loaded, shows it and reports it on the bus; the sound is off while it plays.</summary>
public sealed class InterstitialAvailableAdProvider(IAdMediationSdk adMediationSdk, IVolumeService volumeService)
    : BaseAdProvider, IInterstitialAvailableAdProvider
{
    private PlayedAdInfo _playedAdInfo;

    public event VideoStatus? InterstitialVideoAvailabilityChanged;

    public override bool IsInitialized { get; protected set; }

    public bool IsPlaying { get; private set; }

    public bool IsAvailable => adMediationSdk.IsInterstitialReady;

    public override void Initialize()
    {
        // Handlers are attached before the first load, so an answer that comes at once is not
        // missed. Call this once: a second call would attach them again and run each one twice per
        // callback.
        adMediationSdk.OnInterstitialLoadedEvent += OnLoaded;
        adMediationSdk.OnInterstitialLoadFailedEvent += OnLoadFailed;
        adMediationSdk.OnInterstitialDisplayedEvent += OnDisplayed;
        adMediationSdk.OnInterstitialHiddenEvent += OnHidden;
        adMediationSdk.OnInterstitialAdFailedToDisplayEvent += OnFailedToDisplay;
        Load();
    }

    public async Task<bool> ShowInterstitialAsync(AdsPlacement placement, InterstitialShowPlace interstitialShowPlace)
    {
        Log.Info("Show interstitial");
        if (IsPlaying)
            return false;
        // With no ad ready the caller gets false at once; the load started here can only serve a
        // later request.
        if (!IsAvailable)
        {
            Load();
            return false;
        }
        // Raised before the SDK is asked, because a callback may come during that call; raised
        // afterwards, it would overwrite the callback's false and the wait would not end.
        IsPlaying = true;
        _playedAdInfo = new PlayedAdInfo(AdsType.INTERSTITIAL, placement, interstitialShowPlace);
        ADService.OnPreShowAd();
        try
        {
            adMediationSdk.ShowInterstitial(_playedAdInfo);
        }
        catch (Exception e)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "Show Interstitial failed: {0}", e));
            // After an exception no closing callback can be relied on, so the flag and the
            // pre-show step are undone here.
            IsPlaying = false;
            ADService.OnPostShowAd();
            return false;
        }
        await TaskUtils.WaitWhile(() => IsPlaying);
        // Availability changes are not announced during play, so a missing ad is reported now,
        // unless the load begun on closing has already brought the next one.
        if (!IsAvailable)
            AvailabilityChanged(false);
        return true;
    }

    private void Load()
    {
        if (IsAvailable)
            return;
        Log.Info("Load Interstitial");
        try
        {
            adMediationSdk.LoadInterstitial();
        }
        catch (Exception e)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "Load Interstitial failed: {0}", e));
        }
    }

    private void AvailabilityChanged(bool isAvailable)
    {
        if (IsPlaying)
            return;
        Log.Info($"InterstitialAvailabilityChanged to: {isAvailable}");
        InterstitialVideoAvailabilityChanged?.Invoke(isAvailable);
    }

    private void OnLoaded()
    {
        // Set on failure as well as here, so a level start waiting for the provider is released by
        // either answer.
        IsInitialized = true;
        Log.Info("InterstitialAdReady");
        AvailabilityChanged(true);
    }

    private void OnLoadFailed()
    {
        IsInitialized = true;
        if (!IsAvailable)
            AvailabilityChanged(false);
        Load();
    }

    private void OnDisplayed()
    {
        EventSystem.Raise(new EventInterstitialVideoAdOpened(_playedAdInfo));
        volumeService.SetAudioState(false, 0).Forget("Sound off for an interstitial");
    }

    private void OnHidden()
    {
        Log.Info("InterstitialAdClosedEvent");
        // Lowered before the event and the next load: listeners then find the provider idle, and a
        // load that answers at once can announce its ad.
        IsPlaying = false;
        ADService.OnPostShowAd();
        EventSystem.Raise(new EventInterstitialVideoAdClosed(_playedAdInfo));
        volumeService.SetAudioState(true, 0.1f).Forget("Sound back after an interstitial");
        Load();
    }

    /// <summary>A show that never displayed ends here; the watchdog started for it is stopped too.</summary>
    private void OnFailedToDisplay()
    {
        // No closed event is raised on this path, so the pacing counters and the stored count stay
        // as they were.
        IsPlaying = false;
        ADService.OnPostShowAd();
        volumeService.SetAudioState(true, 0.1f).Forget("Sound back after an interstitial");
        Load();
    }
}
