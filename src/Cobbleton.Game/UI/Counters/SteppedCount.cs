using Cobbleton.Engine.Scheduling;
using Cobbleton.Game.Core.Commands;

namespace Cobbleton.Game.UI.Counters;

/// <summary>
/// Counts a shown number towards a target in a few timed steps, reporting every value and the exact target last.
/// A request while a count runs retargets it from the running value. <see cref="Stop"/> ends a count without its
/// last report, so a count the other way can take over the label.
/// </summary>
public abstract class SteppedCount
{
    protected bool _isBusy;
    protected int _startAmount;
    protected int _finalAmount;
    protected int _stepToAdd;

    // Bumped by every new count and by Stop: a count that sees another number has been replaced and ends quietly.
    private int _run;

    public bool IsBusy => _isBusy;

    /// <summary>+1 for a count up, -1 for a count down.</summary>
    protected abstract int Direction { get; }

    /// <summary>Retargets: a running count goes on from its own value; an idle one starts from <paramref name="startAmount"/>.</summary>
    public void UpdateCount(int startAmount, int finalAmount)
    {
        if (!_isBusy)
            _startAmount = startAmount;
        _finalAmount = finalAmount;
        var steps = StepsCount();
        _stepToAdd = steps == 0 ? 0 : Remaining / steps;
    }

    /// <summary>Ends a running count where it stands, without its last report.</summary>
    public void Stop()
    {
        _run++;
        _isBusy = false;
    }

    /// <summary>Five steps above 100, one per unit below 10, ten otherwise.</summary>
    protected static int StepsFor(int difference) => difference > 100 ? 5 : difference < 10 ? difference : 10;

    /// <summary>What is left to count, in the count's direction.</summary>
    protected int Remaining => Direction * (_finalAmount - _startAmount);

    protected virtual int StepsCount() => StepsFor(Remaining);

    /// <summary>The pause after the report of step <paramref name="step"/> (1 to 10).</summary>
    protected abstract float PauseAfter(int step);

    /// <summary>Retargets, and starts counting when idle; returns at once while the count runs on.</summary>
    protected void Begin(int startAmount, int finalAmount, Action<int>? onSetCount)
    {
        var wasBusy = _isBusy;
        UpdateCount(startAmount, finalAmount);
        if (!wasBusy)
            Count(onSetCount).Forget(GetType().Name);
    }

    private async Task Count(Action<int>? onSetCount)
    {
        var run = ++_run;
        _isBusy = true;
        try
        {
            onSetCount?.Invoke(_startAmount);
            var step = 0;
            while (Remaining > 0)
            {
                _startAmount += Direction * _stepToAdd;
                if (Remaining <= 0)
                    break;
                onSetCount?.Invoke(_startAmount);
                if (step <= 9)
                    step++;
                await TaskUtils.WaitForSeconds(PauseAfter(step));
                if (run != _run)
                    return;
            }
            _isBusy = false;
            onSetCount?.Invoke(_finalAmount);
        }
        finally
        {
            if (run == _run)
                _isBusy = false;
        }
    }
}
