using SkiaSharp;

namespace Cobbleton.Tools.ContactSheet;

/// <summary>The face for the names under the pictures: the game's own font when the content has it, else the system's default.</summary>
internal static class LabelFont
{
    public static SKTypeface Find(string? explicitFile, string fontsFolder)
    {
        if (explicitFile is not null)
            return SKTypeface.FromFile(explicitFile) ?? throw new FileNotFoundException("no readable font", explicitFile);
        if (Directory.Exists(fontsFolder))
        {
            // A medium or regular weight reads best at label size; any of the family will do.
            var files = Directory.EnumerateFiles(fontsFolder, "*.ttf", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToList();
            var pick = files.FirstOrDefault(f => f.Contains("Medium", StringComparison.OrdinalIgnoreCase))
                ?? files.FirstOrDefault(f => f.Contains("Regular", StringComparison.OrdinalIgnoreCase))
                ?? files.FirstOrDefault();
            if (pick is not null && SKTypeface.FromFile(pick) is { } face)
                return face;
        }
        return SKTypeface.Default;
    }
}
