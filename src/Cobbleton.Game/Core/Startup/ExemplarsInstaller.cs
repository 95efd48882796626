using Cobbleton.Engine.Container;
using Cobbleton.Game.Core.Routines;

namespace Cobbleton.Game.Core.Startup;

/// <summary>Objects made anew for every request.</summary>
public sealed class ExemplarsInstaller : Installer
{
    public override void InstallBindings() => Container.Bind<TasksController>().PerRequest();
}
