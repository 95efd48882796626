namespace Cobbleton.Game.Core.Logging;

/// <summary>The debug console's panel as the screenshot of a log mail sees it: off for the capture, back after.</summary>
public interface IDebugConsolePanel
{
    /// <summary>Takes the panel off the screen; does nothing while the console is closed.</summary>
    void HidePanel();

    /// <summary>Puts back the panel that <see cref="HidePanel"/> took off.</summary>
    void ShowPanel();
}
