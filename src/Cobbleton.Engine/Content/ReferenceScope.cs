using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.Content;

/// <summary>
/// Where the object references of one document resolve: below the root of a template instance ("." is the root
/// itself), or in a scene, where a path starts with the name of a root object.
/// </summary>
internal sealed class ReferenceScope
{
    private readonly Scene? _scene;

    public ReferenceScope(ContentFile file, Scene? scene = null)
    {
        File = file;
        _scene = scene;
    }

    public ContentFile File { get; }

    /// <summary>The template instance's root; set once it has been created.</summary>
    public GameObject? Root { get; set; }

    public GameObject? Find(string path)
    {
        if (_scene is not null)
        {
            var slash = path.IndexOf('/');
            var root = _scene.FindRoot(slash < 0 ? path : path[..slash]);
            return slash < 0 ? root : root?.Transform.Find(path[(slash + 1)..])?.GameObject;
        }
        if (Root is null)
            return null;
        return path is "" or "." ? Root : Root.Transform.Find(path)?.GameObject;
    }
}
