using Cobbleton.Engine.Core;

namespace Cobbleton.Platform.OnlineServices;

/// <summary>
/// The engine's online services on a desktop. Nothing is hosted anywhere, so initialising records the environment
/// the game runs in and completes in a later frame; a second call with another environment is refused.
/// </summary>
public static class OnlineServices
{
    public static string? Environment { get; private set; }

    public static bool IsInitialized => Environment is not null;

    public static async Task InitializeAsync(string environment)
    {
        if (string.IsNullOrWhiteSpace(environment))
            throw new ArgumentException("An environment name is required.", nameof(environment));
        if (Environment is not null && Environment != environment)
            throw new InvalidOperationException($"The online services run in \"{Environment}\" already.");
        await World.Current.Frames.NextFrame();
        Environment = environment;
        Log.Info($"[OnlineServices] initialised for \"{environment}\"");
    }
}
