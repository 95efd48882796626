/*
 * Tests a view's own show and hide sequence without the UI service. The Bound helper loads a
 * template, places it under "Canvases", gives the view its presenter and records the view's events
 * in a shared list. The tests then call Show and Hide directly and compare the order of events and
 * the frame in which each task completes, with and without an animator.
 */
using Cobbleton.Engine.Animation;
using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Content;
using Cobbleton.Engine.UI;
using Cobbleton.Game.Tests.UI.Probes;
using Cobbleton.Game.UI.Views;

namespace Cobbleton.Game.Tests.UI.Views;

public sealed class UIViewBaseTests : IDisposable
{
    private readonly UiWorld _world = new();
    private readonly List<string> _events = new();

    public void Dispose() => _world.Dispose();

    /// <summary>A bound view of the template <paramref name="key"/>, whose events are written down in <see cref="_events"/>.</summary>
    private TView Bound<TView, TPresenter>(string key)
        where TView : UIViewBase<TPresenter, ProbeShowParams>
        where TPresenter : class
    {
        // The views are called directly and not through the world's Ui property, so nothing else
        // makes the context current before their waits begin.
        _world.Enter();
        var go = _world.Host.World.Get<AssetRegistry>().Load<Template>(key).Instantiate(_world.Canvases);
        var view = go.GetComponent<TView>()!;
        view.Init(_world.Container.Resolve<TPresenter>());
        // The handlers are attached after Init, so the list holds only what later calls raise.
        view.PreStateChanged += s => _events.Add($"pre {s}");
        view.StateChanged += s => _events.Add($"state {s}");
        view.ShowCompleted += () => _events.Add("shown");
        view.HideStarted += () => _events.Add("hide started");
        view.Destroying += () => _events.Add("destroying");
        return view;
    }

    private AnimatedPopupView Animated() => Bound<AnimatedPopupView, ProbePresenter<ProbeModel<AnimatedPopup>, AnimatedPopupView>>("AnimatedPopup");

    [Fact]
    public void Without_an_animator_a_show_and_a_hide_raise_all_their_events_within_the_call()
    {
        var view = Bound<ProbePopupView, ProbePresenter<ProbeModel<ProbePopup>, ProbePopupView>>("ProbePopup");
        Assert.False(view.GetActiveState());
        Assert.True(view.Show(null).IsCompletedSuccessfully);
        Assert.Equal(new[] { "pre True", "state True", "shown" }, _events);
        Assert.True(view.Canvas!.OverrideSorting);

        _events.Clear();
        Assert.True(view.Hide().IsCompletedSuccessfully);
        Assert.Equal(new[] { "hide started", "pre False", "state False" }, _events);
        Assert.False(view.GetActiveState());
    }

    [Fact]
    public void ShowCompleted_comes_in_the_frame_after_the_one_in_which_Show_has_played_through()
    {
        var view = Animated();
        var show = view.Show(null);
        int? playedThrough = null, completed = null;
        // The limit of 60 frames, one simulated second, ends the loop if the show does not
        // complete; the asserts then fail on a null.
        for (var frame = 0; frame < 60 && completed is null; frame++)
        {
            _world.Host.RunFrame();
            if (show.IsCompleted)
                completed = frame;
            // This runs even in the frame that sees the task complete, so finishing in the same
            // frame would give equal numbers. If Show has played through in frame 20, completion
            // must be seen in frame 21.
            if (playedThrough is null && view.viewAnimator!.GetCurrentStateInfo() is { Name: "Show", NormalizedTime: >= 1f })
                playedThrough = frame;
        }
        Assert.NotNull(playedThrough);
        Assert.Equal(playedThrough + 1, completed);
        Assert.Equal("shown", _events[^1]);
    }

    [Fact]
    public void Showing_an_active_view_raises_no_state_events_but_plays_Show_and_completes_again()
    {
        var view = Animated();
        _world.Await(view.Show(null));
        _events.Clear();
        var again = view.Show(null);
        Assert.False(again.IsCompleted, "The Show state plays again.");
        _world.Await(again);
        Assert.Equal(new[] { "shown" }, _events);
    }

    [Fact]
    public void A_hide_cancels_the_running_show_wait_and_the_show_still_completes_first()
    {
        var view = Animated();
        var show = view.Show(null);
        // One frame leaves the show in the middle of its animation, so the hide has a wait to
        // cancel.
        _world.Host.RunFrame();
        var hide = view.Hide();
        _world.Host.RunFrame();
        Assert.True(show.IsCompletedSuccessfully);
        Assert.False(hide.IsCompleted);
        Assert.Equal(AnimatedPopupView.AnimHide, view.viewAnimator!.CurrentStateName);
        _world.Await(hide);
        // "hide started" is raised as the hide is called, "shown" follows when the cancelled wait
        // ends, and the state changes only after the hide animation.
        Assert.Equal(new[] { "pre True", "state True", "hide started", "shown", "pre False", "state False" }, _events);
    }

    [Fact]
    public void A_hide_whose_animator_never_enters_Hide_still_ends_within_a_few_seconds()
    {
        var view = Bound<StrayHidePopupView, ProbePresenter<ProbeModel<StrayHidePopup>, StrayHidePopupView>>("StrayHidePopup");
        _world.Await(view.Show(null));
        var hide = view.Hide();
        // The animator has no Hide state, so the view waits for something that does not come.
        // After one second it is still waiting, and it must give up within five more.
        _world.Host.RunSeconds(1);
        Assert.False(hide.IsCompleted, "The hide waits a while for its animator to enter the state.");
        _world.Await(hide, maxSeconds: 5);
        Assert.False(view.GetActiveState());
        // The missing state is looked for among all the host's log lines, not only its errors.
        Assert.Contains(_world.Host.Lines, l => l.Message.Contains("has no state 'Hide'", StringComparison.Ordinal));
    }

    [Fact]
    public void After_OnDestroying_the_handlers_added_before_it_hear_nothing()
    {
        var view = Bound<ProbePopupView, ProbePresenter<ProbeModel<ProbePopup>, ProbePopupView>>("ProbePopup");
        view.OnDestroying();
        // The second call adds no second "destroying", because the first one already dropped the
        // handlers. The show and hide after it still complete, but unheard.
        view.OnDestroying();
        _world.Await(view.Show(null));
        _world.Await(view.Hide());
        Assert.Equal(new[] { "destroying" }, _events);
    }
}
