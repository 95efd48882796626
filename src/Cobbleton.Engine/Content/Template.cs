using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Core;
using Newtonsoft.Json.Linq;

namespace Cobbleton.Engine.Content;

/// <summary>A reusable object tree read from a template file; each instantiation builds a fresh copy of it.</summary>
public sealed class Template
{
    internal Template(AssetRegistry assets, string key, ContentFile file, JObject root)
    {
        Assets = assets;
        Key = key;
        File = file;
        Root = root;
    }

    public string Key { get; }

    /// <summary>The name an instance's root gets when the template's root node names none: the key's last part.</summary>
    public string DefaultName => Key[(Key.LastIndexOf('/') + 1)..];

    internal AssetRegistry Assets { get; }

    internal ContentFile File { get; }

    internal JObject Root { get; }

    /// <summary>
    /// Builds the tree inactive under <paramref name="parent"/> (or at the top of the active scene), sets every value,
    /// then activates it, so its creation callbacks have run, parent first, when this returns. Broken content throws a
    /// <see cref="ContentException"/> and leaves nothing behind.
    /// </summary>
    public GameObject Instantiate(Transform? parent = null) => new TreeBuilder(Assets).Instantiate(this, parent, activate: true);

    /// <summary>Builds the tree without activating it and destroys it again: every error of the template, no callbacks run.</summary>
    internal void Check() => GameObject.DestroyImmediate(new TreeBuilder(Assets).Instantiate(this, null, activate: false));

    public override string ToString() => Key;
}
