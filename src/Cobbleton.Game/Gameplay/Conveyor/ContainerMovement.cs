using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Physics;
using Cobbleton.Game.Core.Helpers;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.Gameplay.Items;
using Cobbleton.Game.Gameplay.Money;

namespace Cobbleton.Game.Gameplay.Conveyor;

/// <summary>One belt container: its key in the stored table, what it carries and its ride along the waypoints.</summary>
public sealed class ContainerMovement : Component
{
    public const string ContainerTag = "container";
    public const float ReachedDistance = 0.1f;

    public int id;
    public FoodPanel? FoodPanel;
    public DollarsOrderPanel? DollarsOrderPanel;
    public Transform[]? conveyorPath;
    public int currentPathIndex;
    public float speed;
    public BoxCollider2D? BoxCollider2D;

    private MergeManager? _mergeManager;

    private MergeManager MergeManager => _mergeManager ??= Core.Startup.MainApp.Resolve<MergeManager>();

    /// <summary>Carries nothing in memory; the belt also asks the stored table before it calls a container free.</summary>
    public bool IsEmpty => FoodPanel is null && DollarsOrderPanel is null;

    public void SetConveyorPath(Transform[] path) => conveyorPath = path;

    public void SetSpeed(float value) => speed = value;

    public async Task InitContainerDollarsPanel(int amount)
    {
        DollarsOrderPanel = await MergeManager.DollarsPanelsPool.GetProductPanelAsync(amount, Transform);
    }

    public async Task InitContainerObject(ProductsConfig productsConfig, int productId)
    {
        var item = await MergeManager.LoadNewFoodPanelAsync(productId, Transform, withReset: false);
        GameConveyorPanel.MarkRiding(item);
        FoodPanel = item;
        CSharpExtensions.SetParent(item.Transform, Transform);
    }

    protected override void FixedUpdate() => MoveOnConveyor(GameObject.World.Time.FixedDeltaTime);

    /// <summary>
    /// One physics step along the path; allocates nothing. What is left of the step past a waypoint carries on
    /// toward the next, so every container covers exactly the same distance a step and their spacing never drifts:
    /// stopping short at each waypoint would lose a different remainder for each container, and over a few laps
    /// the plates would bunch up and overlap.
    /// </summary>
    public void MoveOnConveyor(float step)
    {
        var path = conveyorPath;
        if (path is null || path.Length <= 1)
            return;
        var travel = speed * step;
        for (var waypoints = 0; waypoints < path.Length; waypoints++)
        {
            // The last waypoint lies on the first: heading on from it costs no step.
            if (currentPathIndex >= path.Length - 1)
                currentPathIndex = 0;
            var target = path[currentPathIndex + 1].Position;
            var position = Transform.Position;
            var offset = target - position;
            var distance = offset.Length();
            if (distance > travel)
            {
                if (travel > 0f)
                    Transform.Position = position + offset / distance * travel;
                return;
            }
            Transform.Position = target;
            currentPathIndex++;
            travel -= distance;
            if (travel <= 0f)
                return;
        }
    }
}
