namespace Cobbleton.Game.Services.Ads;

/// <summary>Base of the three ad providers.</summary>
public abstract class BaseAdProvider : IAdProvider
{
    public abstract bool IsInitialized { get; protected set; }

    public abstract void Initialize();
}
