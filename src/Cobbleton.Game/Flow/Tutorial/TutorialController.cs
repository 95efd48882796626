using Cobbleton.Game.Core.Startup;
using Cobbleton.Game.Flow.Pages;

namespace Cobbleton.Game.Flow.Tutorial;

/// <summary>The level page's tutorial controller: on every entry it shows the overlay while its goal step is to do.</summary>
public sealed class TutorialController : IPageController
{
    private PanelTutorialController? _panelTutorialController;

    public void Init() { }

    public void Update() => (_panelTutorialController ??= MainApp.Resolve<PanelTutorialController>()).ShowIfDue();

    public void Unsubscribe() { }

    public void Subscribe() { }
}
