/*
 * Recolours SVG text by plain pattern matching, without parsing the XML. Apply finds the picture's
 * gradients, takes the base colour from the first one listed, then passes each hex colour inside
 * them, or listed as an extra, through Shift.
 */
using System.Text.RegularExpressions;

namespace Cobbleton.Tools.Wardrobe;

/// <summary>Moves a picture's clothes colours to another hue, keeping each one's lightness and saturation apart from the base colour.</summary>
public static partial class Recolour
{
    /// <summary>
    /// Singleline lets the lazy body span lines, and \1 makes it end at the closing tag of the same
    /// gradient kind.
    /// </summary>
    [GeneratedRegex("<(linear|radial)Gradient id=\"(?<id>[^\"]+)\".*?</\\1Gradient>", RegexOptions.Singleline)]
    private static partial Regex GradientPattern();

    [GeneratedRegex("#[0-9A-Fa-f]{6}")]
    private static partial Regex HexPattern();

    public static string Apply(string svg, WardrobePicture picture, string look)
    {
        var gradients = GradientPattern().Matches(svg).Where(m => picture.Gradients.Contains(m.Groups["id"].Value)).ToList();
        if (gradients.Count != picture.Gradients.Count)
            throw new InvalidDataException($"{picture.Source} lacks one of the gradients {string.Join(", ", picture.Gradients)}");
        var first = gradients.First(m => m.Groups["id"].Value == picture.Gradients[0]);
        var baseColour = Hsl.FromHex(HexPattern().Match(first.Value).Value);
        var target = Hsl.FromHex(look);
        var extra = new HashSet<string>(picture.Colours, StringComparer.OrdinalIgnoreCase);
        return HexPattern().Replace(svg, m =>
        {
            // Match positions refer to the input text, so these ranges stay valid while
            // replacements are made.
            var inGradient = gradients.Any(g => m.Index >= g.Index && m.Index < g.Index + g.Length);
            return inGradient || extra.Contains(m.Value) ? Shift(Hsl.FromHex(m.Value), baseColour, target).ToHex() : m.Value;
        });
    }

    /// <summary>
    /// The base colour lands exactly on the look; with lightness 0.5 moving to 0.3, a 0.6 stop
    /// becomes 0.4.
    /// </summary>
    private static Hsl Shift(Hsl colour, Hsl from, Hsl to) =>
        new(to.H, Math.Clamp(to.S + colour.S - from.S, 0, 1), Math.Clamp(to.L + colour.L - from.L, 0, 1));
}
