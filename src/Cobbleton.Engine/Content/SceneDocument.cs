using Newtonsoft.Json.Linq;

namespace Cobbleton.Engine.Content;

/// <summary>A scene file as read: its root objects, built anew each time the scene loads.</summary>
internal sealed class SceneDocument
{
    public SceneDocument(string key, ContentFile file, JObject root)
    {
        Key = key;
        File = file;
        Root = root;
    }

    public string Key { get; }

    public ContentFile File { get; }

    public JObject Root { get; }
}
