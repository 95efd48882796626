namespace Cobbleton.Engine.Hosting;

/// <summary>Hands a link to the system's own handler (browser, mail program). Never through a shell.</summary>
public interface ILinkOpener
{
    /// <summary>Returns false when the system could not open it.</summary>
    bool Open(Uri link);
}
