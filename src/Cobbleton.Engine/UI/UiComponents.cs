using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.UI;

/// <summary>Component look-ups for code that runs every frame: by index, so no enumerator is allocated.</summary>
internal static class UiComponents
{
    /// <summary>The first enabled, living component of <typeparamref name="T"/> on <paramref name="go"/>.</summary>
    public static T? Find<T>(GameObject go) where T : Component
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T { Enabled: true, IsDestroyed: false } found)
                return found;
        return null;
    }
}
