/*
 * Joins a map building's collider, hint hand and progress display to a controller made for its
 * locationType. Presses go down to the controller, which calls back into the setters here.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Physics;
using Cobbleton.Game.Gameplay.State;
using Cobbleton.Game.UI.Panels;

namespace Cobbleton.Game.Gameplay.Map;

/// <summary>One building of the mall map; presses on its collider go to its controller.</summary>
public sealed class LocationInteractablePanel
    : NotUniquePanel<LocationInteractablePanelController.Factory, LocationInteractablePanelController, LocationInteractablePanel>,
        IMouseHandler
{
    public LocationType locationType;
    public GameObject? handObject;
    public PanelLocationProgress? locationProgressPanel;


    /// <summary>
    /// The percent is the share paid before the step, the price what is left after it: 50 paid of
    /// 200 and a step of 10 give 25 and 140. The pour waits for this task before it unblocks the
    /// camera, so a missing progress panel counts as done.
    /// </summary>
    public Task BuyNew(float percent, int price, bool isLast) => locationProgressPanel?.BuyNew(percent, price, isLast) ?? Task.CompletedTask;

    public void SetPrice(int price) => locationProgressPanel?.SetPrice(price);

    public void SetUpgradingInProgress(bool value) => locationProgressPanel?.SetUpgradingInProgress(value);

    public void SetHeight(float percent) => locationProgressPanel?.SetHeight(percent);

    public void SetHandObjectActive(bool isActive) => handObject?.SetActive(isActive);

    void IMouseHandler.OnMouseDown() => Controller?.OnMouseDown();

    void IMouseHandler.OnMouseUp() => Controller?.OnMouseUp();

    protected override LocationInteractablePanelController BuildController(LocationInteractablePanelController.Factory controllerFactory) =>
        controllerFactory.Create(locationType);
}
