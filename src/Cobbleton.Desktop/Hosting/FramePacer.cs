namespace Cobbleton.Desktop.Hosting;

/// <summary>
/// Holds the loop to a steady frame rate by sleeping until each frame's deadline. Deadlines follow one another at
/// a fixed period, so a frame that wakes late does not push the ones after it; after a real stall (a dragged window,
/// a debugger) the schedule restarts from now instead of racing to catch up.
/// </summary>
internal sealed class FramePacer
{
    private readonly Func<double> _now;
    private readonly Action<double> _sleep;
    private double _deadline = double.NaN;

    /// <param name="now">Monotonic seconds.</param>
    /// <param name="sleep">Sleeps for the given seconds, as precisely as the system allows.</param>
    public FramePacer(double framesPerSecond, Func<double> now, Action<double> sleep)
    {
        Period = 1.0 / framesPerSecond;
        _now = now;
        _sleep = sleep;
    }

    public double Period { get; }

    /// <summary>Waits for the next frame's deadline; returns the seconds slept.</summary>
    public double WaitForNextFrame()
    {
        var now = _now();
        if (double.IsNaN(_deadline) || now - _deadline > Period)
        {
            _deadline = now + Period;
            return 0;
        }
        var slept = 0.0;
        if (now < _deadline)
        {
            slept = _deadline - now;
            _sleep(slept);
        }
        _deadline += Period;
        return slept;
    }

    /// <summary>Forgets the schedule, as after a minimised spell; the next wait starts a new one.</summary>
    public void Reset() => _deadline = double.NaN;
}
