/*
 * Loads a template by path, instantiates it, keeps the copy across scene loads and hands back the
 * wanted component, throwing when the template or the component is missing.
 */
using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Content;
using Cobbleton.Engine.Core;

namespace Cobbleton.Game.Services.Analytics;

/// <summary>Makes an analytics back end's persistent object from its shipped template.</summary>
internal static class ServiceObject
{
    public static T Instantiate<T>(string templatePath) where T : Component
    {
        var template = World.Current.Get<AssetRegistry>().LoadResource<Template>(templatePath)
            ?? throw new InvalidOperationException($"The built-in resource {templatePath} is missing.");
        var instance = template.Instantiate();
        // Gives the copy the template's own name, whatever name instantiation left on it.
        instance.Name = template.DefaultName;
        GameObject.DontDestroyOnLoad(instance);
        return instance.GetComponent<T>() ?? throw new InvalidOperationException($"{templatePath} has no {typeof(T).Name} component.");
    }
}
