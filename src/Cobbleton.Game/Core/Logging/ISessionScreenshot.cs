namespace Cobbleton.Game.Core.Logging;

/// <summary>Takes the screenshot that goes with the current session's log mail.</summary>
public interface ISessionScreenshot
{
    /// <summary>Captures the screen into <paramref name="path"/>; returns the path also when no file appeared.</summary>
    Task<string> Take(string path);
}
