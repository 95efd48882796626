using Cobbleton.Engine.Scheduling;
using Cobbleton.Game.Gameplay.Cameras;

namespace Cobbleton.Game.Gameplay.Clients;

/// <summary>The gameplay as the level page drives it: prepare once, show the board, call a client on every visit.</summary>
public sealed class CobbletonCoreMechanic(CobbletonSystem cobbletonSystem, ClientsManager clientsManager, VisabilityManager visabilityManager) : ICoreMechanic
{
    public async Task Prepare()
    {
        await cobbletonSystem.Prepare();
        visabilityManager.SetGameCoreCameraEnabled(true);
    }

    public void Start() => clientsManager.GenerateNewClient().Forget("New client");

    /// <summary>Leaving the level shows the map again.</summary>
    public void Stop() => visabilityManager.SetGameCoreCameraEnabled(false);

    public void Subscribe() { }

    public void UnSubscribe() { }
}
