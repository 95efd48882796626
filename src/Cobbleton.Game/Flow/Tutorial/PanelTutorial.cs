/*
 * Shows one of two tutorial pages and hands each tap on the shared button to the controller, which
 * decides from stored progress whether to turn the page or close the overlay.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Engine.UI.Controls;
using Cobbleton.Game.UI.Panels;

namespace Cobbleton.Game.Flow.Tutorial;

/// <summary>The level page's tutorial overlay: a goal page, then an interaction page, each closed by its button.</summary>
public sealed class PanelTutorial : Panel<PanelTutorialController, PanelTutorial>
{
    public GameObject? goalsTutor;
    public GameObject? interactionTutor;
    public Button? tapButton;

    public override void Subscribe()
    {
        base.Subscribe();
        tapButton?.OnClick.AddListener(OnTap);
    }

    public override void Unsubscribe()
    {
        base.Unsubscribe();
        tapButton?.OnClick.RemoveAllListeners();
    }

    public void EnableGoalTutor() => ShowPage(goal: true);

    public void EnableInteractionTutor() => ShowPage(goal: false);

    /// <summary>
    /// One flag drives both pages, so showing either hides the other; an unassigned page is
    /// skipped.
    /// </summary>
    private void ShowPage(bool goal)
    {
        goalsTutor?.SetActive(goal);
        interactionTutor?.SetActive(!goal);
    }

    private void OnTap() => Controller?.OnOkButtonClick();
}
