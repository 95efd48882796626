using Cobbleton.Engine.Scheduling;
using Cobbleton.Game.Core.Features;

namespace Cobbleton.Game.Gameplay.Clients;

/// <summary>The gameplay's feature system: initialises the clients on the first preparation of the level.</summary>
public sealed class CobbletonSystem(ClientsManager clientsManager) : BaseFeatureSystem
{
    private bool _prepared;

    /// <summary>Raised by the tutorial overlay: true while it blocks the level page, false when it lets go.</summary>
    public static event Action<bool>? BlockInput;

    public static void RaiseBlockInput(bool block) => BlockInput?.Invoke(block);

    public Task Prepare()
    {
        if (!_prepared)
        {
            _prepared = true;
            clientsManager.Init();
        }
        return Task.CompletedTask;
    }

    public void Start() => clientsManager.GenerateNewClient().Forget("New client");

    protected override void OnInit() { }
}
