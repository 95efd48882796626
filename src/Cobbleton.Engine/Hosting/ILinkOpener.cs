namespace Cobbleton.Engine.Hosting;

/// <summary>Hands a link to the system's own handler (browser, mail program, text viewer). Never through a shell.</summary>
public interface ILinkOpener
{
    /// <summary>
    /// Returns false when the system could not open it. When the system's handler gives up later (no program for
    /// the link), <paramref name="failed"/> is called with the reason, on any thread.
    /// </summary>
    bool Open(Uri link, Action<string> failed);
}
