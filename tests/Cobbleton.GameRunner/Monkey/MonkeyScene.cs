/*
 * Walks the object trees of the loaded scenes and of the persistent scene depth first, parents
 * before children, and gathers the components of the asked type into a new list on every call.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Testing;

namespace Cobbleton.GameRunner.Monkey;

/// <summary>Everything of one kind that is active on screen now, in every loaded scene.</summary>
internal static class MonkeyScene
{
    public static List<T> All<T>(HeadlessHost host)
        where T : Component
    {
        var found = new List<T>();
        foreach (var scene in host.World.Scenes.LoadedScenes.Append(host.World.Scenes.PersistentScene))
            foreach (var root in scene.RootObjects)
                Collect(root.Transform, found);
        return found;
    }

    private static void Collect<T>(Transform node, List<T> found)
        where T : Component
    {
        // An inactive node ends the walk here, as nothing below it can be active in the hierarchy.
        if (!node.GameObject.ActiveInHierarchy)
            return;
        if (node.GameObject.GetComponent<T>() is { } component)
            found.Add(component);
        foreach (var child in node.Children)
            Collect(child, found);
    }
}
