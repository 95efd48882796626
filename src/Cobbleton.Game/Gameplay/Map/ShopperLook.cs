using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Navigation;
using Cobbleton.Engine.Rendering.WorldRenderers;

namespace Cobbleton.Game.Gameplay.Map;

/// <summary>
/// The drawing of a shopper who wanders the map: it stays upright and facing the camera however its walker turns,
/// faces the way it walks (drawn facing right), and sorts by how near the viewer it stands, lower on the map being
/// nearer, and hops as it walks, a hop for every <see cref="unitsPerHop"/> it covers. The walker's parent shares the
/// plaza's origin.
/// </summary>
public sealed class ShopperLook : Component
{
    public SpriteRenderer? body;
    public int orderAtHorizon = 300;
    public float ordersPerUnit = 10f;
    public float hopHeight = 0.1f;
    public float unitsPerHop = 0.45f;

    private NavAgent? _agent;
    private float _stride;

    protected override void Awake() => _agent = GetComponentInParent<NavAgent>();

    protected override void LateUpdate()
    {
        Transform.Rotation = Quaternion.Identity;
        if (body is null || Transform.Parent is not { } walker)
            return;
        var velocity = _agent?.Velocity ?? Vector3.Zero;
        if (Math.Abs(velocity.X) > 0.05f)
            body.FlipX = velocity.X < 0f;
        // A hop for every stride covered; a shopper who stops stands on the ground at once.
        var speed = velocity.Length();
        _stride = speed > 0.05f ? (_stride + speed * GameObject.World.Time.DeltaTime / unitsPerHop) % 1f : 0f;
        Transform.LocalPosition = new Vector3(0f, hopHeight * MathF.Sin(_stride * MathF.PI), 0f);
        body.SortingOrder = orderAtHorizon - (int)MathF.Round(walker.LocalPosition.Y * ordersPerUnit);
    }
}
