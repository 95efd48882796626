/*
 * Feeds frames of a fixed length to the performance tracker and checks its statistics, its timer
 * and its printed rates. The tests never call the tracker to measure: a helper runs a host frame
 * and then raises the update event, once per counted frame. The frame length must be set before
 * the first frame, which the constructor sees to.
 */
using Cobbleton.Game.Core.Events;
using Cobbleton.Game.Core.Features;
using Cobbleton.Game.Services.Performance;
using Cobbleton.Game.Tests.Core;

namespace Cobbleton.Game.Tests.Services.Performance;

public sealed class PerformanceTrackingSystemTests : IDisposable
{
    // A frame of 1/16 s is exact in binary, so every frame measures 16 frames per second.
    private readonly CoreWorld _world = new();

    public PerformanceTrackingSystemTests()
    {
        _world.Enter();
        _world.Host.FrameSeconds = 0.0625;
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Unwritten_slots_pull_the_statistics_down_until_the_ring_is_full()
    {
        var system = new PerformanceTrackingSystem(null!, null!);
        Frames(1);
        // One slot of 60 is written: the average is 16 / 60, which is 0 in whole numbers, and the
        // unwritten zeros hold the lowest at 0.
        Assert.Equal((16, 0, 0), (system.HighestFPS, system.LowestFPS, system.AverageFPS));
        Frames(58);
        Assert.Equal((16, 0, 16 * 59 / 60), (system.HighestFPS, system.LowestFPS, system.AverageFPS));
        Frames(1);
        Assert.Equal((16, 16, 16), (system.HighestFPS, system.LowestFPS, system.AverageFPS));
    }

    [Fact]
    public void It_is_switched_off_at_initialisation_and_still_measures()
    {
        var system = new PerformanceTrackingSystem(null!, null!);
        ((IFeatureSystem)system).Init();
        Assert.True(system.IsMechanicDisabled);
        Frames(2);
        Assert.Equal(16, system.HighestFPS);
    }

    [Fact]
    public void The_reporting_timer_wraps_after_sixty_seconds()
    {
        var system = new PerformanceTrackingSystem(null!, null!);
        // 960 frames of 1/16 s make exactly 60 s, which is still shown; one more frame sets the
        // timer to 0, not to the 0.0625 s left over.
        Frames(960);
        Assert.Equal(60f, system.Timer, 3);
        Frames(1);
        Assert.Equal(0f, system.Timer);
    }

    [Theory]
    [InlineData(-5, "00")]
    [InlineData(0, "00")]
    [InlineData(7, "07")]
    [InlineData(42, "42")]
    [InlineData(99, "99")]
    [InlineData(120, "99")]
    public void Frame_rates_print_as_two_digits_clamped(int fps, string text) => Assert.Equal(text, PerformanceTrackingSystem.GetFPS(fps));

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _world.Host.RunFrame();
            EventSystem.Raise(new EventUpdate());
        }
    }
}
