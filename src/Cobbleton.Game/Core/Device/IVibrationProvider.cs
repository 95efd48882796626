/*
 * Contract behind Vibration, which asks HasVibration once, at construction, and forwards pulses
 * only if the answer was true.
 */
namespace Cobbleton.Game.Core.Device;

/// <summary>The machine's vibrator.</summary>
public interface IVibrationProvider
{
    bool HasVibration();

    void Vibrate();

    void VibrateNope();

    void Vibrate(long milliseconds);

    void Vibrate(long[] pattern);

    void Vibrate(VibrateType vibrateType);

    void VibrateNope(VibrateType vibrateType);
}
