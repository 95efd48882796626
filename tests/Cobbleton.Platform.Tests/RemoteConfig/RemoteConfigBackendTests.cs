/*
 * Tests the order RemoteConfigBackend expects: set defaults, fetch, then activate. A fetch only
 * holds the document back, and GetString changes once ActivateAsync applies it. The cases cover a
 * served document, three ways a fetch can fail, and a plain file path as the address.
 * LoopbackHttpServer plays the remote side.
 */
using Cobbleton.Platform.RemoteConfig;

namespace Cobbleton.Platform.Tests.RemoteConfig;

// No engine world here: the backend's awaits must not wait for frames that nobody runs.
public sealed class RemoteConfigBackendTests
{
    /// <summary>
    /// The number 5L is here to show that GetString gives a non-string default as text, "5".
    /// </summary>
    private static IReadOnlyDictionary<string, object?> Defaults => new Dictionary<string, object?> { ["Coins"] = "{\"a\":1}", ["Other"] = 5L };

    [Fact]
    public async Task A_fetched_document_replaces_the_defaults_only_once_activated()
    {
        using var server = new LoopbackHttpServer(() => "{\"Coins\":{\"a\":2},\"New\":\"text\"}");
        var backend = new RemoteConfigBackend(server.Address, TimeSpan.FromSeconds(5));
        await backend.SetDefaultsAsync(Defaults);
        Assert.Equal("{\"a\":1}", backend.GetString("Coins"));
        Assert.Equal("5", backend.GetString("Other"));

        await backend.FetchAsync(TimeSpan.Zero);
        Assert.Equal(LastFetchStatus.Success, backend.Info.LastFetchStatus);
        // The fetch succeeded, yet the default still shows until activation.
        Assert.Equal("{\"a\":1}", backend.GetString("Coins"));

        Assert.True(await backend.ActivateAsync());
        // A nested object comes back as its compact JSON text. Keys the document lacks keep their
        // default, and a key found in neither gives an empty string.
        Assert.Equal("{\"a\":2}", backend.GetString("Coins"));
        Assert.Equal("text", backend.GetString("New"));
        Assert.Equal("5", backend.GetString("Other"));
        Assert.Equal(string.Empty, backend.GetString("Missing"));
        // Nothing new was fetched since the last activation, so there is nothing to apply.
        Assert.False(await backend.ActivateAsync());
    }

    /// <summary>
    /// With "hang" the server never answers and the 300 ms limit ends the fetch; "garbage" is a
    /// JSON array cut short; "none" gives the backend no address at all, though the server still
    /// runs.
    /// </summary>
    [Theory]
    [InlineData("hang")]
    [InlineData("garbage")]
    [InlineData("none")]
    public async Task A_failed_fetch_fails_its_task_and_keeps_the_defaults(string kind)
    {
        using var server = new LoopbackHttpServer(() => kind == "hang" ? null : "[1, 2");
        var backend = new RemoteConfigBackend(kind == "none" ? null : server.Address, TimeSpan.FromMilliseconds(300));
        await backend.SetDefaultsAsync(Defaults);
        await Assert.ThrowsAnyAsync<Exception>(() => backend.FetchAsync(TimeSpan.Zero));
        Assert.Equal(LastFetchStatus.Failure, backend.Info.LastFetchStatus);
        Assert.Equal(FetchFailureReason.Error, backend.Info.LastFetchFailureReason);
        Assert.False(await backend.ActivateAsync());
        Assert.Equal("{\"a\":1}", backend.GetString("Coins"));
    }

    [Fact]
    public async Task A_file_address_is_read_too()
    {
        var path = Path.Combine(Path.GetTempPath(), $"cobbleton-remote-{Guid.NewGuid():N}.json");
        await File.WriteAllTextAsync(path, "{\"Coins\":\"x\"}");
        var backend = new RemoteConfigBackend(path, TimeSpan.FromSeconds(5));
        await backend.FetchAsync(TimeSpan.Zero);
        await backend.ActivateAsync();
        Assert.Equal("x", backend.GetString("Coins"));
        File.Delete(path);
    }
}
