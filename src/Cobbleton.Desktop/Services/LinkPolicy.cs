namespace Cobbleton.Desktop.Services;

/// <summary>
/// Which links the game may hand to the system: web pages, mail addresses, and the plain documents shipped in the
/// content folder. Anything else (other files, scripts, other programs' schemes) could make a click run something,
/// so it is refused.
/// </summary>
internal static class LinkPolicy
{
    private static readonly string[] Documents = { ".txt", ".html" };

    public static bool IsAllowed(Uri link, string contentFolder)
    {
        if (!link.IsAbsoluteUri)
            return false;
        var text = link.OriginalString;
        foreach (var c in text)
            if (char.IsControl(c) || char.IsWhiteSpace(c))
                return false;
        // A leading dash would read as an option to the opener program.
        if (text.StartsWith('-'))
            return false;
        return link.Scheme switch
        {
            "http" or "https" => link.Host.Length > 0 && string.IsNullOrEmpty(link.UserInfo),
            "mailto" => link.AbsoluteUri.Length > "mailto:".Length,
            "file" => IsShippedDocument(link.LocalPath, contentFolder),
            _ => false,
        };
    }

    private static bool IsShippedDocument(string path, string contentFolder)
    {
        var content = Path.TrimEndingDirectorySeparator(Path.GetFullPath(contentFolder)) + Path.DirectorySeparatorChar;
        var full = Path.GetFullPath(path);
        return full.StartsWith(content, StringComparison.Ordinal)
            && Documents.Contains(Path.GetExtension(full), StringComparer.OrdinalIgnoreCase)
            && File.Exists(full);
    }
}
