/*
 * Checks how a progress bar's fill moves over simulated time: stepped rises and falls, requests
 * that overlap, a step that throws, and the panels that draw the fill on an image, a scrollbar or
 * a slider. xUnit builds a new instance for each test, so every test has its own world, bar and
 * list of reported values. The stepping tests start a change on the recording bar, advance the
 * headless host until the task ends and then read the recorded changes. The drawing tests build
 * their own objects and check them without running a frame.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Engine.UI;
using Cobbleton.Engine.UI.Controls;
using Cobbleton.Engine.UI.Graphics;
using Cobbleton.Game.Tests.UI.Probes;
using Cobbleton.Game.UI.Progress;

namespace Cobbleton.Game.Tests.UI.Progress;

public sealed class ProgressPanelTests : IDisposable
{
    /// <summary>
    /// Frames of one millisecond let pauses of 0.05 s and 0.02 s be measured closely; a frame of
    /// 1/60 s would be longer than the whole tolerance the pause check allows.
    /// </summary>
    private readonly UiWorld _world = new(frameSeconds: 0.001);
    private readonly ProbeBar _bar;
    private readonly List<int> _reports = new();

    public ProgressPanelTests()
    {
        _bar = new GameObject("bar").AddComponent<ProbeBar>();
        _bar.Clock = () => _world.Host.Clock.RealSeconds;
        // The tests call the bar directly and not through the world's Ui property, which enters
        // the context on each access, so the context is entered here before a bar starts to wait.
        _world.Enter();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>A bar that keeps its fill in a number and writes down each change and each finish.</summary>
    private sealed class ProbeBar : ProgressPanel
    {
        /// <summary>
        /// Reads zero until the fixture's constructor points it at the host clock, because
        /// AddComponent creates the bar without arguments.
        /// </summary>
        public Func<double> Clock = () => 0;
        public float Shown;
        public readonly List<(float Fill, bool Immediate, double At)> Changes = new();
        public int Finishes;

        public override float FillAmount => Shown;

        public override void SetFillerAmount(float amount, bool immediate)
        {
            Shown = amount;
            Changes.Add((amount, immediate, Clock()));
        }

        public override void OnFinish() => Finishes++;
    }

    private Task Rise(int value) => _bar.SetCount(value, 100, _reports.Add, immediate: false);

    /// <summary>
    /// Falls are read from Changes itself, as their steps are shown at once and this filter keeps
    /// only the animated changes.
    /// </summary>
    private List<(float Fill, bool Immediate, double At)> Steps => _bar.Changes.Where(c => !c.Immediate).ToList();

    [Theory]
    [InlineData(true, 0.05)]
    [InlineData(false, 0.02)]
    public void A_full_rise_or_fall_takes_25_steps_with_its_pause_between_and_ends_exactly_at_the_end(bool rise, double pause)
    {
        // A fall's steps are shown at once (no bar animates them); the first change of a fall sets its start.
        _world.Await(rise ? Rise(100) : _bar.SubtractCount(100, 0, 100, _reports.Add, immediate: false));
        // A full fall records 27 changes: the one that sets its start, 25 steps, and one more
        // after them. Trimming one from each end leaves the steps.
        var steps = rise ? Steps : _bar.Changes.Skip(1).SkipLast(1).ToList();
        var end = rise ? 1f : 0f;
        Assert.Equal(25, steps.Count);
        // A rise goes 0.04, 0.08 and so on to 0.96, a fall 0.96 down to 0.04. The 25th step is
        // left out here because it must hit the end exactly, without a tolerance.
        Assert.All(steps.Take(24), (s, i) => Assert.Equal(rise ? 0.04f * (i + 1) : 1f - 0.04f * (i + 1), s.Fill, 0.0001f));
        Assert.Equal(end, steps[^1].Fill);
        // Pairs each step with the next, so 25 steps give 24 pauses.
        var pauses = steps.Zip(steps.Skip(1), (a, b) => b.At - a.At).ToList();
        Assert.All(pauses, p => Assert.InRange(p, pause - 0.001, pause + 0.003));
        Assert.Equal(25, _reports.Count);
        Assert.Equal(rise ? 100 : 0, _reports[^1]);
        Assert.Equal(end, _bar.Shown);
        Assert.Equal(1, _bar.Finishes);
        Assert.False(_bar.IsFilling);
    }

    [Fact]
    public void A_stepped_fall_that_is_a_rise_or_immediate_goes_as_a_set_count()
    {
        _world.Await(_bar.SubtractCount(20, 60, 100, _reports.Add, immediate: false));
        Assert.NotEmpty(Steps);
        Assert.All(Steps, step => Assert.InRange(step.Fill, 0.2f, 0.6f));
        Assert.Equal(0.6f, _bar.Shown, 0.0001f);
        _bar.Changes.Clear();
        _world.Await(_bar.SubtractCount(60, 10, 100, _reports.Add, immediate: true));
        Assert.Equal(0.1f, _bar.Shown);
        // An immediate fall makes only two changes, where a stepped one would add its steps
        // between them.
        Assert.Equal(2, _bar.Changes.Count);
    }

    [Fact]
    public void A_fall_during_a_rise_is_shown_at_once_and_the_rise_ends_on_it()
    {
        var rise = Rise(100);
        // A rise from 0 to 1 adds 0.04 per step, so this stops about five steps in, with the
        // animation still running.
        _world.Host.RunUntil(() => _bar.Shown >= 0.2f);
        Assert.True(_bar.SetCount(10, 100, null, immediate: false).IsCompleted);
        Assert.Equal(0.1f, _bar.Shown);
        _world.Await(rise);
        Assert.Equal(0.1f, _bar.Shown);
        // The rise passes 0.08 and 0.12 but not 0.1, so the first change equal to 0.1 is the fall.
        // Any later step of the old rise would break the equality.
        Assert.All(_bar.Changes.SkipWhile(c => c.Fill != 0.1f), c => Assert.Equal(0.1f, c.Fill));
    }

    [Fact]
    public void A_rise_during_a_rise_retargets_it_and_both_end_together()
    {
        var first = Rise(50);
        _world.Host.RunUntil(() => _bar.Shown >= 0.1f);
        var shown = _bar.Shown;
        var second = Rise(100);
        // The step is the distance left divided by 25: from a fill of 0.1 to the new end of 1 it
        // is 0.036, where the first rise went by 0.02.
        Assert.Equal((1f - shown) / 25f, _bar.ValueToFill, 0.00001f);
        _world.Await(first);
        // The second caller looks once a frame for the end of the animation it retargeted.
        _world.Host.RunFrame();
        Assert.True(second.IsCompletedSuccessfully);
        Assert.Equal(1f, _bar.Shown);
    }

    [Fact]
    public void A_rise_started_after_a_fall_is_one_animation_even_while_the_stopped_one_still_pauses()
    {
        var first = Rise(100);
        _world.Host.RunUntil(() => _bar.Shown >= 0.2f);
        // The fall stops the first rise, but its task may still be inside a pause when the next
        // rise starts.
        _bar.SetCount(10, 100, null, immediate: false);
        var start = _world.Host.Clock.RealSeconds;
        var second = Rise(50);
        _world.Await(second);
        Assert.True(first.IsCompleted);
        Assert.Equal(0.5f, _bar.Shown, 0.0001f);
        // 25 steps with 24 pauses of 0.05 s; two animations stepping the one bar would take half that.
        Assert.InRange(_world.Host.Clock.RealSeconds - start, 1.19, 1.25);
    }

    [Fact]
    public void A_failing_step_leaves_the_bar_free_for_the_next_rise()
    {
        // The callback throws at the first step, which comes before any pause, so the task is
        // already faulted when the call returns.
        var failing = _bar.SetCount(50, 100, _ => throw new InvalidOperationException("step"), immediate: false);
        Assert.True(failing.IsFaulted);
        Assert.False(_bar.IsFilling);
        _world.Await(Rise(60));
        Assert.Equal(0.6f, _bar.Shown, 0.0001f);
    }

    public enum Drawing
    {
        Image,
        Scrollbar,
        Slider,
    }

    [Theory]
    [InlineData(Drawing.Image)]
    [InlineData(Drawing.Scrollbar)]
    [InlineData(Drawing.Slider)]
    public void Each_drawing_shows_a_fall_from_80_to_30_at_once(Drawing drawing)
    {
        // The object stays inactive until its drawing component and panel are wired together, so
        // activation finds the reference in place.
        var go = GameObject.CreateInactive("bar", null, typeof(RectTransform));
        ProgressPanel bar;
        Func<float> drawn;
        switch (drawing)
        {
            case Drawing.Image:
                var image = go.AddComponent<Image>();
                bar = go.AddComponent<ImageProgressPanel>();
                ((ImageProgressPanel)bar).Filler = image;
                drawn = () => image.FillAmount;
                break;
            case Drawing.Scrollbar:
                var scrollbar = go.AddComponent<Scrollbar>();
                bar = go.AddComponent<ScrollbarProgressPanel>();
                ((ScrollbarProgressPanel)bar).scrollbar = scrollbar;
                drawn = () => scrollbar.Size;
                break;
            default:
                var slider = go.AddComponent<Slider>();
                // Value is still expected to read 0.8 and 0.3 although the maximum is set to 100
                // here, so the panel has to show fractions.
                slider.MaxValue = 100f;
                bar = go.AddComponent<SliderProgressPanel>();
                ((SliderProgressPanel)bar).filler = slider;
                drawn = () => slider.Value;
                break;
        }
        go.SetActive(true);
        Assert.True(bar.SetCount(80, 100, null, immediate: true).IsCompleted);
        Assert.Equal(0.8f, drawn(), 0.0001f);
        Assert.True(bar.SetCount(30, 100, null, immediate: false).IsCompleted);
        Assert.Equal(0.3f, drawn(), 0.0001f);
        Assert.Equal(0.3f, bar.FillAmount, 0.0001f);
    }

    [Fact]
    public void The_loading_bar_starts_at_ten_percent_and_stops_at_a_hundred()
    {
        var go = GameObject.CreateInactive("loading", null, typeof(RectTransform));
        var slider = go.AddComponent<Slider>();
        var bar = go.AddComponent<SliderProgressPanel>();
        bar.filler = slider;
        var text = go.AddComponent<Label>();
        var loading = go.AddComponent<LoadingPanel>();
        loading.sliderProgressPanel = bar;
        loading.progressText = text;
        go.SetActive(true);
        // The first text is read before any value is added and gives 10%. Adding 40 three times
        // gives 50, 90 and then 130, which has to be held at 100.
        var texts = new List<string> { text.Text };
        for (var i = 0; i < 3; i++)
        {
            loading.AddSliderValue(40);
            texts.Add(text.Text);
        }
        Assert.Equal(new[] { "10%", "50%", "90%", "100%" }, texts);
        Assert.Equal(1f, slider.Value);
    }
}
