using System.Globalization;
using Cobbleton.Engine.Core;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Cobbleton.Platform.RemoteConfig;

/// <summary>
/// Remote configuration on a desktop: defaults, then one JSON document fetched from the address a setting names
/// (http, https or a file), within a time limit and never blocking a frame. Fetched values take effect when
/// activated. With no address nothing is fetched and the defaults stay.
/// </summary>
public sealed class RemoteConfigBackend
{
    private readonly string? _address;
    private readonly TimeSpan _timeout;
    private readonly HttpMessageHandler? _handler;
    private Dictionary<string, string> _defaults = new();
    private Dictionary<string, string> _active = new();
    private Dictionary<string, string>? _fetched;

    public RemoteConfigBackend(string? address, TimeSpan timeout, HttpMessageHandler? handler = null)
    {
        _address = string.IsNullOrWhiteSpace(address) ? null : address.Trim();
        _timeout = timeout;
        _handler = handler;
        Info = new FetchInfo(LastFetchStatus.Failure, FetchFailureReason.Unknown, DateTime.MinValue, DateTime.MinValue);
    }

    public FetchInfo Info { get; private set; }

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object?> defaults)
    {
        _defaults = defaults.ToDictionary(p => p.Key, p => TextOf(p.Value));
        return Task.CompletedTask;
    }

    /// <summary>The active value of a key as text; the default when none was fetched; empty for an unknown key.</summary>
    public string GetString(string key) =>
        _active.TryGetValue(key, out var value) ? value : _defaults.TryGetValue(key, out var fallback) ? fallback : string.Empty;

    /// <summary>Fetches the document. A failure ends the task with its error and records a failed fetch.</summary>
    public async Task FetchAsync(TimeSpan cacheExpiration)
    {
        _ = cacheExpiration;
        Info = Info with { LastFetchStatus = LastFetchStatus.Pending };
        try
        {
            if (_address is null)
                throw new InvalidOperationException("no remote configuration address is set; the shipped values stay in force");
            var text = await ReadAsync(_address);
            _fetched = Parse(text);
            NameUnknownEntries(_fetched);
            Info = new FetchInfo(LastFetchStatus.Success, FetchFailureReason.Unknown, DateTime.MinValue, DateTime.UtcNow);
        }
        catch (Exception e)
        {
            Info = Info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Error };
            Log.Info($"[RemoteConfig] Fetch from {_address ?? "(none)"} failed: {e.Message}");
            throw;
        }
    }

    /// <summary>Makes the fetched values active; false when there was nothing new.</summary>
    public Task<bool> ActivateAsync()
    {
        if (_fetched is null)
            return Task.FromResult(false);
        _active = _fetched;
        _fetched = null;
        return Task.FromResult(true);
    }

    // The defaults name every entry the game reads; another one is kept, but a misspelt name would go unseen.
    private void NameUnknownEntries(Dictionary<string, string> fetched)
    {
        if (_defaults.Count == 0)
            return;
        foreach (var key in fetched.Keys)
            if (!_defaults.ContainsKey(key))
                Log.Warning($"[RemoteConfig] The fetched document has an entry '{key}' that this game does not read.");
    }

    private async Task<string> ReadAsync(string address)
    {
        using var timeout = new CancellationTokenSource(_timeout);
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
        {
            using var client = _handler is null ? new HttpClient() : new HttpClient(_handler, disposeHandler: false);
            client.Timeout = Timeout.InfiniteTimeSpan;
            try
            {
                return await client.GetStringAsync(uri, timeout.Token);
            }
            catch (OperationCanceledException) when (timeout.IsCancellationRequested)
            {
                throw new TimeoutException($"no answer within {_timeout.TotalSeconds.ToString(CultureInfo.InvariantCulture)} s");
            }
        }
        var path = uri is { IsFile: true } ? uri.LocalPath : address;
        return await File.ReadAllTextAsync(path, timeout.Token);
    }

    /// <summary>The document is one JSON object; each member's value is kept as text (objects as their JSON).</summary>
    private static Dictionary<string, string> Parse(string text)
    {
        if (JToken.Parse(text) is not JObject root)
            throw new JsonException("the remote configuration is not a JSON object");
        return root.Properties().ToDictionary(p => p.Name, p => TextOf(p.Value));
    }

    private static string TextOf(object? value) => value switch
    {
        null => string.Empty,
        string s => s,
        JValue { Type: JTokenType.String } v => (string)v!,
        JValue { Type: JTokenType.Null } => string.Empty,
        JToken token => token.ToString(Formatting.None),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? string.Empty,
    };
}
