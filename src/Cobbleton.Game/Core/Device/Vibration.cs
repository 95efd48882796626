using Cobbleton.Game.Core.Common;
using Cobbleton.Game.Core.Startup;
using Cobbleton.Game.Flow.Settings;

namespace Cobbleton.Game.Core.Device;

/// <summary>Haptic feedback; it reaches the machine only when haptics are switched on and the machine has a vibrator.</summary>
public sealed class Vibration : Singleton<Vibration>
{
    private IVibrationProvider? _vibrationProvider;
    private readonly bool _hasVibration;

    public Vibration() => _hasVibration = Provider.HasVibration();

    private IVibrationProvider Provider => _vibrationProvider ??= new DesktopVibrationAdapter();

    /// <summary>The stored haptics switch; on while the settings have not bound it yet.</summary>
    public static bool IsHapticOn => !MainApp.Container.HasBinding<IsHapticOn>() || MainApp.Resolve<IsHapticOn>().Value;

    public static bool HasVibration() => IsHapticOn && Instance._hasVibration;

    public static void Vibrate() => Forward(p => p.Vibrate());

    public static void VibrateNope() => Forward(p => p.VibrateNope());

    public static void Vibrate(long milliseconds) => Forward(p => p.Vibrate(milliseconds));

    public static void Vibrate(long[] pattern) => Forward(p => p.Vibrate(pattern));

    public static void Vibrate(VibrateType vibrateType) => Forward(p => p.Vibrate(vibrateType));

    public static void VibrateNope(VibrateType vibrateType) => Forward(p => p.VibrateNope(vibrateType));

    private static void Forward(Action<IVibrationProvider> call)
    {
        if (HasVibration())
            call(Instance.Provider);
    }
}
