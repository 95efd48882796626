using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.Content;

/// <summary>Builds scenes from the scene files of the content, in the order of the scene list.</summary>
public sealed class ContentSceneSource : ISceneSource
{
    /// <summary>The key of the settings file that lists the scenes.</summary>
    public const string SceneListKey = "SceneList";

    private readonly AssetRegistry _assets;
    private IReadOnlyList<string>? _names;

    public ContentSceneSource(AssetRegistry assets) => _assets = assets;

    /// <summary>The listed scenes; none when the content has no scene list.</summary>
    public IReadOnlyList<string> SceneNames =>
        _names ??= _assets.Contains<SceneList>(SceneListKey) ? _assets.Load<SceneList>(SceneListKey).Scenes : Array.Empty<string>();

    public void Build(Scene scene) => new TreeBuilder(_assets).BuildScene(_assets.Load<SceneDocument>(scene.Name), scene);
}
