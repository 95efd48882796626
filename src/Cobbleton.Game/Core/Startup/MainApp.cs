using System.Collections;
using Cobbleton.Engine.Container;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Scheduling;

namespace Cobbleton.Game.Core.Startup;

/// <summary>The static entry of the game and its service locator; also runs frame routines on the persistent frame pump.</summary>
public static partial class MainApp
{
    private static DependencyContainer? _appContainer;
    private static Component? _behavioursHandler;

    /// <summary>The local time of the application clock at the very start.</summary>
    public static DateTime StartAppTime { get; private set; }

    public static DependencyContainer Container =>
        _appContainer ?? throw new InvalidOperationException("The application container does not exist before the first start-up stage.");

    public static T Resolve<T>() => Container.Resolve<T>();

    public static object Resolve(Type type) => Container.Resolve(type);

    public static S GetService<S>() => Resolve<S>();

    /// <summary>Runs a frame routine on the persistent frame pump; before the pump exists there is nothing to run it.</summary>
    public static Coroutine? StartCoroutine(IEnumerator routine)
    {
        if (_behavioursHandler is null)
        {
            Log.Warning("A frame routine was started before the frame pump exists; it does not run.");
            return null;
        }
        return _behavioursHandler.StartCoroutine(routine);
    }

    public static void StopCoroutine(Coroutine? routine) => _behavioursHandler?.StopCoroutine(routine);
}
