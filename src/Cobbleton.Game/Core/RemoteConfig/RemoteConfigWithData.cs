using Cobbleton.Game.Core.Configs;
using Newtonsoft.Json;

namespace Cobbleton.Game.Core.RemoteConfig;

/// <summary>
/// An entry that parses its key's JSON into a new data record for a config. An empty or missing text keeps the
/// config's previous data: a blank remote value must never wipe good data. A remote record is read over the
/// shipped one, so the members it leaves out keep their shipped values.
/// </summary>
public sealed class RemoteConfigWithData<TConfig, TData>(string name, TConfig config) : Config(name)
    where TConfig : IConfigWithData<TData>
    where TData : class
{
    private readonly TConfig _config = config;
    private string? _shipped;

    public override void ApplyConfig(IRemoteValues service) => Apply(RemoteText.Over(_shipped, service.GetString(Name)));

    public override void ApplyDefaults(IReadOnlyDictionary<string, object?> defaults)
    {
        if (!defaults.TryGetValue(Name, out var value))
            return;
        var text = RemoteText.Of(value);
        Apply(text);
        _shipped = text;
    }

    private void Apply(string text)
    {
        var data = RemoteText.Parse<TData>(text, Name);
        if (data is not null)
            _config.Data = data;
    }
}
