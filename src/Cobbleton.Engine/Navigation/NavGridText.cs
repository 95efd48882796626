using System.Globalization;
using System.Numerics;

namespace Cobbleton.Engine.Navigation;

/// <summary>Reads the text rows of a navigation surface into its grid; a wrong character or a ragged row names its place.</summary>
internal static class NavGridText
{
    public const char Walkable = '.';
    public const char Blocked = '#';

    public static NavGrid Parse(IReadOnlyList<string> rows, float cellSize, Vector2 origin, string owner)
    {
        if (cellSize <= 0f)
            throw new FormatException(string.Format(CultureInfo.InvariantCulture, "Navigation surface '{0}': the cell size {1} is not positive.", owner, cellSize));
        var height = rows.Count;
        var width = height == 0 ? 0 : rows[0].Length;
        var walkable = new bool[width * height];
        for (var row = 0; row < height; row++)
        {
            var text = rows[row];
            if (text.Length != width)
                throw new FormatException($"Navigation surface '{owner}': row {row} has {text.Length} cells where row 0 has {width}.");
            // The first row is the top of the map: the highest Y of the grid.
            var y = height - 1 - row;
            for (var x = 0; x < width; x++)
            {
                walkable[y * width + x] = text[x] switch
                {
                    Walkable => true,
                    Blocked => false,
                    var other => throw new FormatException($"Navigation surface '{owner}': row {row}, column {x} holds '{other}'; use '{Walkable}' or '{Blocked}'."),
                };
            }
        }
        return new NavGrid(width, height, cellSize, origin, walkable);
    }
}
