/*
 * Installs the game's services into the world's container and checks that they resolve, that the
 * audio service is shared, and that a component on a plain scene object can play a sound through
 * them.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Startup;
using Cobbleton.Game.Services.Audio;
using Cobbleton.Game.Services.Localization;

namespace Cobbleton.Game.Tests.Services;

public sealed class ServicesBindingTests : IDisposable
{
    private readonly ServicesWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_services_installer_makes_one_of_each_and_a_scene_component_plays_through_it()
    {
        _world.Container.Install<ServicesInstaller>();
        var audio = _world.Container.Resolve<IAudioService>();
        Assert.Same(audio, _world.Container.Resolve<IAudioService>());
        Assert.IsType<VolumeService>(_world.Container.Resolve<IVolumeService>());
        Assert.Equal("Accept", _world.Container.Resolve<ILocalizationService>().GetTranslation("Privacy/Accept"));

        new GameObject("Button").AddComponent<AudioPlayComponent>().PlaySound("Beep");
        // A playing sound shows as an active child of the pool's container; frames run until one
        // appears, so errors are checked only afterwards.
        _world.Host.RunUntil(() => AudioObjectPool.PoolContainer.Children.Any(c => c.GameObject.ActiveSelf), 1, "the sound to play");
        Assert.Empty(_world.Errors);
    }
}
