using Cobbleton.Engine.Core;

namespace Cobbleton.Game.Core.RemoteConfig;

/// <summary>
/// The one-time check that the cloud services can run. On a desktop they always can; the answer still comes in a
/// later frame, as it would from a real check.
/// </summary>
public static class CloudDependenciesChecker
{
    /// <summary>0: available.</summary>
    public static int DependencyStatus { get; private set; } = -1;

    public static bool IsDependenciesStatusChecked { get; private set; }

    public static event Action<int>? DependenciesChecked;

    private static bool _started;

    public static void Init()
    {
        if (IsDependenciesStatusChecked || _started)
            return;
        _started = true;
        Finish().ContinueWith(static t => Log.Exception(t.Exception!, "Cloud dependency check"), TaskContinuationOptions.OnlyOnFaulted);
    }

    private static async Task Finish()
    {
        await World.Current.Frames.NextFrame();
        DependencyStatus = 0;
        Log.Info("CheckAndFixDependenciesStatusAsyncChecked result: Available");
        IsDependenciesStatusChecked = true;
        DependenciesChecked?.Invoke(DependencyStatus);
    }
}
