/*
 * Holds one atlas's sprites by name; the dictionary passed in is kept, not copied, so its comparer
 * decides how GetSprite matches, and an unknown name gives null.
 */
using Cobbleton.Engine.Rendering;

namespace Cobbleton.Engine.Assets;

/// <summary>A named set of sprites that load and release together.</summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> _sprites;

    public SpriteAtlas(string key, Dictionary<string, Sprite> sprites)
    {
        Key = key;
        _sprites = sprites;
    }

    public string Key { get; }

    public IReadOnlyDictionary<string, Sprite> Sprites => _sprites;

    public Sprite? GetSprite(string name) => _sprites.GetValueOrDefault(name);

    public override string ToString() => Key;
}
