using Cobbleton.Engine.Core;
using Cobbleton.Game.UI.Panels;

namespace Cobbleton.Game.Gameplay.Board;

/// <summary>The merge board: 31 cells on a grid of 8 rows by 4 columns, the last row holding three.</summary>
public sealed class GamePanel : Panel<GamePanelController, GamePanel>
{
    public const int Rows = 8;
    public const int Columns = 4;
    public const string TilesName = "TableTiles";

    public CellPanel[] cells = Array.Empty<CellPanel>();
    public GameObject? dollarsTutorRoot;

    private CellPanel?[,]? _cellsArray;

    public GameObject? DollarsTutorRoot => dollarsTutorRoot;

    protected override void Awake()
    {
        // A board laid out without a cell list takes the cells of its tiles, in child order.
        if (cells.Length == 0 && Transform.Find(TilesName) is { } tiles)
            cells = tiles.Children.Select(c => c.GameObject.GetComponent<CellPanel>()).OfType<CellPanel>().ToArray();
        base.Awake();
    }

    protected override void Start() => BuildGrid();

    /// <summary>The free cell nearest to <paramref name="start"/> (smallest Chebyshev distance, then lower row, then lower column).</summary>
    public CellPanel? FindNextFreeCell(CellPanel start)
    {
        var grid = _cellsArray ?? BuildGrid();
        var row = start.Controller?.Row ?? start.row;
        var column = start.Controller?.Column ?? start.column;
        var n = Math.Max(Rows, Columns);
        for (var r = 1; r <= n; r++)
            for (var y = row - r; y <= row + r; y++)
            {
                if (y < 0 || y >= Rows)
                    continue;
                for (var x = column - r; x <= column + r; x++)
                {
                    if (x < 0 || x >= Columns)
                        continue;
                    // Only the empty corner of the last row has no cell, and nothing lies beyond it.
                    if (grid[y, x] is not { } cell)
                        break;
                    if (cell.Free)
                        return cell;
                }
            }
        return null;
    }

    private CellPanel?[,] BuildGrid()
    {
        var grid = new CellPanel?[Rows, Columns];
        for (var index = 0; index < Math.Min(cells.Length, CellPanelController.CellsCount); index++)
        {
            var row = index / Columns;
            var column = index % Columns;
            var cell = cells[index];
            if (cell.Controller is { } controller)
            {
                controller.Column = column;
                controller.Row = row;
                controller.Id = index;
            }
            grid[row, column] = cell;
        }
        return _cellsArray = grid;
    }
}
