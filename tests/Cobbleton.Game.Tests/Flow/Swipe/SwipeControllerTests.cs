/*
 * Feeds pointer drags to a SwipeController and checks which swipes come out. The constructor
 * enters a UI world, starts the frame pump and lets both swipe events append a word to one list,
 * so a test can compare number, order and direction together. Directions are reversed: moving the
 * pointer left raises "right", as if asking for the page on that side.
 */
using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.UI;
using Cobbleton.Game.Core.Events;
using Cobbleton.Game.Core.Startup;
using Cobbleton.Game.Flow.Swipe;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.Tests.UI.Probes;

namespace Cobbleton.Game.Tests.Flow.Swipe;

/// <summary>Drags of the pointer and the swipes they raise: the length threshold, the direction, the area and the predicate.</summary>
public sealed class SwipeControllerTests : IDisposable
{
    /// <summary>
    /// The tests rely on the x of 300: it lies inside the 350 wide area below, with 50 to spare on
    /// its right.
    /// </summary>
    private static readonly Vector2 Start = new(300, 400);
    private readonly UiWorld _world = new();
    private readonly SwipeController _swipe;
    private readonly List<string> _raised = new();

    public SwipeControllerTests()
    {
        _world.Enter();
        _world.Container.Bind<BehavioursHandler>().ToNewComponent().Single();
        MainApp.StartFramePump();
        _swipe = new SwipeController(new GameConfig { swipeLength = 100 });
        _swipe.SwipeLeft += () => _raised.Add("left");
        _swipe.SwipeRight += () => _raised.Add("right");
        _swipe.StartListen();
    }

    public void Dispose()
    {
        // Listening stops while the world is still there, before the next line disposes it.
        _swipe.StopListen();
        _world.Dispose();
    }

    private void Drag(Vector2 by, int steps = 1) => _world.Host.Drag(Start, Start + by, steps);

    /// <summary>
    /// The length is 100 and must be exceeded: 100 raises nothing, 101 does. In the fourth row only
    /// 60 of the movement is horizontal, so the 500 upwards does not count. The last row goes 400
    /// to the left in 8 steps of 50, passes the limit at the third step and must still raise a
    /// single swipe.
    /// </summary>
    [Theory]
    [InlineData(-100, 0, "")]
    [InlineData(-101, 0, "right")]
    [InlineData(101, 0, "left")]
    [InlineData(60, 500, "")]
    [InlineData(-400, 30, "right")]
    public void A_drag_raises_a_swipe_only_past_the_length_and_only_once(float dx, float dy, string expected)
    {
        Drag(new Vector2(dx, dy), steps: dx is -400 ? 8 : 1);

        Assert.Equal(expected, string.Join(",", _raised));
    }

    [Fact]
    public void A_drag_that_leaves_the_area_raises_nothing()
    {
        var canvas = new GameObject("SwipeCanvas", _world.Canvases, typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        var area = new GameObject("Area", canvas.Transform, typeof(RectTransform)).Transform as RectTransform;
        // With anchors and pivot at zero the area starts at the canvas's lower left corner and
        // covers x from 0 to 350, and it is tall enough that only x matters.
        area!.AnchorMin = Vector2.Zero;
        area.AnchorMax = Vector2.Zero;
        area.Pivot = Vector2.Zero;
        area.AnchoredPosition = Vector2.Zero;
        area.SizeDelta = new Vector2(350, 10000);
        _swipe.SetRect(area);
        _world.Host.RunFrame();

        // Ends at x 450, outside the area, although 150 is long enough for a swipe. The second
        // drag ends at 150, inside, and counts.
        Drag(new Vector2(150, 0));
        Assert.Empty(_raised);

        Drag(new Vector2(-150, 0));
        Assert.Equal(["right"], _raised);
    }

    [Fact]
    public void A_cancelling_predicate_ends_the_drag_until_the_next_press()
    {
        var cancel = true;
        _swipe.SetCancellationPredicate(() => cancel);
        var host = _world.Host;

        host.PointerDown(Start);
        host.RunFrame();
        host.PointerMove(Start + new Vector2(-150, 0));
        host.RunFrame();
        // The predicate cancelled the drag in the frame before. Letting go of it now and moving on
        // to 250 would raise a swipe if the drag were still alive.
        cancel = false;
        host.PointerMove(Start + new Vector2(-250, 0));
        host.RunFrame();
        host.PointerUp(Start + new Vector2(-250, 0));
        host.RunFrame();
        Assert.Empty(_raised);

        Drag(new Vector2(-150, 0));
        Assert.Equal(["right"], _raised);
    }
}
