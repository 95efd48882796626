using Cobbleton.Game.Core.Commands;
using Cobbleton.Game.UI.Panels;

namespace Cobbleton.Game.UI.Progress;

/// <summary>
/// A bar that shows a value of a maximum as a fill. A rise is animated in <see cref="AmountToPart"/> equal steps; a
/// fall, or an immediate change, is shown at once and ends a running rise. A rise while one runs retargets it.
/// </summary>
public abstract class ProgressPanel : WidgetPanel
{
    public float AmountToPart = 25f;
    public float PauseTime = 0.05f;
    public float PauseSubtractTime = 0.02f;
    public float ValueToFill;
    public bool IsFilling;

    protected float _currentFilledValue;
    protected int _maxAmount;

    private float _additionalValue;
    private float _maxValue = 1f;

    // Bumped by each animation that starts: an animation replaced after a stop ends without touching the bar.
    private int _fillRun;

    /// <summary>The fill that stands for the value 0.</summary>
    public virtual float AdditionalValue { get => _additionalValue; set => _additionalValue = value; }

    /// <summary>The fill that stands for the maximum.</summary>
    public virtual float MaxValue { get => _maxValue; set => _maxValue = value; }

    /// <summary>The fill shown now.</summary>
    public abstract float FillAmount { get; }

    public virtual void SetFillerAmount(float amount, bool immediate) { }

    public virtual void OnFinish() { }

    /// <summary>Shows a lower fill during a stepped fall; unless a bar animates it, the step shows at once.</summary>
    public virtual void SubtractFillerAmount(float amount) => SetFillerAmount(amount, true);

    /// <summary>Shows <paramref name="currentValue"/> of <paramref name="maxValue"/>; <paramref name="getInterval"/> hears the value after each step.</summary>
    public Task SetCount(int currentValue, int maxValue, Action<int>? getInterval, bool immediate, CancellationToken cancellationToken = default)
    {
        _maxAmount = maxValue;
        var target = GetFillAmount(currentValue, maxValue);
        if (target < FillAmount || immediate)
        {
            IsFilling = false;
            _currentFilledValue = target;
            SetFillerAmount(target, immediate);
            OnFinish();
            return Task.CompletedTask;
        }
        _currentFilledValue = target;
        ValueToFill = (target - FillAmount) / AmountToPart;
        return Fill(getInterval, cancellationToken);
    }

    /// <summary>Sets the bar to <paramref name="previousValue"/> first, then shows <paramref name="currentValue"/> as above.</summary>
    public Task SetCount(int previousValue, int currentValue, int maxValue, Action<int>? getInterval, bool immediate, CancellationToken cancellationToken = default)
    {
        _maxAmount = maxValue;
        SetFillerAmount(GetFillAmount(previousValue, maxValue), immediate);
        return SetCount(currentValue, maxValue, getInterval, immediate, cancellationToken);
    }

    public float GetFillAmount(int value, int maxValue) => Math.Min((float)value / maxValue * (MaxValue - AdditionalValue) + AdditionalValue, 1f);

    public int GetValueFromFillAmount() => (int)((FillAmount - AdditionalValue) / (MaxValue - AdditionalValue) * _maxAmount);

    /// <summary>
    /// Shows a fall from <paramref name="previousValue"/> to <paramref name="currentValue"/> in steps (a rise, or an
    /// immediate change, goes as in <see cref="SetCount(int, int, Action{int}, bool, CancellationToken)"/>).
    /// </summary>
    public Task SubtractCount(int previousValue, int currentValue, int maxValue, Action<int>? getInterval, bool immediate, CancellationToken cancellationToken = default)
    {
        _maxAmount = maxValue;
        SetFillerAmount(GetFillAmount(previousValue, maxValue), true);
        var target = GetFillAmount(currentValue, maxValue);
        if (target >= FillAmount || immediate)
            return SetCount(currentValue, maxValue, getInterval, immediate, cancellationToken);
        _currentFilledValue = target;
        ValueToFill = (FillAmount - target) / AmountToPart;
        return SubtractFill(getInterval, cancellationToken);
    }

    /// <summary>
    /// Steps the fill towards the target with a pause after each step; a second caller, which has just retargeted
    /// the running animation, waits for it to end. A cancelled token ends the animation at the target.
    /// </summary>
    public Task Fill(Action<int>? getInterval, CancellationToken cancellationToken) => Animate(up: true, getInterval, cancellationToken);

    /// <summary>The downward twin of <see cref="Fill"/>, with <see cref="PauseSubtractTime"/> between the steps.</summary>
    public Task SubtractFill(Action<int>? getInterval, CancellationToken cancellationToken) => Animate(up: false, getInterval, cancellationToken);

    private async Task Animate(bool up, Action<int>? getInterval, CancellationToken cancellationToken)
    {
        if (IsFilling)
        {
            await TaskUtils.WaitWhile(() => IsFilling, cancellationToken);
            return;
        }
        IsFilling = true;
        var run = ++_fillRun;
        try
        {
            while ((up ? _currentFilledValue > FillAmount : _currentFilledValue < FillAmount) && IsFilling && run == _fillRun && !cancellationToken.IsCancellationRequested)
            {
                var next = up ? FillAmount + ValueToFill : FillAmount - ValueToFill;
                if (up ? _currentFilledValue < next : _currentFilledValue > next)
                {
                    Show(up, _currentFilledValue);
                    getInterval?.Invoke(GetValueFromFillAmount());
                    break;
                }
                Show(up, next);
                getInterval?.Invoke(GetValueFromFillAmount());
                await TaskUtils.WaitForSeconds(up ? PauseTime : PauseSubtractTime, cancellationToken);
            }
        }
        finally
        {
            // A failed step must not leave the bar marked busy, or every later change would wait for it.
            if (run == _fillRun)
                IsFilling = false;
        }
        if (run != _fillRun)
            return;
        SetFillerAmount(_currentFilledValue, true);
        OnFinish();
    }

    private void Show(bool up, float amount)
    {
        if (up)
            SetFillerAmount(amount, false);
        else
            SubtractFillerAmount(amount);
    }
}
