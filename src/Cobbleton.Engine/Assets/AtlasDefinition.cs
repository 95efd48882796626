using System.Numerics;
using Cobbleton.Engine.Rendering;
using Newtonsoft.Json;

namespace Cobbleton.Engine.Assets;

/// <summary>A sprite atlas file as written: a folder of pictures and, by sprite key, each picture with its placement.</summary>
internal sealed class AtlasDefinition
{
    /// <summary>The folder, relative to the content folder, that the sprites' files are in.</summary>
    public string Folder { get; set; } = "";

    public float PixelsPerUnit { get; set; } = 100f;

    public Dictionary<string, AtlasSprite> Sprites { get; set; } = new();
}

/// <summary>One sprite of an atlas file; its size comes from the picture unless given.</summary>
internal sealed class AtlasSprite
{
    [JsonProperty(Required = Required.Always)]
    public string File { get; set; } = "";

    public Vector2? Pivot { get; set; }

    public Border Border { get; set; }

    public float? PixelsPerUnit { get; set; }

    public Vector2? Size { get; set; }
}
