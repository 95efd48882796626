using Cobbleton.Engine.Core;

namespace Cobbleton.Game.UI.Service;

/// <summary>Finds the scene objects the UI hangs on, by name, in every loaded scene and in the persistent one.</summary>
internal static class UISceneObjects
{
    public const string CanvasesName = "Canvases";

    /// <summary>The transform of "Canvases"; its absence is a fault of the scene, so it throws.</summary>
    public static Transform FindCanvases() =>
        Find(CanvasesName)?.Transform ?? throw new InvalidOperationException($"There is no scene object named \"{CanvasesName}\".");

    public static GameObject? Find(string name)
    {
        var scenes = World.Current.Scenes;
        foreach (var scene in scenes.LoadedScenes)
            if (FindIn(scene, name) is { } found)
                return found;
        return FindIn(scenes.PersistentScene, name);
    }

    private static GameObject? FindIn(Scene scene, string name)
    {
        foreach (var root in scene.RootObjects)
            if (FindBelow(root.Transform, name) is { } found)
                return found;
        return null;
    }

    private static GameObject? FindBelow(Transform transform, string name)
    {
        var go = transform.GameObject;
        if (go.IsDestroyed)
            return null;
        if (go.Name == name)
            return go;
        foreach (var child in transform.Children)
            if (FindBelow(child, name) is { } found)
                return found;
        return null;
    }
}
