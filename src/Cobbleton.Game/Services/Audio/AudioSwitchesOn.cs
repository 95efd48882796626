namespace Cobbleton.Game.Services.Audio;

/// <summary>Both switches on: what a player has until a settings screen stores switches of its own.</summary>
public sealed class AudioSwitchesOn : IAudioSwitches
{
    public bool IsMusicOn => true;

    public bool IsSoundOn => true;
}
