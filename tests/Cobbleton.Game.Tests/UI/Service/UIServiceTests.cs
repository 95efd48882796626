/*
 * Exercises the UI service from a request to its visible result: showing, hiding and queueing
 * elements, alone and overlapping. Each test gets a fresh headless world, sends requests through
 * the service, and runs frames until their tasks complete. It then compares three things: whether
 * the service calls the element active, which view objects live under "Canvases", and which hooks
 * the element's probe presenter wrote down. The presenter's event list grows over the whole test,
 * so tests clear it before the stretch they want to check in full.
 */
using System.Numerics;
using Cobbleton.Engine.UI;
using Cobbleton.Game.Tests.UI.Probes;
using Cobbleton.Game.UI.Service;

namespace Cobbleton.Game.Tests.UI.Service;

public sealed class UIServiceTests : IDisposable
{
    private readonly UiWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Reading this makes the world's context current again, so every request starts under it;
    /// otherwise its awaits would resume a frame late.
    /// </summary>
    private IUIService Ui => _world.Ui;

    /// <summary>
    /// Requests return a plain IUIElement, so the cast to the concrete probe element is what gives
    /// access to the presenter's event list. TView cannot be inferred from the argument, so callers
    /// name both types.
    /// </summary>
    private static ProbePresenter<ProbeModel<T>, TView> PresenterOf<T, TView>(IUIElement element)
        where T : Game.UI.Elements.UIElement<ProbeModel<T>, TView, ProbePresenter<ProbeModel<T>, TView>, ProbeShowParams>
        where TView : Engine.Core.Component, Game.UI.Views.IUIElementView<ProbeShowParams> =>
        ((T)element).Presenter;

