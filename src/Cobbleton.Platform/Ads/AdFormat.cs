namespace Cobbleton.Platform.Ads;

/// <summary>The three kinds of ad unit the local ad network serves.</summary>
public enum AdFormat
{
    Banner,
    Interstitial,
    Rewarded,
}
