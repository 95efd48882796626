using Cobbleton.Game.Core.Storage;
using Cobbleton.Game.Core.Storage.Fields;
using Cobbleton.Game.Gameplay.Clients;
using Cobbleton.Game.UI.Panels;

namespace Cobbleton.Game.Flow.Tutorial;

/// <summary>
/// The overlay's two steps. The overlay is laid out in the scene and hidden as soon as it is attached, so it
/// neither shows nor blocks anything until the level asks for it.
/// </summary>
public sealed class PanelTutorialController(IStorageDataService storageDataService, TutorialsStorageDataField tutorialsField) : PanelController<PanelTutorial>
{
    private bool _attaching;

    private TutorialsData Data => tutorialsField.Value;

    private bool GoalDone => Data.IsTutorialCompleted(TutorialsIds.IsGoalTutorialCompleted);

    private bool InteractionDone => Data.IsTutorialCompleted(TutorialsIds.IsInteractionTutorialCompleted);

    public override void OnSetPanel()
    {
        base.OnSetPanel();
        // Hiding here runs before the panel's first enabling reaches this controller, so the block is never raised.
        _attaching = true;
        Disable();
        _attaching = false;
    }

    public override void OnEnable()
    {
        base.OnEnable();
        if (_attaching)
            return;
        if (!GoalDone)
        {
            CobbletonSystem.RaiseBlockInput(true);
            _panel?.EnableGoalTutor();
        }
        else if (!InteractionDone)
            _panel?.EnableInteractionTutor();
        else
            Disable();
    }

    public void OnOkButtonClick()
    {
        if (!GoalDone)
        {
            Data.CompleteTutorial(TutorialsIds.IsGoalTutorialCompleted, true);
            storageDataService.Save(tutorialsField);
            _panel?.EnableInteractionTutor();
            CobbletonSystem.RaiseBlockInput(false);
        }
        else if (!InteractionDone)
        {
            Data.CompleteTutorial(TutorialsIds.IsInteractionTutorialCompleted, true);
            storageDataService.Save(tutorialsField);
            Disable();
        }
    }

    /// <summary>Shows the overlay when its goal step is still to do.</summary>
    public void ShowIfDue()
    {
        if (!GoalDone)
            Enable();
    }
}
