/*
 * Turns mouse and trigger callbacks on a generator's view into calls on its controller, and gives
 * that controller the sprites, animations and marks to work with. A press runs from OnMouseDown
 * through OnMouseDrag to OnMouseUp, where _press tells a tap from a drag. Meanwhile the trigger
 * callbacks keep the controller's Contacts current, and the drop at the end of a drag reads them.
 * The view stores no board position of its own: its cell is whatever its transform is parented to.
 */
using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Physics;
using Cobbleton.Engine.Rendering;
using Cobbleton.Engine.Rendering.WorldRenderers;
using Cobbleton.Engine.Scheduling;
using Cobbleton.Game.Core.Helpers;
using Cobbleton.Game.Core.Pools;
using Cobbleton.Game.Gameplay.Board;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.Gameplay.State;
using Cobbleton.Game.UI.Panels;
using EngineAnimation = Cobbleton.Engine.Animation.Animation;

namespace Cobbleton.Game.Gameplay.Items;

/// <summary>A food generator on a board cell: a tap produces an item, a drag moves or swaps it; it shows its cooldown.</summary>
public sealed partial class FoodGeneratorPanel : NotUniquePanel<FoodGeneratorPanelController.Factory, FoodGeneratorPanelController, FoodGeneratorPanel>, ISpawnObject, IMouseHandler, ITriggerHandler2D
{
    public const string GeneratorTag = "generator";
    public const float ClickThreshold = 0.15f;

    public BoxCollider2D? boxCollider2D;
    public SpriteRenderer? productSprite;
    public SpriteRenderer? shadowSprite;
    public SpriteRenderer? selectedTileSprite;
    public GameObject? handObject;
    public GameObject? particles;
    public TimerPanel? timerPanel;
    public EngineAnimation? foodGeneratorAnimation;
    public EngineAnimation? energyIconAnimation;
    public EngineAnimation? timerAnimation;

    private readonly PressTracker _press = new(ClickThreshold);

    public int ProductId => Controller?.ProductId ?? 0;

    public FoodStorageData? productData => Controller?.ProductData;

    /// <summary>
    /// The destroyed test comes first so that nothing else is read from a destroyed view.
    /// BoardContacts uses this to pass over a pooled generator whose collider is still listed.
    /// </summary>
    public bool IsRestingOnCell => !IsDestroyed && GameObject.ActiveSelf && Cell is not null;

    /// <summary>
    /// Looked up from the parent on each read, so it follows SetParent at once and is null while
    /// the parent is not a cell.
    /// </summary>
    public CellPanel? Cell => Transform.Parent?.GameObject.GetComponent<CellPanel>();

    public bool IsColliderEnabled => boxCollider2D is { Enabled: true };

    protected override FoodGeneratorPanelController BuildController(FoodGeneratorPanelController.Factory controllerFactory) => controllerFactory.Create();

    public Task SetFoodGeneratorData(FoodGeneratorData generator) => Controller?.SetFoodGeneratorData(generator) ?? Task.CompletedTask;

    public void SetSelected(bool selected)
    {
        if (selectedTileSprite is not null)
            selectedTileSprite.Enabled = selected;
    }

    public void SetHandActive(bool active) => handObject?.SetActive(active);

    public void EnableBoxCollider() => SetCollider(true);

    public void DisableBoxCollider() => SetCollider(false);

    public void EnableParticles() => particles?.SetActive(true);

    public void DisableParticles() => particles?.SetActive(false);

    public void PlayClickAnimation() => foodGeneratorAnimation?.Play("ClickGenerator");

    /// <summary>
    /// Moves the view to its parent's origin, so reparent first: a SetParent that keeps the world
    /// position leaves the view where the pointer dropped it until this runs.
    /// </summary>
    public void Reset() => Transform.LocalPosition = Vector3.Zero;

    public void SetParent(Transform transform) => CSharpExtensions.SetParent(Transform, transform);

    public void Rent()
    {
        SetHandActive(false);
        // Clears the contacts and press of the previous use before the object becomes active
        // again.
        Controller?.PrepareForRent();
        GameObject.SetActive(true);
    }

    public void Return() => GameObject.SetActive(false);

    void IMouseHandler.OnMouseDown()
    {
        _press.Press();
        Controller?.OnMouseDown();
    }

    void IMouseHandler.OnMouseDrag()
    {
        if (_press.Drag())
            Controller?.MoveObject(PressTracker.Pointer);
    }

    void IMouseHandler.OnMouseUp()
    {
        if (Controller is not { } controller)
            return;
        // The controller ends its press first, then the tap or drag is resolved. Release comes
        // last because IsDragging is still needed for that choice.
        controller.OnMouseUp();
        if (!_press.IsDragging)
            controller.OnSingleClick();
        else
            controller.OnDragFinished();
        _press.Release();
    }

    void ITriggerHandler2D.OnTriggerEnter2D(Collider2D other) => Controller?.Contacts.Add(other);

    /// <summary>
    /// Adding repeatedly is harmless, since BoardContacts ignores a collider it already lists. It
    /// also restores a contact that still overlaps after the list was cleared.
    /// </summary>
    void ITriggerHandler2D.OnTriggerStay2D(Collider2D other) => Controller?.Contacts.Add(other);

    void ITriggerHandler2D.OnTriggerExit2D(Collider2D other) => Controller?.Contacts.Remove(other);

    private void SetCollider(bool enabled)
    {
        if (boxCollider2D is not null)
            boxCollider2D.Enabled = enabled;
    }
}
