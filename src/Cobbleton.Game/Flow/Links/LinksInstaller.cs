using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Container;
using Cobbleton.Engine.Content;
using Cobbleton.Engine.Core;

namespace Cobbleton.Game.Flow.Links;

/// <summary>Binds the layer that tells the player of a link that did not open; it is made the first time one fails.</summary>
public sealed class LinksInstaller : Installer
{
    public const string NoticesTemplate = "UI/LinkNotices";

    public override void InstallBindings()
    {
        Container.Bind<LinkNotOpenedPanelController>().Single();
        Container.Bind<LinkNotices>()
            .ToTemplate(() => World.Current.Get<AssetRegistry>().LoadResource<Template>(NoticesTemplate)!.Instantiate())
            .Single()
            .WhenCreated(notices => GameObject.DontDestroyOnLoad(notices.GameObject));
    }
}
