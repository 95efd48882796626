using System.Text.Json;
using Cobbleton.Tools.Wardrobe;

// Draws the clients' other clothes and hair from their first drawing: each picture listed in wardrobe.json is
// written again once per look, its listed colours moved to the look's colour with their shading kept.
// Run from the repository: dotnet run --project tools/Wardrobe
var list = JsonSerializer.Deserialize<WardrobeList>(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "wardrobe.json")), new JsonSerializerOptions { PropertyNameCaseInsensitive = true })
    ?? throw new InvalidDataException("wardrobe.json is empty");
var folder = Path.Combine(Directory.GetCurrentDirectory(), list.Folder);
if (!Directory.Exists(folder))
{
    Console.Error.WriteLine($"no folder {list.Folder} here: run from the repository");
    return 1;
}
foreach (var picture in list.Pictures)
{
    var source = File.ReadAllText(Path.Combine(folder, picture.Source));
    for (var i = 0; i < picture.Looks.Count; i++)
    {
        var name = Path.GetFileNameWithoutExtension(picture.Source) + "_" + (i + 1) + ".svg";
        var text = $"<!-- {picture.Source} in another colour, made by tools/Wardrobe -->\n" + Recolour.Apply(source, picture, picture.Looks[i]);
        File.WriteAllText(Path.Combine(folder, name), text);
        Console.WriteLine(name);
    }
}
return 0;
