using System.Numerics;
using System.Reflection;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Hosting;
using Cobbleton.Engine.UI;

namespace Cobbleton.Testing;

/// <summary>Booting a game and finding what is on screen, for tests and bots that play through the pointer only.</summary>
public sealed partial class HeadlessHost
{
    /// <summary>Runs the game's start-up stages and loads the first scene, as the desktop program does.</summary>
    public void BootGame(params Assembly[] gameAssemblies) => GameBoot.Start(World, gameAssemblies);

    /// <summary>The first active object whose path from a scene root ends with <paramref name="path"/> ("Popup/Accept").</summary>
    public GameObject? FindActive(string path)
    {
        foreach (var scene in World.Scenes.LoadedScenes.Append(World.Scenes.PersistentScene))
            foreach (var root in scene.RootObjects)
            {
                var found = Find(root.Transform, path);
                if (found is not null)
                    return found;
            }
        return null;
    }

    /// <summary>Where a UI object's centre is on screen, in play-area pixels.</summary>
    public Vector2 ScreenCentre(GameObject target)
    {
        if (target.Transform is RectTransform rect)
            return rect.LocalToScreen(rect.Rect.Center);
        var camera = Engine.Rendering.Camera.Main ?? throw new InvalidOperationException("No camera to project through.");
        return camera.WorldToScreen(target.Transform.Position);
    }

    /// <summary>Taps the centre of the active object at <paramref name="path"/>, waiting for it to appear first.</summary>
    public void TapOn(string path, double maxSeconds = 30)
    {
        GameObject? target = null;
        RunUntil(() => (target = FindActive(path)) is not null, maxSeconds, $"'{path}' on screen");
        Tap(ScreenCentre(target!));
    }

    private static GameObject? Find(Transform node, string path)
    {
        if (node.GameObject.ActiveInHierarchy && Matches(PathOf(node), path))
            return node.GameObject;
        foreach (var child in node.Children)
        {
            var found = Find(child, path);
            if (found is not null)
                return found;
        }
        return null;
    }

    private static bool Matches(string full, string path) => full == path || full.EndsWith("/" + path, StringComparison.Ordinal);

    private static string PathOf(Transform node) => node.Parent is null ? node.GameObject.Name : PathOf(node.Parent) + "/" + node.GameObject.Name;
}
