/*
 * Links the home button to the presenter and shows what the presenter reports. Show attaches the
 * click handler and Hide detaches it, while the presenter's events drive the three setters once
 * SubscribeView has connected them.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Scheduling;
using Cobbleton.Engine.UI.Controls;
using Cobbleton.Game.UI.Views;

namespace Cobbleton.Game.Gameplay.Level;

/// <summary>The level page's view: the home button with its notice, and the hint hand that points at it.</summary>
public sealed class LevelPageView : UIViewBase<LevelPagePresenter, ILevelPageViewShowParams>
{
    public GameObject? notificationIcon;
    public Button? homeButton;
    public GameObject? handObject;

    public override Task Show(ILevelPageViewShowParams? parameters)
    {
        homeButton?.OnClick.AddListener(OnHomeButtonClick);
        return base.Show(parameters);
    }

    public override Task Hide()
    {
        // This clears listeners added elsewhere to the same button too.
        homeButton?.OnClick.RemoveAllListeners();
        return base.Hide();
    }

    public void SetHandObjectActive(bool isActive) => handObject?.SetActive(isActive);

    public void SetButtonsInteractable(bool interactable)
    {
        if (homeButton is not null)
            homeButton.Interactable = interactable;
    }

    public void SetNotificationEnabled(bool isEnabled) => notificationIcon?.SetActive(isEnabled);

    /// <summary>
    /// The click cannot await the task, so it is let go here; the presenter queues overlapping
    /// presses itself.
    /// </summary>
    private void OnHomeButtonClick() => Presenter?.OnHomeButtonClick().Forget("Home button");
}
