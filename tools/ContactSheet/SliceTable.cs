using System.Text.Json;

namespace Cobbleton.Tools.ContactSheet;

/// <summary>Slice borders (left, bottom, right, top in reference pixels) by file name, from the art's slices.json files.</summary>
internal sealed class SliceTable
{
    private readonly Dictionary<string, float[]> _borders = new(StringComparer.Ordinal);

    /// <summary>Reads every slices.json below <paramref name="artFolder"/>; a name is relative to the file's own folder.</summary>
    public static SliceTable Read(string artFolder)
    {
        var table = new SliceTable();
        foreach (var file in Directory.EnumerateFiles(artFolder, "slices.json", SearchOption.AllDirectories))
        {
            var folder = Path.GetDirectoryName(file)!;
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                var values = entry.Value.EnumerateArray().Select(v => v.GetSingle()).ToArray();
                if (values.Length != 4)
                    throw new FormatException($"{file}: '{entry.Name}' needs four borders, has {values.Length}");
                table._borders[Path.GetFullPath(Path.Combine(folder, entry.Name))] = values;
            }
        }
        return table;
    }

    public IEnumerable<string> Files => _borders.Keys.Order(StringComparer.Ordinal);

    /// <summary>Left, bottom, right, top; null when the file is not sliced.</summary>
    public float[]? For(string path) => _borders.GetValueOrDefault(Path.GetFullPath(path));
}
