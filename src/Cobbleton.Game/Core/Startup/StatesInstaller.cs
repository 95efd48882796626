using Cobbleton.Engine.Container;
using Cobbleton.Game.Flow.States;

namespace Cobbleton.Game.Core.Startup;

/// <summary>The application states; the main page's state comes with its feature.</summary>
public sealed class StatesInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<AppLaunchState>().Single();
        Container.Bind<StartLoadingState>().Single();
        Container.Bind<GameState>().Single();
        Container.Bind<LevelState>().Single();
    }
}
