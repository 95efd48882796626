namespace Cobbleton.Game.Services.Audio;

/// <summary>Silences music and sounds while a full-screen ad plays, and restores the player's switches afterwards.</summary>
public interface IVolumeService
{
    /// <summary>After <paramref name="secDelay"/> seconds (when positive): the stored switches when on, both groups off when not.</summary>
    Task SetAudioState(bool isOn, float secDelay);
}
