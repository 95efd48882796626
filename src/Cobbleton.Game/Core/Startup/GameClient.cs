using System.Diagnostics;
using Cobbleton.Engine.Container;

namespace Cobbleton.Game.Core.Startup;

/// <summary>The game's client: created before the first scene loads, it runs the boot sequence.</summary>
public sealed partial class GameClient
{
    public const string StartLoadingSceneName = "StartLoading";

    private static readonly Stopwatch StartupStopwatch = new();

    public static double StartupSeconds => StartupStopwatch.Elapsed.TotalSeconds;

    public static void SubsystemRegistration(DependencyContainer container)
    {
        StartupStopwatch.Restart();
        _ = container;
    }
}
