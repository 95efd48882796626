namespace Cobbleton.Game.Services.Ads;

/// <summary>An ad kind that can be loaded and ready.</summary>
public interface IAvailableAd
{
    bool IsAvailable { get; }
}
