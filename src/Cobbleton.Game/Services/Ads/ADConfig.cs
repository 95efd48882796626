using Cobbleton.Game.Core.Configs;
using Cobbleton.Platform.Settings;

namespace Cobbleton.Game.Services.Ads;

/// <summary>
/// The advertising settings asset: the ad-unit identifiers ship with the game; the keys come from the owner's
/// settings file when the asset is bound, so they live in no content file and are never logged.
/// </summary>
public sealed class ADConfig : IConfigWithData<AdConfigData>, IUpdatable<AdConfigData>
{
    public const string PathToConfig = "ExternalSDK/AD/ADConfig";

    public string mediationSdkKey = "";
    public string iosAppKey = "572940186";
    public string androidAppKey = "58e7b4c90";
    public string bannerAdUnitIdiOS = "";
    public string bannerAdUnitIdAndroid = "";
    public string interstitialAdUnitIdiOS = "";
    public string interstitialAdUnitIdAndroid = "";
    public string rewardedAdUnitIdiOS = "";
    public string rewardedAdUnitIdAndroid = "";
    public AdConfigData adConfigData = new();

    public event Action<AdConfigData>? Updated;

    public string SDKKey => mediationSdkKey;

    public string AppKey => androidAppKey;

    public string BannerAdUnitId => bannerAdUnitIdAndroid;

    public string InterstitialAdUnitId => interstitialAdUnitIdAndroid;

    public string RewardedAdUnitId => rewardedAdUnitIdAndroid;

    public AdConfigData? Data
    {
        get => adConfigData;
        set => adConfigData = value ?? new AdConfigData();
    }

    public void CallUpdated() => Updated?.Invoke(adConfigData);

    /// <summary>Takes the keys from the owner's settings.</summary>
    public void UseKeys(PlatformSettings settings)
    {
        mediationSdkKey = settings.AdSdkKey ?? "";
        iosAppKey = settings.AdIosAppKey;
        androidAppKey = settings.AdAndroidAppKey;
    }
}
