using Cobbleton.Game.Core.Features;

namespace Cobbleton.Game.Services.Performance;

/// <summary>Binds the frame-rate tracking; it keeps no stored fields.</summary>
public sealed class PerformanceTrackingInstaller : FeatureInstallerBase
{
    public override void InstallBindings() => Container.Bind<PerformanceTrackingSystem>().Single();

    public override void InstallStorageData() { }
}
