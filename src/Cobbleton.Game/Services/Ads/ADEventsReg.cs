/*
 * Tells EventSystem about the listener interfaces for rewarded and interstitial ads, from a hook
 * marked for the SubsystemRegistration stage.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Events;

namespace Cobbleton.Game.Services.Ads;

/// <summary>Registers the ad event kinds with the bus at the first start-up stage.</summary>
public static class ADEventsReg
{
    [StartupHook(StartupStage.SubsystemRegistration)]
    public static void Register()
    {
        // Each line registers the listener interface closed over one event record, not the record
        // itself, so another ad event kind takes its own line here.
        EventSystem.Register<IEventListener<EventRewardedVideoAdRewarded>>();
        EventSystem.Register<IEventListener<EventRewardedVideoAdOpened>>();
        EventSystem.Register<IEventListener<EventRewardedVideoAdClosed>>();
        EventSystem.Register<IEventListener<EventRewardedVideoAdShowFailed>>();
        EventSystem.Register<IEventListener<EventRewardedVideoLoaded>>();
        EventSystem.Register<IEventListener<EventInterstitialVideoAdOpened>>();
        EventSystem.Register<IEventListener<EventInterstitialVideoAdClosed>>();
    }
}
