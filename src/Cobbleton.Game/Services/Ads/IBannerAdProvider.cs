namespace Cobbleton.Game.Services.Ads;

/// <summary>The banner at the bottom of the screen.</summary>
public interface IBannerAdProvider : IAdProvider
{
    bool IsBannerActive { get; set; }

    void ShowBanner();

    void HideBanner();
}
