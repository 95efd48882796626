using System.Globalization;
using SkiaSharp;

namespace Cobbleton.Tools.ContactSheet;

/// <summary>A mock screen: pictures at given rectangles, in order, on grey.</summary>
internal sealed record ComposeRequest(int Width, int Height, IReadOnlyList<Placement> Placements);

/// <summary>One picture at a rectangle in reference pixels, drawn once (sliced where it has borders) or tiled.</summary>
internal sealed record Placement(string File, SKRect Rect, bool Tile)
{
    /// <summary>Reads "FILE@X,Y,W,H" with an optional ":tile".</summary>
    public static Placement Parse(string text)
    {
        var tile = text.EndsWith(":tile", StringComparison.Ordinal);
        if (tile)
            text = text[..^":tile".Length];
        var at = text.LastIndexOf('@');
        if (at < 0)
            throw new ArgumentException($"'{text}' should be FILE@X,Y,W,H");
        var numbers = text[(at + 1)..].Split(',').Select(n => float.Parse(n, CultureInfo.InvariantCulture)).ToArray();
        if (numbers.Length != 4)
            throw new ArgumentException($"'{text}' should be FILE@X,Y,W,H");
        return new Placement(Path.GetFullPath(text[..at]), SKRect.Create(numbers[0], numbers[1], numbers[2], numbers[3]), tile);
    }
}
