/*
 * Holds the scene objects of one seat and passes its input on to ChairPanelController, which makes
 * the decisions and calls back into the setters here. BuildController hands customerId to the
 * controller as its seat id, so that number ties the panel to a client record. Button clicks and
 * physics contacts are both dropped while no controller exists.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Physics;
using Cobbleton.Engine.UI.Controls;
using Cobbleton.Engine.Scheduling;
using Cobbleton.Game.UI.Panels;
using EngineAnimation = Cobbleton.Engine.Animation.Animation;

namespace Cobbleton.Game.Gameplay.Seats;

/// <summary>One seat by the belt: its plus entry for buying (seat 9 only) and the trigger that takes deliveries.</summary>
public sealed class ChairPanel : NotUniquePanel<ChairPanelController.Factory, ChairPanelController, ChairPanel>, ITriggerHandler2D
{
    public const string OpenClip = "OpenChair";

    public int customerId;
    public GameObject? handAnimation;
    public Button? chairButton;
    public GameObject? interactableRoot;
    public GameObject? notInteractableRoot;
    public GameObject? plusButtonRoot;
    public EngineAnimation? openChairAnimation;

    /// <summary>
    /// A missing root reads as not shown, so callers need no null check.
    /// </summary>
    public bool IsPlusButtonShown => plusButtonRoot is { ActiveSelf: true };

    public bool IsChairButtonInteractable => interactableRoot is { ActiveSelf: true };

    public bool IsHandActive => handAnimation is { ActiveSelf: true };

    protected override ChairPanelController BuildController(ChairPanelController.Factory controllerFactory) => controllerFactory.Create(customerId);

    public override void Subscribe() => chairButton?.OnClick.AddListener(OnChairClick);

    public override void Unsubscribe() => chairButton?.OnClick.RemoveAllListeners();

    public void PlayOpenAnimation() => openChairAnimation?.Play(OpenClip);

    public void SetChairButtonInteractable(bool interactable)
    {
        interactableRoot?.SetActive(interactable);
        // The two roots swap together, so one look replaces the other.
        notInteractableRoot?.SetActive(!interactable);
    }

    public void SetPlusButtonRootActive(bool active) => plusButtonRoot?.SetActive(active);

    public void SetHandActive(bool active) => handAnimation?.SetActive(active);

    private void OnChairClick() => Controller?.OnChairClick();

    /// <summary>
    /// The delivery runs on as a task that the physics callback does not wait for.
    /// </summary>
    void ITriggerHandler2D.OnTriggerEnter2D(Collider2D other) => Controller?.OnContainerEnter(other).Forget("Seat delivery");
}
