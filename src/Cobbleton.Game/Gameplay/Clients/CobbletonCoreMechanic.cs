using Cobbleton.Engine.Scheduling;

namespace Cobbleton.Game.Gameplay.Clients;

/// <summary>The gameplay as the level page drives it: prepare once, call a client on every visit.</summary>
public sealed class CobbletonCoreMechanic(CobbletonSystem cobbletonSystem, ClientsManager clientsManager) : ICoreMechanic
{
    public async Task Prepare() => await cobbletonSystem.Prepare();

    public void Start() => clientsManager.GenerateNewClient().Forget("New client");

    public void Stop() { }

    public void Subscribe() { }

    public void UnSubscribe() { }
}
