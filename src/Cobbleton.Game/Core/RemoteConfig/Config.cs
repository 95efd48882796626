namespace Cobbleton.Game.Core.RemoteConfig;

/// <summary>One remote-configuration entry: a key whose JSON text fills a config.</summary>
public abstract class Config(string name)
{
    public string Name { get; } = name;

    public abstract void ApplyConfig(IRemoteValues service);

    public abstract void ApplyDefaults(IReadOnlyDictionary<string, object?> defaults);
}

/// <summary>The values of the remote-configuration service by key, as text.</summary>
public interface IRemoteValues
{
    string GetString(string key);
}
