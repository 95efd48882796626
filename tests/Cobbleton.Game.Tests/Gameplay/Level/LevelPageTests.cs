/*
 * Checks how the level page presenter turns view changes, money, tutorial flags and input blocks
 * into calls on the gameplay, a home button, a hand and a notice. The constructor builds the view
 * in code and subscribes the presenter to it, and the tests then call the presenter directly or
 * change the money. RecordingMechanic keeps the order of the gameplay calls, and the recorded
 * states show which page changes were fired. Dispose undoes the subscription and the input block
 * before the world goes.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Engine.UI;
using Cobbleton.Engine.UI.Controls;
using Cobbleton.Game.Core.Storage.Fields;
using Cobbleton.Game.Gameplay.Clients;
using Cobbleton.Game.Gameplay.Level;
using Cobbleton.Game.Gameplay.Locations;
using Cobbleton.Game.Tests.Gameplay.Map;
using Xunit;

namespace Cobbleton.Game.Tests.Gameplay.Level;

/// <summary>The level page's presenter over a view built in code, with the gameplay and the states recorded.</summary>
public sealed class LevelPageTests : IDisposable
{
    private readonly MapWorld _world = new();
    private readonly RecordingMechanic _mechanic = new();
    private readonly LevelPagePresenter _presenter;
    private readonly LevelPageView _view;

    public LevelPageTests()
    {
        var c = _world.Game.Container;
        _presenter = new LevelPagePresenter(null!, _world.States, _mechanic, _world.Game.Storage, c.Resolve<LocationsManager>(), _world.Game.PlayerField, _world.Dollars);
        var root = GameObject.CreateInactive("LevelPageView", null, typeof(RectTransform));
        _view = root.AddComponent<LevelPageView>();
        _view.homeButton = new GameObject("Home", root.Transform, typeof(RectTransform)).AddComponent<Button>();
        _view.handObject = new GameObject("Hand", root.Transform);
        _view.notificationIcon = new GameObject("Notice", root.Transform);
        _presenter.SubscribeView(_view);
    }

    /// <summary>
    /// Reads the object's own flag, because the root is created inactive and a check through the
    /// hierarchy would be false in either case.
    /// </summary>
    private bool Hand => _view.handObject!.ActiveSelf;

    private bool Notice => _view.notificationIcon!.ActiveSelf;

    private bool HomeReacts => _view.homeButton!.Interactable;

    [Fact]
    public void Showing_starts_the_gameplay_and_hiding_stops_it_in_order()
    {
        _world.Game.Await(_presenter.PreViewShow(_view, new LevelPageViewShowParams()));
        _presenter.OnViewStateChanged(true);
        _presenter.OnViewStateChanged(false);
        // Stopping mirrors starting: Subscribe comes before Start, and Stop comes before
        // UnSubscribe.
        Assert.Equal(new[] { "Prepare", "Subscribe", "Start", "Stop", "UnSubscribe" }, _mechanic.Calls);
    }

    [Fact]
    public void The_hand_shows_from_200_dollars_after_the_first_client_and_never_after_a_press()
    {
        _world.Dollars.Value = 500;
        _presenter.OnViewStateChanged(true);
        // 500 is well above the limit, so it is the missing first client that hides the hand and
        // locks the button.
        Assert.False(Hand);
        Assert.False(HomeReacts);

        _world.Player.isFirstClientTutorialShowed = true;
        // The change of money makes the page look at the flag again: 199 frees the button but is
        // one short for the hand, and 200 shows it.
        _world.Dollars.Value = 199;
        Assert.False(Hand);
        Assert.True(HomeReacts);
        _world.Dollars.Value = 200;
        Assert.True(Hand);

        _world.Game.Await(_presenter.OnHomeButtonClick());
        Assert.True(_world.Player.isHomeButtonTutorShowed);
        Assert.Equal(new[] { "MainPage" }, _world.States.Fired);
        // Well over 200 again, but the press has set its flag and the hand stays away.
        _world.Dollars.Value = 900;
        Assert.False(Hand);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_notice_follows_the_money_while_the_page_is_on(int dollars, bool lit)
    {
        // Starts lit, so the case of 0 has to put the notice out and the case of 1 shows that a
        // single dollar keeps it on.
        _world.Dollars.Value = 5;
        _presenter.OnViewStateChanged(true);
        Assert.True(Notice);
        _world.Dollars.Value = dollars;
        Assert.Equal(lit, Notice);
    }

    [Fact]
    public void The_tutorial_block_holds_the_home_button_and_its_release_frees_it_even_before_the_first_client()
    {
        _presenter.OnViewStateChanged(true);
        CobbletonSystem.RaiseBlockInput(true);
        Assert.False(HomeReacts);
        CobbletonSystem.RaiseBlockInput(false);
        // The first client has not been served, which would keep the button locked, so it is the
        // release that switches it on.
        Assert.True(HomeReacts);
    }

    [Fact]
    public void Overlapping_home_presses_fire_one_after_the_other()
    {
        // Holds the first page change open, so the second press arrives in the middle of it and
        // has to wait its turn.
        var gate = new TaskCompletionSource();
        _world.States.Gate = () => gate.Task;
        var first = _presenter.OnHomeButtonClick();
        var second = _presenter.OnHomeButtonClick();
        Assert.Single(_world.States.Fired);

        gate.SetResult();
        _world.Game.Host.RunUntil(() => first.IsCompleted && second.IsCompleted);
        Assert.Equal(2, _world.States.Fired.Count);
        // Two changes fired but never more than one at a time, which the count of 2 alone would
        // not prove.
        Assert.Equal(1, _world.States.MostAtOnce);
    }

    public void Dispose()
    {
        _presenter.UnsubscribeView(_view);
        // The block is raised through a static call that outlives this world, so it is lifted here
        // to keep it out of later tests.
        CobbletonSystem.RaiseBlockInput(false);
        _world.Dispose();
    }
}
