namespace Cobbleton.Game.Services.Ads;

/// <summary>A provider of one ad kind, initialised once the SDK is ready.</summary>
public interface IAdProvider
{
    bool IsInitialized { get; }

    void Initialize();
}
