using Cobbleton.Engine.Core;
using Cobbleton.Game.UI.Panels;

namespace Cobbleton.Game.Gameplay.Board;

/// <summary>The board's logic: hidden until the level shows it, and the nearest free cell around a generator.</summary>
public sealed class GamePanelController : PanelController<GamePanel>
{
    public GameObject? DollarsTutorRoot => _panel?.DollarsTutorRoot;

    public override void OnSetPanel()
    {
        base.OnSetPanel();
        Disable();
    }

    public CellPanel? GetAdjacentFreeCellIds(CellPanel start) => _panel?.FindNextFreeCell(start);
}
