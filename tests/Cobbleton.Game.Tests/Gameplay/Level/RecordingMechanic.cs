using Cobbleton.Game.Gameplay.Clients;

namespace Cobbleton.Game.Tests.Gameplay.Level;

/// <summary>A core mechanic that only records what the level page asks of it.</summary>
public sealed class RecordingMechanic : ICoreMechanic
{
    public List<string> Calls { get; } = new();

    public Task Prepare()
    {
        Calls.Add(nameof(Prepare));
        return Task.CompletedTask;
    }

    public void Start() => Calls.Add(nameof(Start));

    public void Stop() => Calls.Add(nameof(Stop));

    public void Subscribe() => Calls.Add(nameof(Subscribe));

    public void UnSubscribe() => Calls.Add(nameof(UnSubscribe));
}
