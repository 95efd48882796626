using Cobbleton.Engine.Core;
using Cobbleton.Engine.Scheduling;
using Cobbleton.Game.Core.Logging;
using Cobbleton.Game.UI.Service;

namespace Cobbleton.Game.Flow.DebugOptions;

/// <summary>
/// The on-device debug console: the options of the registered containers, grouped by category, and the recent log
/// lines. It opens as a popup when asked (the logger's corner gesture asks), and steps aside for the screenshot
/// of a log mail.
/// </summary>
public sealed class DebugConsole : IDebugConsolePanel
{
    public const int LogCapacity = 200;

    private readonly List<DebugOption> _options = new();
    private readonly Queue<string> _log = new();
    private GameObject? _panel;
    private GameObject? _hiddenPanel;

    public DebugConsole(LogStream log) => log.MainThreadReceived += Keep;

    public static DebugConsole? Current { get; private set; }

    public IReadOnlyList<DebugOption> Options => _options;

    public IReadOnlyCollection<string> LogLines => _log;

    /// <summary>Grows with every kept log line, so a view redraws the log only when it changed.</summary>
    public int LogVersion { get; private set; }

    public event Action? Changed;

    /// <summary>Makes the console of this run over the world's log.</summary>
    public static DebugConsole Create(World world) => Current = new DebugConsole(world.Log);

    /// <summary>Adds the container's options, kept in category order, then by priority and name.</summary>
    public void AddOptionContainer(object container)
    {
        _options.AddRange(DebugOption.Of(container));
        _options.Sort(static (a, b) =>
        {
            var order = string.CompareOrdinal(a.Category, b.Category);
            if (order == 0)
                order = a.SortPriority.CompareTo(b.SortPriority);
            return order != 0 ? order : string.CompareOrdinal(a.Name, b.Name);
        });
        Changed?.Invoke();
    }

    /// <summary>Shows the console over everything; a console already open stays as it is.</summary>
    public void Open(IUIService uiService)
    {
        if (!uiService.IsActive<DebugConsolePopup>())
            uiService.ShowElement<DebugConsolePopup>(null).Forget("Debug console");
    }

    /// <summary>Told by the console's view as it shows: the object that a screenshot takes off the screen.</summary>
    public void UsePanel(GameObject panel) => _panel = panel;

    public void HidePanel()
    {
        if (_panel is not { IsDestroyed: false, ActiveSelf: true } panel)
            return;
        panel.SetActive(false);
        _hiddenPanel = panel;
    }

    public void ShowPanel()
    {
        // A console closed meanwhile has released its view, and stays closed.
        if (_hiddenPanel is { IsDestroyed: false } panel)
            panel.SetActive(true);
        _hiddenPanel = null;
    }

    private void Keep(LogEntry entry)
    {
        if (_log.Count == LogCapacity)
            _log.Dequeue();
        _log.Enqueue($"[{entry.Level}] {entry.Message}");
        LogVersion++;
    }
}
