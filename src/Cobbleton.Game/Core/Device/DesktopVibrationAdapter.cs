namespace Cobbleton.Game.Core.Device;

/// <summary>A desktop computer has no vibrator: the adapter says so, and the calls that would reach one do nothing.</summary>
public sealed class DesktopVibrationAdapter : IVibrationProvider
{
    public bool HasVibration() => false;

    public void Vibrate() => Vibrate(new long[] { 1, 5, 1, 5 });

    public void VibrateNope() => Vibrate(new long[] { 1, 2, 1, 2 });

    public void Vibrate(long milliseconds) { }

    public void Vibrate(long[] pattern) { }

    public void Vibrate(VibrateType vibrateType) { }

    public void VibrateNope(VibrateType vibrateType) { }

    public void Cancel() { }
}
