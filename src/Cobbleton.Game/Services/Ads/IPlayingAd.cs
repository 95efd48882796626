namespace Cobbleton.Game.Services.Ads;

/// <summary>An ad kind whose show is running or not.</summary>
public interface IPlayingAd
{
    bool IsPlaying { get; }
}
