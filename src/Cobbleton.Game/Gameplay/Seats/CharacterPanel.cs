using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Helpers;
using Cobbleton.Game.Core.Pools;

namespace Cobbleton.Game.Gameplay.Seats;

/// <summary>The model of one client character; its id is the look it was made for (0 to 5).</summary>
public sealed class CharacterPanel : Component, ISpawnObject
{
    public int id;

    public int Id => id;

    public void SetParent(Transform parent) => CSharpExtensions.SetParent(Transform, parent);

    public void Rent() => GameObject.SetActive(true);

    public void Return() => GameObject.SetActive(false);
}
