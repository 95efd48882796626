using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.Hosting;

/// <summary>
/// Opens a link with the system's handler: a web or mail address, or a path relative to the content folder, which
/// names a document shipped with the game.
/// </summary>
public static class ExternalLinks
{
    private static readonly string[] AllowedSchemes = { "http", "https", "mailto" };

    /// <summary>
    /// False, with a warning, for anything that is neither an absolute http, https or mailto link nor a shipped
    /// document, or when the system refuses it. Whenever the link is not opened, now or when the system's handler
    /// gives up later, <paramref name="notOpened"/> hears it on the main thread.
    /// </summary>
    public static bool Open(string? link, Action? notOpened = null)
    {
        var world = World.Current;
        if (!IsAllowed(link, world.Host.ContentFolder, out var uri))
        {
            world.Log.Warning($"Link not opened: '{link}' is not a web or mail address nor a document of the game.");
            notOpened?.Invoke();
            return false;
        }
        void Failed(string reason) =>
            world.Context.Post(
                _ =>
                {
                    world.Log.Warning($"Link not opened: '{link}': {reason}");
                    notOpened?.Invoke();
                },
                null);
        if (world.Host.Links.Open(uri!, Failed))
            return true;
        notOpened?.Invoke();
        return false;
    }

    /// <summary>An absolute web or mail address, or a path inside <paramref name="contentFolder"/> to a file that is there.</summary>
    public static bool IsAllowed(string? link, string contentFolder, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(link))
            return false;
        link = link.Trim();
        if (Uri.TryCreate(link, UriKind.Absolute, out var absolute) && !absolute.IsFile)
        {
            uri = absolute;
            return AllowedSchemes.Contains(absolute.Scheme, StringComparer.OrdinalIgnoreCase);
        }
        if (Path.IsPathRooted(link))
            return false;
        var content = Path.GetFullPath(contentFolder);
        var path = Path.GetFullPath(Path.Combine(content, link));
        if (!path.StartsWith(Path.TrimEndingDirectorySeparator(content) + Path.DirectorySeparatorChar, StringComparison.Ordinal) || !File.Exists(path))
            return false;
        uri = new Uri(path);
        return true;
    }
}
