using Cobbleton.Game.Core.Features;
using Cobbleton.Game.Core.Startup;

namespace Cobbleton.Game.Flow.PendingRewards;

/// <summary>The pending rewards: the system and its stored queue.</summary>
public sealed class PendingRewardsInstaller : FeatureInstallerBase
{
    public override void InstallBindings() => Container.Bind<PendingRewardsSystem>().Single();

    public override void InstallStorageData() => StorageDataInstaller.Bind<PendingRewardsStorageDataField>(Container);
}
