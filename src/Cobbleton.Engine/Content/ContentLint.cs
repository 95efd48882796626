using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.Content;

/// <summary>
/// Loads every content file, as the game would, and gathers every error: files that fit no kind, keys taken twice,
/// templates and scenes built (never activated, so no game code runs), atlases with their pictures, data files
/// into their types, and the scene list against the scene files.
/// </summary>
internal static class ContentLint
{
    public static IReadOnlyList<ContentError> Run(AssetRegistry assets)
    {
        var errors = new List<ContentError>();
        if (!Directory.Exists(assets.ContentFolder))
            return new[] { new ContentError(assets.ContentFolder, "", 0, "the content folder does not exist") };
        var catalogue = assets.Catalogue;
        errors.AddRange(catalogue.Problems);
        foreach (var (sprite, atlases) in assets.SpriteAtlases)
            if (atlases.Count > 1)
                errors.Add(new ContentError("atlases", "", 0, $"sprite '{sprite}' is in more than one atlas ({string.Join(", ", atlases)})"));
        foreach (var kind in assets.Kinds)
        {
            foreach (var (key, path) in catalogue.Keys(kind).Entries)
                Check(assets, kind, key, path, errors);
            foreach (var (key, path) in catalogue.Resources(kind).Entries)
                Check(assets, kind, key, path, errors);
        }
        CheckSceneList(assets, errors);
        return errors.Distinct().ToList();
    }

    private static void Check(AssetRegistry assets, AssetKind kind, string key, string path, List<ContentError> errors)
    {
        try
        {
            var asset = assets.LoadFile(kind, key, path, typeof(object), pin: true);
            if (asset is Template template)
                template.Check();
            else if (asset is SceneDocument scene)
                CheckScene(assets, scene);
        }
        catch (ContentException e)
        {
            errors.AddRange(e.Errors);
        }
    }

    private static void CheckScene(AssetRegistry assets, SceneDocument document)
    {
        // A scene of its own, never loaded: its objects stay inactive and are gone again at once.
        var scene = new Scene(document.Key, -1);
        try
        {
            new TreeBuilder(assets).BuildScene(document, scene);
        }
        finally
        {
            foreach (var root in scene.RootObjects.ToList())
                GameObject.DestroyImmediate(root);
        }
    }

    private static void CheckSceneList(AssetRegistry assets, List<ContentError> errors)
    {
        var path = assets.Catalogue.Keys(assets.KindFor(typeof(SceneList))).Resolve(ContentSceneSource.SceneListKey, out _);
        if (path is null)
            return;
        var file = assets.FileAt(path);
        try
        {
            foreach (var name in assets.Load<SceneList>(ContentSceneSource.SceneListKey).Scenes)
                if (!assets.Contains<SceneDocument>(name))
                    errors.Add(file.ErrorAt(null, $"lists the scene '{name}', which has no file in scenes/"));
        }
        catch (ContentException)
        {
            // The list's own problems are reported with the data files.
        }
    }
}
