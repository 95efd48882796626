namespace Cobbleton.Platform.Connectivity;

/// <summary>Watches the machine's network and tells the game about it through status messages on the main thread.</summary>
public interface IConnectionWatcher
{
    /// <summary>Starts watching; <paramref name="deliver"/> gets each status message, a JSON object of "true"/"false" texts.</summary>
    void Init(string channel, ConnectionInitData data, Action<string> deliver);

    /// <summary>The last answer of the probe; never waits. It may start a fresh probe whose change arrives as a message.</summary>
    bool IsAvailable(string channel);
}
