namespace Cobbleton.Game.Core.Features;

/// <summary>A feature's installer: its bindings, then, later in the boot, its stored fields.</summary>
public interface IFeatureInstaller
{
    void InstallBindings();

    void InstallStorageData();
}
