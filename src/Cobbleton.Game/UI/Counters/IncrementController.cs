namespace Cobbleton.Game.UI.Counters;

/// <summary>Counts a shown number up to a target in timed steps; the pauses grow from 0.06 s to 0.15 s.</summary>
public sealed class IncrementController : SteppedCount
{
    private const float StepTime = 0.05f;
    private const float StepIncTime = 0.01f;

    protected override int Direction => 1;

    /// <summary>
    /// Counts from <paramref name="startAmount"/> up to <paramref name="finalAmount"/>. Equal values report once when
    /// idle; while a count runs they retarget it, so it ends on that value rather than on its old target.
    /// </summary>
    public void AddValue(int startAmount, int finalAmount, Action<int>? onSetCount)
    {
        if (startAmount == finalAmount && !_isBusy)
        {
            onSetCount?.Invoke(startAmount);
            return;
        }
        Begin(startAmount, finalAmount, onSetCount);
    }

    protected override float PauseAfter(int step) => StepTime + StepIncTime * step;
}
