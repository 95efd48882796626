namespace Cobbleton.Game.Core.Features;

/// <summary>A feature system whose initialisation runs once, or is skipped when the system is switched off.</summary>
public abstract class BaseFeatureSystem : IFeatureSystem, IMechanicTemporaryDisabler
{
    private readonly MechanicTemporaryDisabler _disabler = new();
    protected bool isMechanicDisabled;
    protected bool isInitialized;

    void IFeatureSystem.Init()
    {
        if (isInitialized)
            return;
        if (_disabler.IsMechanicDisabled(this))
        {
            isMechanicDisabled = true;
            OnDisableMechanicInit();
        }
        else
            OnInit();
        isInitialized = true;
    }

    public bool IsMechanicDisabled => isMechanicDisabled;

    protected virtual void OnDisableMechanicInit() { }

    protected abstract void OnInit();
}
