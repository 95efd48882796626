namespace Cobbleton.Engine.Scheduling;

/// <summary>Base of the things a frame routine may yield; <c>yield return null</c> waits one frame.</summary>
public abstract class YieldInstruction
{
    /// <summary>Whether the routine must keep waiting.</summary>
    internal abstract bool KeepWaiting(CoroutineRunner runner);

    internal virtual void Begin(CoroutineRunner runner) { }
}

/// <summary>Waits a number of seconds of scaled game time.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    private double _due;

    public float Seconds { get; } = seconds;

    internal override void Begin(CoroutineRunner runner) => _due = runner.ScaledNow + Seconds;

    internal override bool KeepWaiting(CoroutineRunner runner) => runner.ScaledNow < _due;
}

/// <summary>Waits a number of seconds of real time.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    private double _due;

    public float Seconds { get; } = seconds;

    internal override void Begin(CoroutineRunner runner) => _due = runner.RealNow + Seconds;

    internal override bool KeepWaiting(CoroutineRunner runner) => runner.RealNow < _due;
}

/// <summary>Waits until a condition holds; tested once a frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    internal override bool KeepWaiting(CoroutineRunner runner) => !condition();
}

/// <summary>Waits while a condition holds; tested once a frame.</summary>
public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    internal override bool KeepWaiting(CoroutineRunner runner) => condition();
}

/// <summary>Waits until a task has completed, whichever way.</summary>
public sealed class WaitForTask(Task task) : YieldInstruction
{
    internal override bool KeepWaiting(CoroutineRunner runner) => !task.IsCompleted;
}
