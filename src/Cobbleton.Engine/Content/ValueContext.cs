using Cobbleton.Engine.Assets;

namespace Cobbleton.Engine.Content;

/// <summary>What reading a value needs: the file for messages, the assets for keys, the scope for object references.</summary>
internal sealed class ValueContext
{
    public ValueContext(ContentFile file, AssetRegistry assets, ReferenceScope? scope, List<ContentError> errors)
    {
        File = file;
        Assets = assets;
        Scope = scope;
        Errors = errors;
    }

    public ContentFile File { get; }

    public AssetRegistry Assets { get; }

    /// <summary>Null where there are no objects to refer to (settings files).</summary>
    public ReferenceScope? Scope { get; }

    /// <summary>Problems that did not stop the reading; the caller fails the file when any are here.</summary>
    public List<ContentError> Errors { get; }
}
