using Cobbleton.Engine.Rendering;
using SkiaSharp;

namespace Cobbleton.Desktop.Rendering;

/// <summary>
/// The font files of the content folder, found by the family and weight they declare, not by their file names.
/// A face names a family and a weight; it gets that family's nearest weight (the heavier of two equally near),
/// and an unknown family gets the first family with a warning, once.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    private readonly List<(string Family, int Weight, SKTypeface Typeface)> _fonts = new();
    private readonly Dictionary<FontFace, SKTypeface> _resolved = new();
    private readonly Action<string> _warn;

    public FontLibrary(string fontsFolder, Action<string> warn)
    {
        _warn = warn;
        if (Directory.Exists(fontsFolder))
        {
            var files = Directory.EnumerateFiles(fontsFolder)
                .Where(f => f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
                .Order(StringComparer.Ordinal);
            foreach (var file in files)
            {
                var typeface = SKTypeface.FromFile(file);
                if (typeface is null)
                {
                    warn($"The font file '{file}' could not be read.");
                    continue;
                }
                _fonts.Add((typeface.FamilyName, typeface.FontWeight, typeface));
            }
        }
        if (_fonts.Count == 0)
            warn($"No font files were found in '{fontsFolder}'; text uses the system's default font.");
    }

    public IEnumerable<(string Family, int Weight)> Faces => _fonts.Select(f => (f.Family, f.Weight));

    public SKTypeface Resolve(FontFace face)
    {
        if (_resolved.TryGetValue(face, out var known))
            return known;
        var typeface = Choose(face);
        _resolved[face] = typeface;
        return typeface;
    }

    private SKTypeface Choose(FontFace face)
    {
        if (_fonts.Count == 0)
            return SKTypeface.Default;
        var family = _fonts.Any(f => string.Equals(f.Family, face.Family, StringComparison.OrdinalIgnoreCase)) ? face.Family : _fonts[0].Family;
        if (!string.Equals(family, face.Family, StringComparison.OrdinalIgnoreCase))
            _warn($"No font of the family '{face.Family}' is installed; '{family}' is used instead.");
        var best = _fonts.Where(f => string.Equals(f.Family, family, StringComparison.OrdinalIgnoreCase))
            .OrderBy(f => Math.Abs(f.Weight - face.Weight))
            .ThenByDescending(f => f.Weight)
            .First();
        return best.Typeface;
    }

    public void Dispose()
    {
        foreach (var font in _fonts)
            font.Typeface.Dispose();
        _fonts.Clear();
        _resolved.Clear();
    }
}