    [Fact]
    public void A_hide_of_a_type_never_shown_creates_its_view_inactive_under_Canvases_and_a_show_then_switches_it_on()
    {
        var element = _world.Await(Ui.HideElement<ProbePopup>());
        var presenter = PresenterOf<ProbePopup, ProbePopupView>(element);
        var view = Assert.Single(_world.Views("ProbePopup"));
        Assert.False(view.ActiveSelf);
        Assert.Equal(Vector3.Zero, view.Transform.LocalPosition);
        Assert.Equal(Vector3.One, view.Transform.LocalScale);
        Assert.Equal(Quaternion.Identity, view.Transform.LocalRotation);
        // The hooks are attached before the view is created, which is why "created" is heard, and
        // detached again because the element ends up hidden.
        Assert.Equal(new[] { "subscribe", "created", "unsubscribe" }, presenter.Events);
        Assert.False(Ui.IsActive<ProbePopup>());

        presenter.Events.Clear();
        Assert.Same(element, _world.Await(Ui.ShowElement<ProbePopup>(new ProbeShowParams("first"))));
        Assert.True(view.ActiveSelf);
        Assert.True(Ui.IsActive<ProbePopup>());
        // There is no second "created": the show switches on the view that the hide had already
        // made.
        Assert.Equal(new[] { "subscribe", "prepare first", "pre True", "state True", "shown" }, presenter.Events);
        var canvas = view.GetComponent<Canvas>()!;
        Assert.Equal(CanvasRenderMode.ScreenSpaceCamera, canvas.RenderMode);
        Assert.Same(_world.Camera, canvas.WorldCamera);
        Assert.Same(_world.Camera, Ui.CameraMain);
        Assert.Equal(1f, canvas.PlaneDistance);
        Assert.True(canvas.OverrideSorting, "Every show lets the view's canvas sort by itself.");
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void Parameters_of_another_type_show_no_parameters_and_an_active_element_is_not_shown_again()
    {
        // The presenter takes only ProbeShowParams, so parameters of another type reach it as null
        // and are written down as "none".
        var element = _world.Await(Ui.ShowElement<ProbePopup>(new OtherShowParams()));
        var presenter = PresenterOf<ProbePopup, ProbePopupView>(element);
        Assert.Contains("prepare none", presenter.Events);

        presenter.Events.Clear();
        // The element is already active, so the new parameters are dropped: no "prepare second" is
        // heard and no frame is needed.
        var again = Ui.ShowElement<ProbePopup>(new ProbeShowParams("second"));
        Assert.True(again.IsCompletedSuccessfully, "An active element comes back at once.");
        Assert.Same(element, _world.Await(again));
        Assert.Empty(presenter.Events);
    }

    [Fact]
    public void A_popup_view_is_released_on_hide_and_loaded_anew_while_the_main_page_keeps_its_view()
    {
        var popup = _world.Await(Ui.ShowElement<ProbePopup>(null));
        var popupPresenter = PresenterOf<ProbePopup, ProbePopupView>(popup);
        var firstView = Assert.Single(_world.Views("ProbePopup"));
        _world.Await(Ui.HideElement(popup));
        // The view is looked at one frame after the hide, when its destruction has taken effect.
        _world.Host.RunFrame();
        Assert.True(firstView.IsDestroyed);
        Assert.Null(popupPresenter.View);
        _world.Await(Ui.ShowElement<ProbePopup>(null));
        Assert.NotSame(firstView, Assert.Single(_world.Views("ProbePopup")));
        // One presenter serves both views, so its list holds both creations but only the first
        // view's destruction.
        Assert.Equal(2, popupPresenter.Events.Count(e => e == "created"));
        Assert.Equal(1, popupPresenter.Events.Count(e => e == "destroyed"));
        // Hooks are attached per show and detached per hide: each show was heard once.
        Assert.Equal(2, popupPresenter.Events.Count(e => e == "shown"));
        Assert.Equal(1, popupPresenter.Events.Count(e => e == "hide started"));

        var page = _world.Await(Ui.ShowElement<MainPage>(null));
        var pageView = Assert.Single(_world.Views("MainPage"));
        _world.Await(Ui.HideElement<MainPage>());
        _world.Host.RunFrame();
        Assert.False(pageView.IsDestroyed);
        Assert.False(pageView.ActiveSelf);
        _world.Await(Ui.ShowElement<MainPage>(null));
        Assert.Same(pageView, Assert.Single(_world.Views("MainPage")));
        Assert.DoesNotContain("destroyed", PresenterOf<MainPage, KeptPageView>(page).Events);
    }

    [Fact]
    public void Hiding_an_element_that_is_not_active_does_not_hide_it()
    {
        var element = _world.Await(Ui.ShowElement<MainPage>(null));
        _world.Await(Ui.HideElement<MainPage>());
        // Only the first hide finds an active element. The repeats, one by type and one by
        // instance, must not raise "hide started" again.
        _world.Await(Ui.HideElement<MainPage>());
        _world.Await(Ui.HideElement(element));
        Assert.Equal(1, PresenterOf<MainPage, KeptPageView>(element).Events.Count(e => e == "hide started"));
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void A_missing_view_template_fails_the_first_show_and_every_later_request_tries_again()
    {
        var first = Ui.ShowElement<GhostPopup>(null);
        // RunUntil is used in place of Await because Await would rethrow the failure that the test
        // wants to inspect.
        _world.Host.RunUntil(() => first.IsCompleted);
        Assert.True(first.IsFaulted);
        Assert.False(Ui.IsActive<GhostPopup>());
        // A hide needs the view as well, since the first request for a type creates it, so it runs
        // into the same missing template.
        var second = Ui.HideElement<GhostPopup>();
        _world.Host.RunUntil(() => second.IsCompleted);
        Assert.True(second.IsFaulted);
        // One error for each request shows that the failed attempt was not kept and handed out
        // again.
        Assert.Equal(2, _world.Errors.Count(e => e.StartsWith("Status Failed", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_failed_show_is_logged_returns_the_element_and_leaves_its_view_inactive_and_unheard()
    {
        // Hiding first creates the element and its view, so the presenter can be told to fail
        // before the first show.
        var presenter = PresenterOf<ProbePopup, ProbePopupView>(_world.Await(Ui.HideElement<ProbePopup>()));
        presenter.FailOnActivation = true;
        // Await returns normally here: the exception thrown by the presenter's state hook goes to
        // the log and not to the caller.
        var element = _world.Await(Ui.ShowElement<ProbePopup>(null));
        Assert.IsType<ProbePopup>(element);
        Assert.Contains(_world.Errors, e => e.Contains("probe refuses to show", StringComparison.Ordinal));
        Assert.False(Ui.IsActive<ProbePopup>());
        Assert.False(Assert.Single(_world.Views("ProbePopup")).ActiveSelf);

        presenter.FailOnActivation = false;
        presenter.Events.Clear();
        _world.Await(Ui.ShowElement<ProbePopup>(null));
        Assert.True(Ui.IsActive<ProbePopup>());
        // Each hook is heard once. Had the failed show left its hooks attached, this show would
        // have written them twice.
        Assert.Equal(new[] { "subscribe", "prepare none", "pre True", "state True", "shown" }, presenter.Events);
    }

    [Fact]
    public void Overlapping_first_requests_share_one_initialisation_and_one_view()
    {
        // No frame runs between the three requests, so the later ones arrive before the first has
        // been waited for.
        var show = Ui.ShowElement<ProbePopup>(null);
        var hide = Ui.HideElement<ProbePopup>();
        var again = Ui.ShowElement<ProbePopup>(null);
        _world.Host.RunUntil(() => show.IsCompleted && hide.IsCompleted && again.IsCompleted);
        Assert.True(show.IsCompletedSuccessfully && hide.IsCompletedSuccessfully && again.IsCompletedSuccessfully);
        Assert.Same(_world.Await(show), _world.Await(again));
        Assert.Single(_world.Views("ProbePopup"));
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void QueueElement_ends_a_frame_after_the_show_at_the_earliest_and_in_the_frame_the_view_is_hidden()
    {
        var queued = Ui.QueueElement<MainPage>(null);
        _world.Host.RunUntil(() => Ui.IsActive<MainPage>());
        // The task of a queued element stays open for as long as the page is active, not just
        // until it is shown.
        _world.Host.RunFrames(3);
        Assert.False(queued.IsCompleted);
        var hide = Ui.HideElement<MainPage>();
        _world.Host.RunFrame();
        Assert.True(hide.IsCompleted);
        Assert.True(queued.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_show_during_the_hide_animation_waits_for_the_hide_and_ends_shown()
    {
        var element = _world.Await(Ui.ShowElement<AnimatedPopup>(null));
        var presenter = PresenterOf<AnimatedPopup, AnimatedPopupView>(element);
        var hide = Ui.HideElement<AnimatedPopup>();
        _world.Host.RunFrames(3);
        Assert.False(hide.IsCompleted);
        // The animation has only had three frames, about 0.05 s, so the hide is still under way.
        Assert.True(Ui.IsActive<AnimatedPopup>(), "A view whose hide animation plays is still active.");

        // Clearing here drops "hide started", which was raised when the hide began, so the list
        // opens with the events that end the hide.
        presenter.Events.Clear();
        var show = Ui.ShowElement<AnimatedPopup>(null);
        _world.Host.RunUntil(() => hide.IsCompleted && show.IsCompleted);
        Assert.True(Ui.IsActive<AnimatedPopup>());
        Assert.True(Assert.Single(_world.Views("AnimatedPopup")).ActiveSelf);
        // The hide ran to its end (and released the view) before the show loaded a new one.
        Assert.Equal(new[] { "pre False", "state False", "unsubscribe", "destroyed" }, presenter.Events.Take(4));
        Assert.Equal("shown", presenter.Events[^1]);
        Assert.Empty(_world.Errors);
    }

    // S shows, H hides, "." lets three frames pass (a hide or show animation is then halfway through).
    [Theory]
    [InlineData("S . H . S H")]
    [InlineData("S . H . S . H")]
    [InlineData("S . H S H S")]
    [InlineData("S H S H")]
    [InlineData("S . H . S")]
    [InlineData("S H")]
    public void Any_order_of_shows_and_hides_ends_with_a_view_exactly_when_the_element_is_active(string script)
    {
        // For "S . H S H S" this collects five requests: a show, three frames, then four requests
        // without a frame between them. The script ends with S, so one active view must remain.
        var requests = new List<Task<IUIElement>>();
        foreach (var step in script.Split(' '))
        {
            if (step == ".")
                _world.Host.RunFrames(3);
            else
                requests.Add(step == "S" ? Ui.ShowElement<AnimatedPopup>(null) : Ui.HideElement<AnimatedPopup>());
        }
        _world.Host.RunUntil(() => requests.All(r => r.IsCompleted));
        // One more frame lets a view released by the last hide disappear before the views are
        // counted.
        _world.Host.RunFrame();
        // Requests overtaken by later ones must also complete, without a fault or a cancellation.
        Assert.All(requests, r => Assert.True(r.IsCompletedSuccessfully));

        // The last request decides the outcome, whatever came before it.
        var shownLast = script.EndsWith('S');
        Assert.Equal(shownLast, Ui.IsActive<AnimatedPopup>());
        Assert.Equal(shownLast ? 1 : 0, _world.Views("AnimatedPopup").Count(v => v.ActiveSelf));

        // The element is in a sound state: the next show makes one view, the next hide leaves none.
        _world.Await(Ui.ShowElement<AnimatedPopup>(null));
        Assert.True(Assert.Single(_world.Views("AnimatedPopup")).ActiveSelf);
        _world.Await(Ui.HideElement<AnimatedPopup>());
        _world.Host.RunFrame();
        Assert.False(Ui.IsActive<AnimatedPopup>());
        Assert.Empty(_world.Views("AnimatedPopup"));
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void A_queued_show_that_fails_leaves_the_element_to_the_requests_made_after_it()
    {
        var presenter = PresenterOf<AnimatedPopup, AnimatedPopupView>(_world.Await(Ui.ShowElement<AnimatedPopup>(null)));
        var firstHide = Ui.HideElement<AnimatedPopup>();
        _world.Host.RunFrames(3);
        // The flag is set while the first hide still plays, so it is in force when the waiting
        // show reaches activation.
        presenter.FailOnActivation = true;
        // These three requests line up behind the running hide and take effect in the order they
        // were made.
        var failing = Ui.ShowElement<AnimatedPopup>(null);
        var secondHide = Ui.HideElement<AnimatedPopup>();
        var lastShow = Ui.ShowElement<AnimatedPopup>(null);
        _world.Host.RunUntil(() => failing.IsCompleted);
        Assert.Contains(_world.Errors, e => e.Contains("probe refuses to show", StringComparison.Ordinal));
        // The flag has to be cleared as soon as the failing show is done and before the last show
        // switches its view on, or that one would fail too.
        presenter.FailOnActivation = false;
        _world.Host.RunUntil(() => firstHide.IsCompleted && secondHide.IsCompleted && lastShow.IsCompleted);

        Assert.True(Ui.IsActive<AnimatedPopup>());
        Assert.True(Assert.Single(_world.Views("AnimatedPopup")).ActiveSelf);
        // The last show counts: the failure before it did not take the element off the active ones.
        _world.Await(Ui.HideElement<AnimatedPopup>());
        // A hide that finds its element active releases the popup's view. Had the failure removed
        // the element from the active ones, this hide would have done nothing and the view would
        // remain.
        _world.Host.RunFrame();
        Assert.False(Ui.IsActive<AnimatedPopup>());
        Assert.Empty(_world.Views("AnimatedPopup"));
    }
}
