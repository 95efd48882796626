using System.Numerics;
using Cobbleton.Engine.UI;
using Cobbleton.Engine.UI.Controls;

namespace Cobbleton.Game.UI.Widgets.Scroll;

/// <summary>
/// A one-direction scroll area for long lists: it keeps only as many cells as the view can show plus two, moves
/// them to the items in view as the content scrolls, and asks the source to fill a cell only when its item changes.
/// </summary>
public sealed class RecyclableScrollView : ScrollRect
{
    private readonly List<RectTransform> _cells = new();
    private readonly List<int> _cellItems = new();
    private IRecyclableScrollSource? _source;

    /// <summary>The cell's extent along the scrolling direction, in reference pixels.</summary>
    public float CellSize { get; set; } = 100f;

    public float Spacing { get; set; }

    public IReadOnlyList<RectTransform> Cells => _cells;

    private int Axis => Vertical ? 1 : 0;

    private float Step => CellSize + Spacing;

    /// <summary>Sizes the content for the source's items and fills the cells in view; call again when the items change.</summary>
    public void ReloadData(IRecyclableScrollSource source)
    {
        _source = source;
        if (Content is not { } content || Viewport is not { } viewport)
            return;
        if (Vertical && Horizontal)
            Horizontal = false;
        var length = Math.Max(0, (source.ItemCount * Step) - Spacing);
        content.SetSizeWithCurrentAnchors(Axis, length);
        var needed = Math.Min(source.ItemCount, (int)MathF.Ceiling((Vertical ? viewport.Size.Y : viewport.Size.X) / Step) + 2);
        while (_cells.Count < needed)
        {
            _cells.Add(source.CreateCell(content));
            _cellItems.Add(-1);
        }
        for (var i = 0; i < _cellItems.Count; i++)
            _cellItems[i] = -1;
        OnValueChanged.RemoveListener(OnScrolled);
        OnValueChanged.AddListener(OnScrolled);
        Refresh();
    }

    /// <summary>Places each cell at an item in view: cell k shows the k-th item counted from the first one in view.</summary>
    public void Refresh()
    {
        if (_source is null || Content is not { } content)
            return;
        // Vertical content moves up to show later items; horizontal content moves left.
        var scrolled = Vertical ? content.AnchoredPosition.Y : -content.AnchoredPosition.X;
        var first = Math.Clamp((int)MathF.Floor(scrolled / Step), 0, Math.Max(0, _source.ItemCount - _cells.Count));
        for (var k = 0; k < _cells.Count; k++)
        {
            var index = first + k;
            var cell = _cells[k];
            var shown = index < _source.ItemCount;
            cell.GameObject.SetActive(shown);
            if (!shown)
                continue;
            cell.AnchoredPosition = Vertical ? new Vector2(cell.AnchoredPosition.X, -index * Step) : new Vector2(index * Step, cell.AnchoredPosition.Y);
            if (_cellItems[k] != index)
            {
                _cellItems[k] = index;
                _source.SetCell(cell, index);
            }
        }
    }

    private void OnScrolled(Vector2 position) => Refresh();
}
