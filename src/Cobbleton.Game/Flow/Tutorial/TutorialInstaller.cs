using Cobbleton.Game.Core.Features;

namespace Cobbleton.Game.Flow.Tutorial;

/// <summary>The tutorial feature; its progress is a base stored field, so it stores nothing of its own.</summary>
public sealed class TutorialInstaller : FeatureInstallerBase
{
    public override void InstallBindings()
    {
        Container.Bind<TutorialsSystem>().Single();
        Container.Bind<PanelTutorialController>().Single();
        Container.Bind<TutorialHand.Factory>().Single();
    }

    public override void InstallStorageData() { }
}
