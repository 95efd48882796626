using Cobbleton.Game.Core.Commands;

namespace Cobbleton.Game.UI.Widgets.InfoPanels;

/// <summary>A short notice the info-panel queue can show and take down.</summary>
public interface IPanelInfo
{
    Priority Priority { get; }

    void SetActiveState(bool state);

    Task Deactivate(CancellationTokenSource? cancelSource);
}

/// <summary>Where a notice stands between hidden and shown.</summary>
public enum ShowingType : byte
{
    Hide = 0,
    IsHiding = 1,
    Show = 2,
    IsShowing = 3,
}
