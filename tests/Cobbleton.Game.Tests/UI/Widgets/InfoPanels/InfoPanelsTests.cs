/*
 * Fires two notices of different priority by hand through one shared queue in a headless world,
 * and checks which one shows and when it hides. The constructor makes the world current, binds the
 * controllers and only then creates and initialises the notices. Each test then fires triggers,
 * advances frames and reads the active flags, the showing type and the world clock.
 */
using Cobbleton.Engine.Animation;
using Cobbleton.Engine.Container;
using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Commands;
using Cobbleton.Game.Core.Startup;
using Cobbleton.Game.UI.Widgets.InfoPanels;
using Cobbleton.Testing;

namespace Cobbleton.Game.Tests.UI.Widgets.InfoPanels;

/// <summary>The info-panel queue with two notices: priority among requests of one frame, no double show, take-down.</summary>
public sealed class InfoPanelsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly InfoPanelsController _queue = new();
    private readonly HandTrigger _triggerA = new();
    private readonly HandTrigger _triggerB = new();
    private readonly NoticeA _a;
    private readonly NoticeB _b;

    public InfoPanelsTests()
    {
        _host.World.MakeCurrent();
        MainApp.UseContainer(_host.World.Get<DependencyContainer>());
        MainApp.Container.Bind<NoticeController<NoticeA>>().Single();
        MainApp.Container.Bind<NoticeController<NoticeB>>().Single();
        _a = Notice<NoticeA>("A", out var animationA);
        _a._anim = animationA;
        _b = Notice<NoticeB>("B", out var animationB);
        _b._anim = animationB;
        _a.Init(_triggerA, Priority.Normal, _queue);
        _b.Init(_triggerB, Priority.High, _queue);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Both clips last 0.25 s, the length the timing checks build on. The object is left inactive,
    /// so finding it active later proves that the notice was shown.
    /// </summary>
    private static T Notice<T>(string name, out Animation animation) where T : Component, new()
    {
        var go = new GameObject(name);
        var notice = go.AddComponent<T>();
        animation = go.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        animation.AddClip(new AnimationClip { Name = "ShowInfoPanels", Length = 0.25f });
        animation.AddClip(new AnimationClip { Name = "HideInfoPanels", Length = 0.25f });
        go.SetActive(false);
        return notice;
    }

    [Fact]
    public void Of_two_notices_asked_in_one_frame_only_the_higher_priority_shows_and_it_hides_after_its_time()
    {
        // A asks first, so B can win only by its higher priority and not by order of arrival.
        _triggerA.Fire();
        _triggerB.Fire();
        _host.RunFrames(3);

        Assert.True(_b.GameObject.ActiveSelf);
        Assert.False(_a.GameObject.ActiveSelf);
        Assert.Same(_b, _queue.ActivePanel);

        _host.RunUntil(() => !_b.GameObject.ActiveSelf, 5);
        Assert.Equal(ShowingType.Hide, _b.ShowingType);
        // The triggers fire before any frame runs, so the absolute clock serves as elapsed time.
        // The lower bound is the 0.25 s show clip plus the active time.
        Assert.InRange(_host.World.Time.Time, 0.25 + PanelInfoBase<HandTrigger, NoticeController<NoticeB>, NoticeB>.ActiveTimeSec, 3);
    }

    [Fact]
    public void A_notice_fired_again_while_it_shows_is_not_shown_again()
    {
        // Initialising again with a null queue makes the result rest on the notice alone.
        _a.Init(_triggerA, Priority.Normal, null);
        _triggerA.Fire();
        _host.RunFrames(30);
        Assert.Equal(ShowingType.Show, _a.ShowingType);

        _triggerA.Fire();
        _host.RunUntil(() => !_a.GameObject.ActiveSelf, 5);
        var hiddenAt = _host.World.Time.Time;

        // The window counts from the first fire; a display restarted by the second one would end
        // later.
        Assert.InRange(hiddenAt, 1.7, 2.2);
    }

    [Fact]
    public void A_showing_notice_taken_down_by_the_queue_hides_at_once_instead_of_waiting_out_its_time()
    {
        _triggerA.Fire();
        _host.RunFrames(30);
        Assert.Equal(ShowingType.Show, _a.ShowingType);
        var start = _host.World.Time.Time;

        _triggerB.Fire();
        _host.RunUntil(() => !_a.GameObject.ActiveSelf, 5);

        // The window lies around the 0.25 s hide clip, so A did not wait out its active time.
        Assert.InRange(_host.World.Time.Time - start, 0.2, 0.45);
        _host.RunFrames(3);
        Assert.True(_b.GameObject.ActiveSelf);
    }
}
