/*
 * Registers the connectivity feature with the container. Resolving the system brings in the
 * reachability component, which in turn is given the receiver and starts it.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Features;
using Cobbleton.Game.UI;

namespace Cobbleton.Game.Services.Connectivity;

/// <summary>The connectivity feature: the receiver and reachability objects, which live for the run, the system and its popups.</summary>
public sealed class ConnectionInstaller : FeatureInstallerBase
{
    public override void InstallBindings()
    {
        // Has to be single: the reachability sets the message target on, and starts, the very
        // instance it is given. Another instance would have no listener, and its status properties
        // would throw.
        Container.Bind<ConnectionReceiver>().ToNewComponent().Single().WhenCreated(receiver => GameObject.DontDestroyOnLoad(receiver.GameObject));
        Container.Bind<ConnectionReachability>().ToNewComponent().Single().WhenCreated(reachability => GameObject.DontDestroyOnLoad(reachability.GameObject));
        Container.Bind<ConnectionReachabilitySystem>().Single();
        // The system queues this popup first, and the next one only if the connection is still off
        // afterwards.
        UIElementsInstaller.BindUIElement<LostConnectionPopup, LostConnectionPopupModel, LostConnectionPopupView, LostConnectionPopupPresenter, LostConnectionPopupViewShowParams>();
        UIElementsInstaller.BindUIElement<NoConnectionPopup, NoConnectionPopupModel, NoConnectionPopupView, NoConnectionPopupPresenter, NoConnectionPopupViewShowParams>();
    }

    public override void InstallStorageData() { }
}
