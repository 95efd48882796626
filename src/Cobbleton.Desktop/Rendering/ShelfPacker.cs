using Cobbleton.Engine.Rendering;

namespace Cobbleton.Desktop.Rendering;

/// <summary>
/// Packs rectangles into one atlas page in rows ("shelves"). A rectangle goes on the lowest shelf that is tall
/// enough without wasting more than a quarter of its height, else on a new shelf. Each rectangle keeps a gutter
/// of <see cref="Padding"/> empty pixels so that filtering never bleeds a neighbour into it.
/// </summary>
internal sealed class ShelfPacker
{
    private readonly List<Shelf> _shelves = new();
    private int _nextShelfY;

    public ShelfPacker(int width, int height, int padding = 1)
    {
        Width = width;
        Height = height;
        Padding = padding;
        Reset();
    }

    public int Width { get; }

    public int Height { get; }

    public int Padding { get; }

    /// <summary>The largest rectangle that could ever fit on an empty page.</summary>
    public int MaxItemWidth => Width - 2 * Padding;

    public int MaxItemHeight => Height - 2 * Padding;

    /// <summary>Finds room for a <paramref name="width"/> by <paramref name="height"/> rectangle; false when the page is full.</summary>
    public bool TryPack(int width, int height, out RectInt placed)
    {
        placed = default;
        if (width <= 0 || height <= 0 || width > MaxItemWidth || height > MaxItemHeight)
            return false;
        var paddedWidth = width + Padding;
        var paddedHeight = height + Padding;
        var best = -1;
        for (var i = 0; i < _shelves.Count; i++)
        {
            var shelf = _shelves[i];
            if (shelf.Height < paddedHeight || shelf.Height * 3 / 4 > paddedHeight || shelf.NextX + paddedWidth > Width)
                continue;
            if (best < 0 || shelf.Height < _shelves[best].Height)
                best = i;
        }
        if (best < 0)
        {
            if (_nextShelfY + paddedHeight > Height)
                return false;
            _shelves.Add(new Shelf(_nextShelfY, paddedHeight, Padding));
            _nextShelfY += paddedHeight;
            best = _shelves.Count - 1;
        }
        var target = _shelves[best];
        placed = new RectInt(target.NextX, target.Y, width, height);
        _shelves[best] = target with { NextX = target.NextX + paddedWidth };
        return true;
    }

    public void Reset()
    {
        _shelves.Clear();
        _nextShelfY = Padding;
    }

    private readonly record struct Shelf(int Y, int Height, int NextX);
}
