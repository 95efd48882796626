namespace Cobbleton.Game.Core.RemoteConfig;

/// <summary>Applies the remote configuration's values to the configs.</summary>
public interface IRemoteConfigsController
{
    FetchStatus FetchStatus { get; }

    Task InitRemoteConfig(IReadOnlyDictionary<string, object?> defaults);

    void ApplyDefaults(IReadOnlyDictionary<string, object?> defaults);

    void LoadRemoteData();

    bool TryApplyRemoteConfigs();
}

/// <summary>The service the boot sequence drives: defaults, initialisation, then the remote fetch.</summary>
public interface IRemoteConfigService : Storage.IService
{
    Task InitRemoteConfig(IReadOnlyDictionary<string, object?> defaults);

    void LoadRemoteData();

    Task ApplyDefaults(IReadOnlyDictionary<string, object?> defaults);
}
