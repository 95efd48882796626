using Cobbleton.Engine.Container;
using Cobbleton.Game.Services.Audio;

namespace Cobbleton.Game.Flow.Settings;

/// <summary>
/// The audio switches as the player stored them in the settings. The services are bound before the boot binds the
/// stored fields, so the fields are looked up when read rather than when this is made.
/// </summary>
public sealed class StoredAudioSwitches(DependencyContainer container) : IAudioSwitches
{
    public bool IsMusicOn => container.Resolve<IsMusicOn>().Value;

    public bool IsSoundOn => container.Resolve<IsSoundOn>().Value;
}
