using Cobbleton.Engine.Core;

namespace Cobbleton.Game.Core.Assets;

/// <summary>An instance handed out by <see cref="PoolObjectAssetProvider"/>; it knows the pool it goes back to.</summary>
public sealed class PooledObject : Component
{
    internal Stack<PooledObject>? Pool { get; set; }

    internal Transform? PoolTransform { get; set; }
}
