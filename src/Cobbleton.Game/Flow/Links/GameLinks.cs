using Cobbleton.Engine.Hosting;
using Cobbleton.Game.Core.Startup;

namespace Cobbleton.Game.Flow.Links;

/// <summary>Opens a link through the engine; when it cannot be opened, the player is told, not only the log.</summary>
public static class GameLinks
{
    public static bool Open(string link) => ExternalLinks.Open(link, () => MainApp.Resolve<LinkNotices>().NotOpened(link));
}
