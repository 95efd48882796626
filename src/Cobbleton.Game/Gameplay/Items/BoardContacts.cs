using Cobbleton.Engine.Physics;
using Cobbleton.Game.Gameplay.Board;

namespace Cobbleton.Game.Gameplay.Items;

/// <summary>
/// The colliders a dragged board item touches, one list per tag. A drop takes only what can really receive it:
/// items resting on a cell and free cells; riding, flying or pooled items are passed over.
/// </summary>
internal sealed class BoardContacts
{
    public const string TrashTag = "trash";

    private readonly List<Collider2D> _trash = new();
    private readonly List<Collider2D> _generators = new();
    private readonly List<Collider2D> _cells = new();
    private readonly List<Collider2D> _food = new();

    public bool HasTrash => _trash.Count > 0;

    /// <summary>Adds a collider once to the list of its tag; false when it was already there or has no such tag.</summary>
    public bool Add(Collider2D other)
    {
        var list = ListOf(other.GameObject.Tag);
        if (list is null || list.Contains(other))
            return false;
        list.Add(other);
        return true;
    }

    public bool Remove(Collider2D other) => ListOf(other.GameObject.Tag)?.Remove(other) ?? false;

    public void Clear()
    {
        _trash.Clear();
        _generators.Clear();
        _cells.Clear();
        _food.Clear();
    }

    public FoodPanel? FirstFood(object self)
    {
        foreach (var collider in _food)
            if (collider.GameObject.GetComponent<FoodPanel>() is { } food && !ReferenceEquals(food, self) && food.IsRestingOnCell)
                return food;
        return null;
    }

    public FoodGeneratorPanel? FirstGenerator(object self)
    {
        foreach (var collider in _generators)
            if (collider.GameObject.GetComponent<FoodGeneratorPanel>() is { } generator && !ReferenceEquals(generator, self) && generator.IsRestingOnCell)
                return generator;
        return null;
    }

    public CellPanel? FirstFreeCell()
    {
        foreach (var collider in _cells)
            if (collider.Enabled && collider.GameObject.GetComponent<CellPanel>() is { Free: true } cell)
                return cell;
        return null;
    }

    private List<Collider2D>? ListOf(string tag) => tag switch
    {
        TrashTag => _trash,
        FoodGeneratorPanel.GeneratorTag => _generators,
        CellPanel.CellTag => _cells,
        FoodPanel.FoodTag => _food,
        _ => null,
    };
}
