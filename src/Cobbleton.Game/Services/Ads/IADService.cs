namespace Cobbleton.Game.Services.Ads;

/// <summary>Starts advertising and answers what is playing and available.</summary>
public interface IADService
{
    bool IsAdPlaying { get; }

    bool IsAvailable(AdsType adsType);

    void Initialize();
}
