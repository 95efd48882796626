using Cobbleton.Engine.Core;

namespace Cobbleton.Game.Gameplay.Items;

/// <summary>A pool's parking object "objects": made on first use, kept across scene loads, made again in a new run.</summary>
internal sealed class ParkingObject
{
    public const string Name = "objects";

    private Transform? _transform;

    public Transform Transform
    {
        get
        {
            if (_transform is null || _transform.IsDestroyed || _transform.GameObject.World != World.Current)
            {
                var container = new GameObject(Name);
                GameObject.DontDestroyOnLoad(container);
                _transform = container.Transform;
            }
            return _transform;
        }
    }
}
