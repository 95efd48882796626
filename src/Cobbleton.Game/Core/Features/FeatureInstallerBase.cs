using Cobbleton.Engine.Container;

namespace Cobbleton.Game.Core.Features;

/// <summary>Base of every feature installer: its bindings, then its stored fields.</summary>
public abstract class FeatureInstallerBase : Installer, IFeatureInstaller
{
    public abstract void InstallStorageData();
}
