using Cobbleton.Engine.Scheduling;
using Cobbleton.Game.Core.Commands;
using Cobbleton.Game.Core.Features;
using Cobbleton.Game.UI.Service;

namespace Cobbleton.Game.Services.Connectivity;

/// <summary>Answers the connection flag, and runs the checks that warn the player while offline, one after another.</summary>
public sealed class ConnectionReachabilitySystem : BaseFeatureSystem
{
    private readonly IUIService _uiService;
    private readonly ConnectionReachability _connectionReachability;
    private readonly SystemTasksController _tasksController = new();

    public ConnectionReachabilitySystem(IUIService uiService, ConnectionReachability connectionReachability)
    {
        _uiService = uiService;
        _connectionReachability = connectionReachability;
    }

    public bool InternetConnectionOn => _connectionReachability.InternetConnectionOn;

    public bool HasTasks => _tasksController.HasTasks;

    /// <summary>Queues a check; a running queue takes it after its current step.</summary>
    public void CheckConnection()
    {
        _tasksController.AddTask(CheckReachability);
        _tasksController.DoTasks().Forget("Connection check");
    }

    protected override void OnInit() { }

    private async Task CheckReachability()
    {
        if (!InternetConnectionOn)
            await _uiService.QueueElement<LostConnectionPopup>(new LostConnectionPopupViewShowParams());
        if (!InternetConnectionOn)
            await _uiService.QueueElement<NoConnectionPopup>(new NoConnectionPopupViewShowParams());
    }
}
