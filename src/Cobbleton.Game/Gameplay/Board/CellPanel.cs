using Cobbleton.Engine.Physics;
using Cobbleton.Game.UI.Panels;

namespace Cobbleton.Game.Gameplay.Board;

/// <summary>One cell of the merge board: a trigger area tagged "cell" that holds at most one board item.</summary>
public sealed class CellPanel : NotUniquePanel<CellPanelController.Factory, CellPanelController, CellPanel>
{
    public const string CellTag = "cell";

    public BoxCollider2D? boxCollider2D;
    public int column;
    public int row;
    public int id;

    public int Id => Controller?.Id ?? id;

    public bool Free => Controller?.Free ?? true;

    public void EnableBoxCollider() => SetCollider(true);

    public void DisableBoxCollider() => SetCollider(false);

    protected override CellPanelController BuildController(CellPanelController.Factory controllerFactory) => controllerFactory.Create(column, id);

    private void SetCollider(bool enabled)
    {
        if (boxCollider2D is not null)
            boxCollider2D.Enabled = enabled;
    }
}
