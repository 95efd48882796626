using Cobbleton.Engine.Content;

namespace Cobbleton.Engine.Assets;

/// <summary>Where the files of one kind of asset live under the content folder, and the file name ending that marks one.</summary>
public readonly record struct AssetFolder(string Folder, string Suffix);

/// <summary>
/// A kind of content file: the type it loads as, its folders, how it is found among the built-in resources and how
/// one file is read. The engine brings templates, scenes, sprite atlases, texts and typed data; other systems may
/// add their own (sounds, say) with <see cref="AssetRegistry.AddKind"/>.
/// </summary>
public sealed class AssetKind
{
    public AssetKind(string name, Type assetType, IReadOnlyList<AssetFolder> folders, string? resourceSuffix, Func<AssetRegistry, string, ContentFile, object> load)
    {
        Name = name;
        AssetType = assetType;
        Folders = folders;
        ResourceSuffix = resourceSuffix;
        Load = load;
    }

    /// <summary>What the kind is called in messages ("template").</summary>
    public string Name { get; }

    /// <summary>The type loads of this kind return; <see cref="object"/> for typed data, which names its own type.</summary>
    public Type AssetType { get; }

    public IReadOnlyList<AssetFolder> Folders { get; }

    /// <summary>The ending of this kind's files in the resources folder; null when the kind has no resources. An empty ending takes any file.</summary>
    public string? ResourceSuffix { get; }

    /// <summary>Reads one file: the registry (for what it refers to), the key and the file.</summary>
    public Func<AssetRegistry, string, ContentFile, object> Load { get; }

    public override string ToString() => Name;
}
