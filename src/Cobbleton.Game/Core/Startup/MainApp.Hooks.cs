using Cobbleton.Engine.Container;
using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Events;
using Cobbleton.Game.Core.Time;

namespace Cobbleton.Game.Core.Startup;

/// <summary>The start-up hooks of the game.</summary>
public static partial class MainApp
{
    private static EventHandler<UnobservedTaskExceptionEventArgs>? _unobservedHandler;

    [StartupHook(StartupStage.SubsystemRegistration)]
    public static void SubsystemRegistration()
    {
        var world = World.Current;
        StartAppTime = AppTimeAdapter.Now;
        world.TargetFrameRate = 60;
        if (_unobservedHandler is null)
        {
            // Failures nobody observed are posted to the main thread so the log stays in order.
            _unobservedHandler = (sender, args) =>
                Log.Error($"Whoopsie:{sender}  {args.Exception}  {args.Observed}");
            TaskScheduler.UnobservedTaskException += _unobservedHandler;
        }
        UseContainer(world.Get<DependencyContainer>());
        EventSystem.Create();
        GameClient.SubsystemRegistration(Container);
    }

    /// <summary>Makes <paramref name="container"/> the application container; tests that build part of the game use it alone.</summary>
    internal static void UseContainer(DependencyContainer container) => _appContainer = container;

    /// <summary>The frame pump starts; the session logger is made here too, so every run writes its log.</summary>
    [StartupHook(StartupStage.AfterSceneLoad)]
    public static void AfterSceneLoad()
    {
        StartFramePump();
        Resolve<Logging.Logger>();
    }

    /// <summary>Makes the persistent frame pump; from here on frame events and frame routines run.</summary>
    internal static void StartFramePump() => _behavioursHandler = Resolve<BehavioursHandler>();
}
