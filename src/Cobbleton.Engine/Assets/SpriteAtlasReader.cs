/*
 * Turns an atlas file into sprites for the registry, which uses it in two ways. SpriteNames lists
 * the keys alone, for the index from sprite to atlas. Read runs when an atlas is loaded: it
 * deserializes the definition, then gives each sprite a full path and a size. Errors from the
 * pictures are gathered and thrown together, so one load can report several broken pictures.
 */
using System.Xml;
using Cobbleton.Engine.Content;
using Cobbleton.Engine.Rendering;
using Newtonsoft.Json.Linq;

namespace Cobbleton.Engine.Assets;

/// <summary>Reads a sprite atlas file and makes its sprites, each sized from its SVG picture.</summary>
internal static class SpriteAtlasReader
{
    public static SpriteAtlas Read(AssetRegistry assets, string key, ContentFile file)
    {
        var root = ContentJson.ReadObject(file, assets.ReadText(file));
        var definition = (AtlasDefinition)DataReader.Deserialize(root, typeof(AtlasDefinition), file, assets);
        var errors = new List<ContentError>();
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var (name, entry) in definition.Sprites)
        {
            // The sprite's own entry in the JSON, so that an error can point at it and not just at
            // the file.
            var at = root["sprites"]?[name];
            var relative = Path.Combine(definition.Folder, entry.File).Replace('\\', '/');
            var path = Path.GetFullPath(Path.Combine(assets.ContentFolder, relative));
            try
            {
                // A size given in the entry wins, and the picture is then not opened here.
                var size = entry.Size ?? SvgSize.Read(path);
                sprites[name] = new Sprite(name, path, size, entry.Pivot, entry.PixelsPerUnit ?? definition.PixelsPerUnit, entry.Border);
            }
            catch (Exception e) when (e is FormatException or IOException or XmlException)
            {
                errors.Add(file.ErrorAt(at, e is FileNotFoundException or DirectoryNotFoundException ? $"no picture at '{relative}'" : $"'{relative}' {e.Message}"));
            }
        }
        // One failed picture fails the whole load; an atlas with sprites missing is not returned.
        if (errors.Count > 0)
            throw new ContentException(errors);
        return new SpriteAtlas(key, sprites);
    }

    /// <summary>The sprite keys an atlas file lists, read without its pictures; none when the file is unreadable (its load reports why).</summary>
    public static IEnumerable<string> SpriteNames(AssetRegistry assets, ContentFile file)
    {
        try
        {
            return ContentJson.ReadObject(file, assets.ReadText(file))["sprites"] is JObject sprites ? sprites.Properties().Select(p => p.Name).ToList() : Enumerable.Empty<string>();
        }
        catch (ContentException)
        {
            return Enumerable.Empty<string>();
        }
    }
}
