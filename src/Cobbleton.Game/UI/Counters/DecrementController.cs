namespace Cobbleton.Game.UI.Counters;

/// <summary>Counts a shown number down to a target in timed steps; the number of steps may be changed by a subclass.</summary>
public class DecrementController : SteppedCount
{
    public float StepTime { get; } = 0.05f;

    public float StepIncTime { get; } = 0.01f;

    protected override int Direction => -1;

    /// <summary>Counts from <paramref name="startAmount"/> down to <paramref name="finalAmount"/>; an idle count between equal values reports the value twice.</summary>
    public void SubtractValue(int startAmount, int finalAmount, Action<int>? onSetCount) => Begin(startAmount, finalAmount, onSetCount);

    /// <summary>The number of steps of a count; the base uses the running value and target, not its arguments.</summary>
    public virtual int GetStepsCount(int startAmount, int finalAmount) => StepsFor(Remaining);

    protected override int StepsCount() => GetStepsCount(_startAmount, _finalAmount);

    protected override float PauseAfter(int step) => StepTime + StepIncTime * step;
}
