namespace Cobbleton.Game.Services.Ads;

/// <summary>The remote record "AdConfig".</summary>
public sealed class AdConfigData
{
    /// <summary>The level from which banners would be shown; kept for the record, the banner does not wait for it.</summary>
    public int startShowBannerAdLevel;
}
