namespace Cobbleton.Platform.Ads;

/// <summary>Where an ad unit stands, as the mediation debugger lists it.</summary>
public enum AdUnitState
{
    NotLoaded,
    Loading,
    Ready,
    Showing,
    Failed,
}
