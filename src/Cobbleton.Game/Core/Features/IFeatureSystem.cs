namespace Cobbleton.Game.Core.Features;

/// <summary>A feature service with a one-time initialisation.</summary>
public interface IFeatureSystem
{
    void Init();
}

/// <summary>Tells whether a feature system was switched off.</summary>
public interface IMechanicTemporaryDisabler
{
    bool IsMechanicDisabled { get; }
}
