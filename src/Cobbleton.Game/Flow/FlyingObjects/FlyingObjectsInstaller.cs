using Cobbleton.Game.Core.Features;

namespace Cobbleton.Game.Flow.FlyingObjects;

/// <summary>The flying reward effect's system; it stores nothing.</summary>
public sealed class FlyingObjectsInstaller : FeatureInstallerBase
{
    public override void InstallBindings() => Container.Bind<FlyingObjectsSystem>().Single();

    public override void InstallStorageData() { }
}
