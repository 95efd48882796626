namespace Cobbleton.Game.Core.RemoteConfig;

/// <summary>Forwards the boot sequence's calls to the controller it gets from the controller's factory.</summary>
public sealed class RemoteConfigService(CloudRemoteConfigsController.Factory factory) : IRemoteConfigService
{
    private readonly IRemoteConfigsController _controller = factory.Create();

    public async Task InitRemoteConfig(IReadOnlyDictionary<string, object?> defaults) => await _controller.InitRemoteConfig(defaults);

    public void LoadRemoteData() => _controller.LoadRemoteData();

    public Task ApplyDefaults(IReadOnlyDictionary<string, object?> defaults)
    {
        _controller.ApplyDefaults(defaults);
        return Task.CompletedTask;
    }
}
