namespace Cobbleton.Game.Services.Audio;

/// <summary>The player's stored music and sound switches, as the settings keep them.</summary>
public interface IAudioSwitches
{
    bool IsMusicOn { get; }

    bool IsSoundOn { get; }
}
