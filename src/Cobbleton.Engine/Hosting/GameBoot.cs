using System.Reflection;
using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.Hosting;

/// <summary>Starts a game in a world: the three start-up stages around the load of the first scene of the scene list.</summary>
public static class GameBoot
{
    /// <summary>Runs the start-up hooks of <paramref name="gameAssemblies"/> and loads the first scene between them.</summary>
    public static void Start(World world, IEnumerable<Assembly> gameAssemblies)
    {
        world.MakeCurrent();
        var hooks = new StartupHooks(gameAssemblies);
        hooks.Run(StartupStage.SubsystemRegistration, world);
        hooks.Run(StartupStage.BeforeSceneLoad, world);
        var source = world.Scenes.Source;
        if (source is { SceneNames.Count: > 0 })
            world.Scenes.LoadNow(source.SceneNames[0]);
        else
            world.Log.Warning("The scene list is empty; the game starts without a scene.");
        hooks.Run(StartupStage.AfterSceneLoad, world);
        world.Context.Pump();
    }
}
