using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Assets;

namespace Cobbleton.Game.Gameplay.Items;

/// <summary>What the item pools share: take the front spare view, or instantiate the template and name it with its key.</summary>
internal static class PoolItems
{
    public static async Task<T> TakeOrLoad<T>(List<T> free, string key) where T : Component
    {
        if (free.Count > 0)
        {
            var spare = free[0];
            free.RemoveAt(0);
            return spare;
        }
        var instance = await AddressablesManager.LoadAwaitable<GameObject>(key) ?? throw new InvalidOperationException($"The template \"{key}\" could not be loaded.");
        var view = instance.GetComponent<T>() ?? throw new InvalidOperationException($"The template \"{key}\" has no {typeof(T).Name}.");
        instance.Name = key;
        return view;
    }
}
