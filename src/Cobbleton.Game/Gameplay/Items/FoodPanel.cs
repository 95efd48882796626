/*
 * Presents a food item on the board and passes its mouse and trigger callbacks to the controller.
 * OnMouseDown raises the item's pictures, OnMouseDrag moves it, and OnMouseUp lowers it and
 * reports a drop, a tap or a double tap. The marks share one gate, ShowMark, which ignores changes
 * while the item is on the conveyor. Return and Rent bracket the time in the pool, and between
 * them they clear the belt state, the hold, the hands and the merge mark. The moving hint hand is
 * left to FoodHintHand, which reaches back into this view for its object and renderer.
 */
using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Scheduling;
using Cobbleton.Engine.Physics;
using Cobbleton.Engine.Rendering;
using Cobbleton.Engine.Rendering.WorldRenderers;
using Cobbleton.Game.Core.Commands;
using Cobbleton.Game.Core.Helpers;
using Cobbleton.Game.Core.Pools;
using Cobbleton.Game.Gameplay.Board;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.Gameplay.State;
using Cobbleton.Game.UI.Panels;
using EngineAnimation = Cobbleton.Engine.Animation.Animation;

namespace Cobbleton.Game.Gameplay.Items;

/// <summary>A food item on a board cell: pressed, dragged, tapped or tapped twice, with its marks and hint hands.</summary>
public sealed class FoodPanel : NotUniquePanel<FoodPanelController.Factory, FoodPanelController, FoodPanel>, ISpawnObject, IMouseHandler, ITriggerHandler2D
{
    public const string FoodTag = "food";
    public const float ClickThreshold = 0.2f;
    public const float DoubleClickTimeThreshold = 0.3f;
    public const string MergeClip = "Merge";

    /// <summary>How far a held item's pictures rise above the board's, so it never slips under the twin it is dragged onto.</summary>
    public const int HeldSortingLayer = 1;

    public BoxCollider2D? boxCollider2D;
    public SpriteRenderer? productSprite;
    public SpriteRenderer? shadowSprite;
    public SpriteRenderer? readySprite;
    public SpriteRenderer? selectedTileSprite;
    public SpriteRenderer? mergeSprite;
    public SpriteRenderer? maxProductSprite;
    /// <summary>
    /// FoodHintHand fades this renderer and moves handObject; staticHandObject is a separate hint
    /// that SetHandActive switches.
    /// </summary>
    public SpriteRenderer? handObjectMoving;
    public GameObject? puffParticles;
    public GameObject? handObject;
    public GameObject? staticHandObject;
    public EngineAnimation? mergeAnimation;

    private readonly FoodHintHand _hand;
    /// <summary>
    /// Negative infinity makes the gap before the first tap infinite, so that tap can't count as
    /// the second of a pair.
    /// </summary>
    private double _lastClickTime = double.NegativeInfinity;
    private readonly PressTracker _press = new(ClickThreshold);
    /// <summary>
    /// Collected the first time the hold changes and then reused, so a renderer added under the
    /// item later does not rise with it.
    /// </summary>
    private Renderer[]? _renderers;
    private bool _held;

    public FoodPanel() => _hand = new FoodHintHand(this);

    public int ProductId => Controller?.ProductId ?? 0;

    public FoodStorageData? productData => Controller?.ProductData;

    public bool IsStaticHandActive => staticHandObject is { ActiveSelf: true };

    public bool IsMovingHandActive => handObject is { ActiveSelf: true };

    public bool IsOnConveyor => Controller?.IsOnConveyor ?? false;

    /// <summary>Set from the press on the item until its release: it draws above every other board item.</summary>
    public bool IsHeld => _held;

    /// <summary>Set while the item flies from a generator to its cell.</summary>
    public bool IsFlying { get; set; }

    /// <summary>Active, lying on a board cell, neither riding the belt nor flying: the only state the board's rules touch.</summary>
    public bool IsRestingOnCell =>
        !IsDestroyed && GameObject.ActiveSelf && !IsOnConveyor && !IsFlying && Transform.Parent?.GameObject.GetComponent<CellPanel>() is not null;

    /// <summary>The cell the item lies on, if any.</summary>
    public CellPanel? Cell => Transform.Parent?.GameObject.GetComponent<CellPanel>();

    protected override FoodPanelController BuildController(FoodPanelController.Factory controllerFactory) => controllerFactory.Create();

    /// <summary>
    /// The marks are set at once, while the controller's work runs on without being awaited. On the
    /// conveyor both mark calls have no effect.
    /// </summary>
    public void SetProductData(ProductData product)
    {
        SetSelected(product.FoodStorageData?.isSelected ?? false);
        SetMaxProductSpriteEnabled(product.finishedState);
        Controller?.SetProductData(product).Forget("Food sprites");
    }

    /// <summary>
    /// Asks the controller, and is skipped on the conveyor; the overload with a flag only switches
    /// the mark.
    /// </summary>
    public void SetProductReady()
    {
        if (!IsOnConveyor)
            Controller?.SetProductReady();
    }

    public void SetProductReady(bool ready) => ShowMark(readySprite, ready);

    public void SetSelected(bool selected) => ShowMark(selectedTileSprite, selected);

