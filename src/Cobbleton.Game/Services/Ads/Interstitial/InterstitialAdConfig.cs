using Cobbleton.Game.Core.Configs;

namespace Cobbleton.Game.Services.Ads.Interstitial;

/// <summary>The interstitial pacing settings, filled by the remote configuration.</summary>
public sealed class InterstitialAdConfig : ConfigWithData<InterstitialAdConfigData>;
