namespace Cobbleton.Game.Gameplay.Board;

/// <summary>Every cell controller, in the order the cells came alive.</summary>
public sealed class CellsManager
{
    private List<CellPanelController>? _cells;

    public IReadOnlyList<CellPanelController> Cells => (IReadOnlyList<CellPanelController>?)_cells ?? Array.Empty<CellPanelController>();

    public void AddCell(CellPanelController cell) => (_cells ??= new List<CellPanelController>()).Add(cell);

    public CellPanelController? GetFreeCells() => _cells?.FirstOrDefault(c => c.Free);
}
