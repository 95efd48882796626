using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.Hosting;

/// <summary>Opens a link with the system's own handler; only web and mail links are passed on, never through a shell.</summary>
public static class ExternalLinks
{
    private static readonly string[] AllowedSchemes = { "http", "https", "mailto" };

    /// <summary>False, with a warning, for anything that is not an absolute http, https or mailto link, or when the system refuses it.</summary>
    public static bool Open(string? link)
    {
        if (!IsAllowed(link, out var uri))
        {
            Log.Warning($"Link not opened: '{link}' is not a web or mail address.");
            return false;
        }
        return World.Current.Host.Links.Open(uri!);
    }

    public static bool IsAllowed(string? link, out Uri? uri)
    {
        uri = null;
        return !string.IsNullOrWhiteSpace(link)
            && Uri.TryCreate(link.Trim(), UriKind.Absolute, out uri)
            && AllowedSchemes.Contains(uri.Scheme, StringComparer.OrdinalIgnoreCase);
    }
}
