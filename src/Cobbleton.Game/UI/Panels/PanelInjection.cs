using Cobbleton.Engine.Container;
using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Startup;

namespace Cobbleton.Game.UI.Panels;

/// <summary>Injects a panel from the application container when its object is created, once that container exists.</summary>
internal static class PanelInjection
{
    public static void Inject(Component panel)
    {
        DependencyContainer container;
        try
        {
            container = MainApp.Container;
        }
        catch (InvalidOperationException)
        {
            // Before the first start-up stage there is nothing to inject from; the panel stays without a controller.
            return;
        }
        container.Inject(panel);
    }
}
