using System.Text.Json;

namespace Cobbleton.Tools.ContactSheet;

/// <summary>Slice borders (left, bottom, right, top in reference pixels) by file, from the game's sprite atlases.</summary>
internal sealed class SliceTable
{
    private readonly Dictionary<string, float[]> _borders = new(StringComparer.Ordinal);

    /// <summary>Reads the borders of every sprite in the atlases of <paramref name="contentFolder"/>, as the game slices them.</summary>
    public static SliceTable Read(string contentFolder)
    {
        var table = new SliceTable();
        var atlases = Path.Combine(contentFolder, "atlases");
        if (!Directory.Exists(atlases))
            return table;
        foreach (var file in Directory.EnumerateFiles(atlases, "*.atlas.json"))
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            var folder = Path.Combine(contentFolder, document.RootElement.GetProperty("folder").GetString()!);
            foreach (var sprite in document.RootElement.GetProperty("sprites").EnumerateObject())
            {
                if (!sprite.Value.TryGetProperty("border", out var border))
                    continue;
                var values = border.EnumerateArray().Select(v => v.GetSingle()).ToArray();
                if (values.Length != 4)
                    throw new FormatException($"{file}: '{sprite.Name}' needs four borders, has {values.Length}");
                table._borders[Path.GetFullPath(Path.Combine(folder, sprite.Value.GetProperty("file").GetString()!))] = values;
            }
        }
        return table;
    }

    public IEnumerable<string> Files => _borders.Keys.Order(StringComparer.Ordinal);

    /// <summary>Left, bottom, right, top; null when the file is not sliced.</summary>
    public float[]? For(string path) => _borders.GetValueOrDefault(Path.GetFullPath(path));
}
