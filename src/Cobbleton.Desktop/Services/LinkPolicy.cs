namespace Cobbleton.Desktop.Services;

/// <summary>
/// Which links the game may hand to the system: web pages and mail addresses only. Anything else (files, scripts,
/// other programs' schemes) could make a click run something, so it is refused.
/// </summary>
internal static class LinkPolicy
{
    public static bool IsAllowed(Uri link)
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
            _ => false,
        };
    }
}
