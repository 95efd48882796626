using Cobbleton.Engine.Scheduling;
using Cobbleton.Game.Core.Commands;

namespace Cobbleton.Game.UI.Widgets.InfoPanels;

/// <summary>
/// Shows one notice at a time. Requests of one frame are gathered and the one of the highest priority wins (the
/// first asked among equals); the notice showing before is taken down first.
/// </summary>
public sealed class InfoPanelsController
{
    private readonly List<IPanelInfo> _panels = new();
    private IPanelInfo? _activePanel;
    private CancellationTokenSource? _cancelSource;

    public IReadOnlyList<IPanelInfo> Panels => _panels;

    public IPanelInfo? ActivePanel => _activePanel;

    public void ShowPanel(IPanelInfo panel)
    {
        if (!_panels.Contains(panel))
            _panels.Add(panel);
        if (_panels.Count == 1)
            ShowStep().Forget("Info panel");
    }

    public void Clear()
    {
        _panels.Clear();
        _cancelSource?.Cancel();
        _activePanel?.Deactivate(_cancelSource).Forget("Info panel clear");
    }

    private async Task ShowStep()
    {
        await TaskUtils.NextFrame();
        _cancelSource = new CancellationTokenSource();
        if (_activePanel is not null)
            await _activePanel.Deactivate(_cancelSource);
        if (_panels.Count == 0)
            return;
        var best = _panels[0];
        foreach (var panel in _panels)
            if (panel.Priority > best.Priority)
                best = panel;
        _activePanel = best;
        _panels.Clear();
        best.SetActiveState(true);
    }
}
