/*
 * Adds the built-in systems and services to a new world in one sequence; the asset registry has to
 * be installed before the last step, which fetches it from the world to register the audio clip
 * kind.
 */
using Cobbleton.Engine.Container;
using Cobbleton.Engine.Preferences;

namespace Cobbleton.Engine.Core;

/// <summary>Installs the engine's optional systems into a new world, in a fixed order.</summary>
internal static class EngineModules
{
    public static void Install(World world)
    {
        world.AddSystem(new Audio.AudioSystem(world));
        world.AddSystem(new Animation.AnimationSystem());
        world.AddSystem(new Effects.ParticleRunner());
        Physics.PhysicsModule.Install(world);
        Navigation.NavigationSystem.Install(world);
        PreferenceStore.Install(world);
        world.AddService(new DependencyContainer());
        UI.UiSystem.Install(world);
        Assets.AssetRegistry.Install(world);
        world.Get<Assets.AssetRegistry>().AddKind(Audio.AudioClipAssets.Kind);
    }
}
