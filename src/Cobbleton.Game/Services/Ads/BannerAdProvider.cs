/*
 * Drives the banner from two facts: whether one is loaded and whether one is showing. Initialize
 * subscribes to the adapter and requests a load; the loaded notice then shows or hides the banner
 * by the current game state. ShowBanner can also be called before loading is done, in which case
 * it only requests a load.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.States;
using Cobbleton.Game.Core.Storage.Fields;
using Cobbleton.Game.Flow.States;

namespace Cobbleton.Game.Services.Ads;

/// <summary>The banner: shown on the main page and the level, hidden elsewhere and whenever ads are skipped.</summary>
public sealed class BannerAdProvider(IStatesService statesService, IAdMediationSdk adMediationSdk, IsSkipAds isSkipAds, BannerADSCounter bannerADSCounter)
    : BaseAdProvider, IBannerAdProvider
{
    private bool _isBannerLoaded;

    public override bool IsInitialized { get; protected set; }

    public bool IsBannerActive { get; set; }

    public override void Initialize()
    {
        // Subscribed before Load, so a notice raised during the load call is not missed.
        adMediationSdk.OnBannerAdLoaded += OnLoaded;
        adMediationSdk.OnBannerAdLoadFailed += OnLoadFailed;
        IsInitialized = true;
        Load();
        Log.Warning("Banner ad provider initialized");
    }

    public void ShowBanner()
    {
        if (isSkipAds.Value)
        {
            Log.Warning("Show Banner IsBreakBanner ");
            HideBanner();
            return;
        }
        if (IsBannerActive)
        {
            Log.Warning("Show Banner IsBannerActive");
            return;
        }
        // Nothing is shown or counted yet; OnLoaded calls back into ShowBanner if the game is then
        // on the main page or a level.
        if (!_isBannerLoaded)
        {
            IsBannerActive = false;
            Load();
            return;
        }
        // Reached only when going from hidden to shown, so repeated calls while active add nothing
        // to the count.
        bannerADSCounter.Value += 1;
        adMediationSdk.ShowBanner();
        Log.Warning("Show Banner");
        IsBannerActive = true;
    }

    public void HideBanner()
    {
        if (!IsBannerActive)
            return;
        Log.Warning("Hide Banner");
        adMediationSdk.HideBanner();
        IsBannerActive = false;
    }

    private void Load()
    {
        if (_isBannerLoaded)
            return;
        Log.Warning("Load banner start");
        IsBannerActive = false;
        try
        {
            adMediationSdk.LoadBanner();
        }
        catch (Exception e)
        {
            // The failure ends here and the loaded flag stays false, so a later ShowBanner
            // requests the load again.
            Log.Warning("Load Banner failed: " + e.Message);
        }
    }

    private void OnLoaded()
    {
        Log.Warning("Banner ad loaded");
        _isBannerLoaded = true;
        if (statesService.CurrentState is MainPageState or LevelState)
            ShowBanner();
        else
            HideBanner();
    }

    private void OnLoadFailed()
    {
        Log.Warning("Banner ad loaded failed event");
        // Cleared first because Load returns at once while the flag is true.
        _isBannerLoaded = false;
        Load();
    }
}
