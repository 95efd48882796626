using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Startup;
using Cobbleton.Game.UI;
using Cobbleton.Game.UI.Service;
using Cobbleton.Platform.Ads;
using Logger = Cobbleton.Game.Core.Logging.Logger;

namespace Cobbleton.Game.Flow.DebugOptions;

/// <summary>
/// The game's options in the debug console: the session logger's mail and clean-up actions with the two values they
/// read, and the ad network's two debuggers, called on the network itself rather than through the advertising
/// service. Made once, after the first scene has loaded.
/// </summary>
public sealed class DebugOptions
{
    public const string AdsCategory = "Ad mediation";
    public const string LogsCategory = "Logs";

    private Logger? _logger;
    private LocalAdNetwork? _adNetwork;

    public static DebugOptions? Current { get; private set; }

    /// <summary>Read with <see cref="IsCheatsForceOn"/> by the logger's version label.</summary>
    public static bool IsShowVersion { get; set; } = true;

    public static bool IsCheatsForceOn => false;

    [DebugOption(LogsCategory)]
    public string? Message { get; set; }

    [DebugOption(LogsCategory)]
    public double MinFileSize { get; set; }

    /// <summary>Creates the options, hands them to the console and opens the console on the logger's corner gesture.</summary>
    [StartupHook(StartupStage.AfterSceneLoad)]
    public static void OnStartup()
    {
        var options = new DebugOptions();
        Current = options;
        var console = DebugConsole.Create(World.Current);
        console.AddOptionContainer(options);
        UIElementsInstaller.BindUIElement<DebugConsolePopup, DebugConsolePopupModel, DebugConsolePopupView, DebugConsolePopupPresenter, DebugConsolePopupViewShowParams>();
        options._logger = MainApp.Resolve<Logger>();
        options._logger.ConsolePanel = console;
        options._adNetwork = MainApp.Resolve<LocalAdNetwork>();
        options._logger.DebugConsoleRequested += () => console.Open(MainApp.Resolve<IUIService>());
    }

    [DebugOption(AdsCategory)]
    public void ShowMediationDebugger() => _adNetwork?.ShowMediationDebugger();

    [DebugOption(AdsCategory)]
    public void EnableCreativeDebuggerEnabled() => _adNetwork?.SetCreativeDebuggerEnabled(true);

    [DebugOption(AdsCategory)]
    public void DisableCreativeDebuggerEnabled() => _adNetwork?.SetCreativeDebuggerEnabled(false);

    [DebugOption(LogsCategory)]
    public Task SendLogs() => _logger?.SendLogs(Message!) ?? Task.CompletedTask;

    [DebugOption(LogsCategory)]
    public Task SendPrevLogs() => _logger?.SendPrevLogs(Message!) ?? Task.CompletedTask;

    [DebugOption(LogsCategory)]
    public void ClearLogs() => _logger?.ClearLogs();

    [DebugOption(LogsCategory)]
    public void SetMinFileSize() => _logger?.SetMinFileSize(MinFileSize);
}
