/*
 * Drives the popups as a player would, by invoking the click events of their buttons while the
 * host runs. The scripted watcher's probe answers false until a test changes it, so a check starts
 * out offline. RunUntil waits for a state with a time limit, and HasTasks turning false marks the
 * end of a check.
 */
using Cobbleton.Game.Services.Connectivity;

namespace Cobbleton.Game.Tests.Services.Connectivity;

/// <summary>The connection check and its two popups, shown and closed through the UI service.</summary>
public sealed class ConnectionPopupsTests : IDisposable
{
    private readonly ConnectivityWorld _world = new();

    [Fact]
    public void The_lost_popup_hides_itself_two_seconds_after_its_show_then_the_no_connection_popup_follows()
    {
        _world.System.CheckConnection();
        _world.Host.RunUntil(() => _world.Ui.IsActive<LostConnectionPopup>(), 5, "the lost-connection popup");
        // The popup has to survive these frames, which shows that it does not hide as soon as it
        // is shown.
        _world.Host.RunFrames(30);
        Assert.True(_world.Ui.IsActive<LostConnectionPopup>());
        _world.Host.RunUntil(() => _world.Ui.IsActive<NoConnectionPopup>(), 5, "the no-connection popup");
        Assert.False(_world.Ui.IsActive<LostConnectionPopup>());
        // Closing this popup, unlike trying again, lets the check finish while still offline.
        _world.View<NoConnectionPopupView>().closeButton!.OnClick.Invoke();
        _world.Host.RunUntil(() => !_world.System.HasTasks, 5, "the check to end");
        Assert.False(_world.Ui.IsActive<NoConnectionPopup>());
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void Close_before_the_show_completed_does_nothing_and_after_it_hides_at_once()
    {
        // The task is not awaited, so the first click below falls while the show is still under
        // way.
        var show = _world.Ui.ShowElement<LostConnectionPopup>(new LostConnectionPopupViewShowParams());
        var view = _world.View<LostConnectionPopupView>();
        Assert.False(show.IsCompleted);
        view.buttonClose!.OnClick.Invoke();
        _world.Host.RunUntil(() => show.IsCompleted, 5, "the show");
        Assert.True(_world.Ui.IsActive<LostConnectionPopup>());
        // The same click works now that the show has completed.
        _world.View<LostConnectionPopupView>().buttonClose!.OnClick.Invoke();
        // The limit of 1.5 s is shorter than the two seconds of the auto-hide, so the click must
        // be what closed the popup.
        _world.Host.RunUntil(() => !_world.Ui.IsActive<LostConnectionPopup>(), 1.5, "the close");
        // The cancelled auto-hide must not hide the popup shown again afterwards.
        var again = _world.Ui.ShowElement<LostConnectionPopup>(new LostConnectionPopupViewShowParams());
        _world.Host.RunUntil(() => again.IsCompleted, 5, "the second show");
        // These frames must end before the second popup's own auto-hide, or the check below would
        // fail for a reason that has nothing to do with the first one.
        _world.Host.RunFrames(60);
        Assert.True(_world.Ui.IsActive<LostConnectionPopup>());
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void Try_again_while_offline_shows_the_lost_popup_again_and_online_ends_the_check()
    {
        _world.System.CheckConnection();
        _world.Host.RunUntil(() => _world.Ui.IsActive<NoConnectionPopup>(), 10, "the no-connection popup");
        _world.View<NoConnectionPopupView>().tryAgainButton!.OnClick.Invoke();
        _world.Host.RunUntil(() => _world.Ui.IsActive<LostConnectionPopup>(), 5, "the lost-connection popup again");
        Assert.False(_world.Ui.IsActive<NoConnectionPopup>());

        // The probe answer is set before the message, because a network in the message does not
        // count without a probe that succeeds.
        _world.Watcher.ProbeAnswer = true;
        _world.Watcher.Send("""{"IsWifiConnected":"true"}""");
        _world.Host.RunUntil(() => !_world.System.HasTasks, 5, "the check to end");
        Assert.False(_world.Ui.IsActive<NoConnectionPopup>());
        Assert.Empty(_world.Errors);
    }

    public void Dispose() => _world.Dispose();
}
