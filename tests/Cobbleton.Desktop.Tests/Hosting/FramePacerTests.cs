/*
 * Drives FramePacer at 60 frames a second on a clock moved by hand, so no test really waits.
 * Adding to _now plays the work of a frame, and the pacer's sleep is a callback that records the
 * seconds and moves the same clock on. Each test first calls WaitForNextFrame once to give the
 * schedule its starting point.
 */
using Cobbleton.Desktop.Hosting;

namespace Cobbleton.Desktop.Tests.Hosting;

public class FramePacerTests
{
    private double _now;
    private readonly List<double> _sleeps = new();

    private FramePacer Pacer() => new(60, () => _now, seconds =>
    {
        _sleeps.Add(seconds);
        _now += seconds;
    });

    [Fact]
    public void Sleeps_away_what_each_frame_leaves_of_its_sixtieth()
    {
        var pacer = Pacer();
        pacer.WaitForNextFrame();
        var starts = new List<double>();
        for (var i = 0; i < 10; i++)
        {
            starts.Add(_now);
            _now += 0.004;
            pacer.WaitForNextFrame();
        }

        for (var i = 1; i < starts.Count; i++)
            Assert.Equal(1.0 / 60, starts[i] - starts[i - 1], 9);
        Assert.All(_sleeps, s => Assert.Equal(1.0 / 60 - 0.004, s, 9));
    }

    [Fact]
    public void A_late_frame_does_not_shift_the_ones_after_it()
    {
        var pacer = Pacer();
        pacer.WaitForNextFrame();
        var start = _now;
        // 25 ms overruns the first sixtieth (16.7 ms); after 2 ms more the clock stands at 27,
        // which leaves about 6.3 to sleep until 33.3.
        _now += 0.025;
        pacer.WaitForNextFrame();
        _now += 0.002;
        pacer.WaitForNextFrame();

        // The third frame starts on its own sixtieth, not a sixtieth after the late one ended.
        Assert.Equal(start + 2.0 / 60, _now, 9);
    }

    [Fact]
    public void After_a_stall_the_schedule_starts_again_instead_of_racing()
    {
        var pacer = Pacer();
        pacer.WaitForNextFrame();
        _now += 2.0;
        pacer.WaitForNextFrame();
        // Forgets the earlier sleeps, so that Assert.Single sees just the one after the restart.
        _sleeps.Clear();
        _now += 0.001;
        pacer.WaitForNextFrame();

        Assert.Equal(1.0 / 60 - 0.001, Assert.Single(_sleeps), 9);
    }
}
