using Cobbleton.Engine.Core;
using Cobbleton.Engine.Scheduling;
using Cobbleton.Game.Core.Startup;

namespace Cobbleton.Game.Services.Audio;

/// <summary>Plays a sound by key from a UI event or an animation event wired in content.</summary>
public sealed class AudioPlayComponent : Component
{
    public void PlaySound(string soundKey) =>
        MainApp.Resolve<IAudioService>().PlaySound(soundKey, 0f, CancellationToken.None).Forget("Sound " + soundKey);
}
