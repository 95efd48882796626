/*
 * Checks the numbers and the pauses of the counters that step a value up or down to a target. Both
 * counters report to one callback, which stores each value with the host clock's time, and the
 * tests run frames until neither counter is busy. Some tests break into a count at a known value,
 * 40, to see what a second call or a stop does to it.
 */
using Cobbleton.Game.Tests.UI.Probes;
using Cobbleton.Game.UI.Counters;

namespace Cobbleton.Game.Tests.UI.Counters;

public sealed class SteppedCountTests : IDisposable
{
    // Millisecond frames, so that the pauses can be read off the clock.
    private readonly UiWorld _world = new(frameSeconds: 0.001);
    private readonly IncrementController _up = new();
    private readonly DecrementController _down = new();
    private readonly List<int> _reports = new();
    private readonly List<double> _times = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Adds to both lists together, so a value and its time share an index until a test clears one
    /// of them.
    /// </summary>
    private void Report(int value)
    {
        _reports.Add(value);
        _times.Add(_world.Host.Clock.RealSeconds);
    }

    private void Up(int start, int final)
    {
        _world.Enter();
        _up.AddValue(start, final, Report);
    }

    private void Down(int start, int final)
    {
        _world.Enter();
        _down.SubtractValue(start, final, Report);
    }

    private void RunUntilIdle() => _world.Host.RunUntil(() => !_up.IsBusy && !_down.IsBusy, 10);

    /// <summary>
    /// The step follows the distance: 50 goes in steps of 5, 1000 in steps of 200, and 5 in steps
    /// of 1. For 101 the step is 20, which leaves 1 over after 100, and the last report is still
    /// the exact target.
    /// </summary>
    [Theory]
    [InlineData(0, 5, new[] { 0, 1, 2, 3, 4, 5 })]
    [InlineData(0, 50, new[] { 0, 5, 10, 15, 20, 25, 30, 35, 40, 45, 50 })]
    [InlineData(0, 1000, new[] { 0, 200, 400, 600, 800, 1000 })]
    [InlineData(0, 101, new[] { 0, 20, 40, 60, 80, 100, 101 })]
    [InlineData(7, 7, new[] { 7 })]
    [InlineData(5, 0, new[] { 5, 4, 3, 2, 1, 0 })]
    [InlineData(1000, 0, new[] { 1000, 800, 600, 400, 200, 0 })]
    public void A_count_reports_its_start_every_step_and_the_exact_target_last(int start, int final, int[] expected)
    {
        // An equal pair goes to the up counter here, which reports it once; the down counter
        // reports it twice.
        if (final < start)
            Down(start, final);
        else
            Up(start, final);
        RunUntilIdle();
        Assert.Equal(expected, _reports);
    }

    [Fact]
    public void An_idle_count_down_between_equal_values_reports_the_value_twice()
    {
        Down(7, 7);
        RunUntilIdle();
        Assert.Equal(new[] { 7, 7 }, _reports);
    }

    [Fact]
    public void The_pauses_after_the_steps_grow_by_a_hundredth_of_a_second()
    {
        Up(0, 5);
        RunUntilIdle();
        // Six reports give five gaps; the first, between the start and the first step, is dropped.
        // The tolerance of 2.5 ms leaves room for frames of 1 ms.
        var pauses = _times.Zip(_times.Skip(1), (a, b) => b - a).Skip(1).ToArray();
        Assert.Equal(new[] { 0.06, 0.07, 0.08, 0.09 }, pauses, (a, b) => Math.Abs(a - b) < 0.0025);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    [InlineData(500)]
    public void A_second_count_while_one_runs_goes_on_from_the_running_value_whatever_its_start(int start)
    {
        Up(0, 100);
        _world.Host.RunUntil(() => _reports[^1] == 40);
        Up(start, 300);
        RunUntilIdle();
        // From the running 40 to 300 is 260, a fifth of which is 52, hence 92, 144 and so on; the
        // start passed in plays no part.
        Assert.Equal(new[] { 92, 144, 196, 248, 300 }, _reports.SkipWhile(r => r != 40).Skip(1));
    }

    [Theory]
    [InlineData(0, 20)]
    [InlineData(30, 30)]
    public void A_target_below_the_running_value_or_an_equal_pair_ends_the_count_on_that_target(int start, int final)
    {
        Up(0, 100);
        _world.Host.RunUntil(() => _reports[^1] == 40);
        Up(start, final);
        RunUntilIdle();
        Assert.Equal(new[] { final }, _reports.SkipWhile(r => r != 40).Skip(1));
    }

    [Fact]
    public void A_stopped_count_reports_nothing_more_and_a_new_one_starts_afresh()
    {
        Up(0, 100);
        _world.Host.RunUntil(() => _reports[^1] == 40);
        _up.Stop();
        Assert.False(_up.IsBusy);
        _reports.Clear();
        Up(10, 15);
        RunUntilIdle();
        // The extra second would bring out late reports of the stopped count.
        _world.Host.RunSeconds(1);
        Assert.Equal(new[] { 10, 11, 12, 13, 14, 15 }, _reports);
    }
}
