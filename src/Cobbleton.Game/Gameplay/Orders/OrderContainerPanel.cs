using Cobbleton.Engine.Animation;
using Cobbleton.Engine.Core;
using Cobbleton.Game.UI.Panels;
using EngineAnimation = Cobbleton.Engine.Animation.Animation;

namespace Cobbleton.Game.Gameplay.Orders;

/// <summary>
/// A seat's client presenter: the character walking to and from the seat and its order bubble. It is laid out
/// apart from the seat view, since a seat is hidden until bought while its presenter must hear its client.
/// </summary>
public sealed class OrderContainerPanel : NotUniquePanel<OrderContainerPanelController.Factory, OrderContainerPanelController, OrderContainerPanel>
{
    public const string MoveState = "Move";
    public const string MoveToUpTrigger = "MoveToUp";
    public const string SitToDownTrigger = "SitToDown";
    public const string MoveToChairClip = "MoveToChair";
    public const string MoveFromChairClip = "MoveFromChair";

    public int customerId;
    public Order order;
    public Animator? behaviourAnimation;
    public EngineAnimation? movingAnimation;

    public Order Order => order;

    public Transform CharacterContainer => behaviourAnimation?.Transform ?? Transform;

    public Transform MovingAnimation => movingAnimation?.Transform ?? Transform;

    protected override OrderContainerPanelController BuildController(OrderContainerPanelController.Factory controllerFactory) => controllerFactory.Create(customerId);

    public void PlayMove()
    {
        if (behaviourAnimation is { } animator && animator.HasState(MoveState))
            animator.Play(MoveState);
    }

    public void SetTriggerMoveToUp() => behaviourAnimation?.SetTrigger(MoveToUpTrigger);

    public void SetTriggerSitToDown() => behaviourAnimation?.SetTrigger(SitToDownTrigger);

    public Task PlayMoveToChair(CancellationToken token = default) => PlayAnimation(MoveToChairClip, token);

    public Task PlayMoveFromChair(CancellationToken token = default) => PlayAnimation(MoveFromChairClip, token);

    public async Task PlayAnimation(string clip, CancellationToken token)
    {
        if (token.IsCancellationRequested || movingAnimation is not { } animation || !animation.HasClip(clip))
            return;
        await animation.PlayAsync(clip, token);
    }
}