    public void SetMaxProductSpriteEnabled(bool enabled) => ShowMark(maxProductSprite, enabled);

    public void SetMergeSpriteActive(bool active) => ShowMark(mergeSprite, active);

    public void SetOnConveyor(bool onConveyor) => Controller?.SetOnConveyor(onConveyor);

    public void EnableBoxCollider() => SetCollider(true);

    public void DisableBoxCollider() => SetCollider(false);

    public bool IsColliderEnabled => boxCollider2D is { Enabled: true };

    /// <summary>
    /// Switching on is a burst: the particles go off again after 0.2 seconds, and the task
    /// completes only then. Switching off takes effect at once.
    /// </summary>
    public async Task SetPuffParticlesActive(bool active)
    {
        puffParticles?.SetActive(active);
        if (!active)
            return;
        await TaskUtils.WaitForSeconds(0.2f);
        puffParticles?.SetActive(false);
    }

    public void PlayMergeAnimation() => mergeAnimation?.Play(MergeClip);

    public void SetHandActive(bool active) => staticHandObject?.SetActive(active);

    public void SetMovingHandActive(bool active) => handObject?.SetActive(active);

    public void MoveHandActive(bool active, Transform target) => _hand.MoveHandActive(active, target);

    public void Pause(bool pause) => _hand.Pause(pause);

    public void StopHandMoving() => _hand.StopHandMoving();

    /// <summary>
    /// Places the item at its parent's origin, so it belongs after a change of parent. The hint
    /// hand returns to its base offset as well, since a glide may have left it elsewhere.
    /// </summary>
    public void Reset()
    {
        Transform.LocalPosition = Vector3.Zero;
        _hand.ResetPosition();
    }

    public void SetParent(Transform transform) => CSharpExtensions.SetParent(Transform, transform);

    public void Rent()
    {
        // Return does not end a hold, so an item pooled while pressed would otherwise come back
        // with its pictures still raised.
        Hold(false);
        _hand.StopHandMoving();
        Controller?.PrepareForRent();
        EnableBoxCollider();
        GameObject.SetActive(true);
        SetHandActive(false);
        SetMovingHandActive(false);
        SetMergeSpriteActive(false);
        IsFlying = false;
    }

    public void Return()
    {
        _hand.StopHandMoving();
        // A parked view rides nothing; the next set-up shows its marks before the view is rented.
        SetOnConveyor(false);
        GameObject.SetActive(false);
    }

    void IMouseHandler.OnMouseDown()
    {
        _press.Press();
        // An item riding the conveyor is not raised, though its controller still hears of the
        // press.
        Hold(!IsOnConveyor);
        Controller?.OnMouseDown();
    }

    void IMouseHandler.OnMouseDrag()
    {
        if (_press.Drag())
            Controller?.MoveObject(PressTracker.Pointer);
    }

    void IMouseHandler.OnMouseUp()
    {
        // Comes before the controller check, so the pictures are lowered even when there is no
        // controller.
        Hold(false);
        var controller = Controller;
        if (controller is null)
            return;
        controller.OnMouseUp();
        // A drag is resolved as a drop wherever the item is, but taps are dropped for an item on
        // the conveyor.
        if (_press.IsDragging)
            controller.OnDragfingFinished().Forget("Food drop");
        else if (!controller.IsOnConveyor)
        {
            var now = GameObject.World.Time.Time;
            // Taps at 10.0 and 10.2 seconds are 0.2 apart, under the 0.3 limit, so the second is a
            // double click. The first has already run OnSingleClick by then, so a double click
            // follows a single one.
            if (now - _lastClickTime < DoubleClickTimeThreshold)
                controller.DoubleClick();
            else
                controller.OnSingleClick();
            // Stored after a double click too, so a third quick tap is measured from the second.
            _lastClickTime = now;
        }
        _press.Release();
    }

    void ITriggerHandler2D.OnTriggerEnter2D(Collider2D other) => Controller?.AddContact(other);

    void ITriggerHandler2D.OnTriggerStay2D(Collider2D other) => Controller?.AddContact(other);

    void ITriggerHandler2D.OnTriggerExit2D(Collider2D other) => Controller?.RemoveContact(other);

    private void Hold(bool held)
    {
        // The layer is shifted, not set, so each raise needs exactly one matching lowering.
        // Without this check, two raises from layer 3 would reach 5 and one release would leave
        // the item at 4.
        if (held == _held)
            return;
        _held = held;
        // The item's own pictures keep their order among themselves; only their group rises.
        _renderers ??= GameObject.GetComponentsInChildren<Renderer>(includeInactive: true).ToArray();
        foreach (var renderer in _renderers)
            renderer.SortingLayer += held ? HeldSortingLayer : -HeldSortingLayer;
    }

    /// <summary>
    /// A change asked for on the conveyor is lost, not postponed, so marks have to be set again
    /// once the item has left it.
    /// </summary>
    private void ShowMark(SpriteRenderer? mark, bool shown)
    {
        if (mark is not null && !IsOnConveyor)
            mark.Enabled = shown;
    }

    private void SetCollider(bool enabled)
    {
        if (boxCollider2D is not null)
            boxCollider2D.Enabled = enabled;
    }
}
