/*
 * Drives a ScrollRect with simulated drags, wheel events and taps, and reads the result from the
 * content's anchored position. The constructor builds a viewport, a taller list and one clickable
 * row, with inertia off so that a drag lands on an exact offset. Offsets carry over from step to
 * step within a test, so the order of the gestures matters.
 */
using System.Numerics;
using Cobbleton.Engine.Input;
using Cobbleton.Engine.Rendering;
using Cobbleton.Engine.UI.Controls;
using Cobbleton.Engine.UI.Graphics;

namespace Cobbleton.Engine.Tests.UI.Controls;

public sealed class ScrollRectTests : IDisposable
{
    private readonly UiScene _ui = new();
    private readonly ScrollRect _scroll;
    private readonly Engine.UI.RectTransform _content;
    private int _clicks;

    public ScrollRectTests()
    {
        // A 300 by 400 viewport spanning (50, 200) to (350, 600) on screen, over a list 1000 tall hung from its top.
        var viewport = _ui.Add("viewport", new Vector2(0.5f), Vector2.Zero, new Vector2(300, 400));
        _ui.With<Image>(viewport).Color = Color.Clear;
        _content = _ui.Add("content", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(300, 1000), viewport);
        var row = _ui.Add("row", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(300, 100), _content);
        _ui.With<Image>(row);
        _ui.With<Button>(row).OnClick.AddListener(() => _clicks++);
        _scroll = _ui.With<ScrollRect>(viewport);
        _scroll.Content = _content;
        _scroll.Horizontal = false;
        _scroll.Inertia = false;
        _ui.Host.RunFrame();
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// 0 with the list's top at the viewport's top, growing as the list moves up, to 1000 - 400 =
    /// 600 at the end.
    /// </summary>
    private float Y => _content.AnchoredPosition.Y;

    [Fact]
    public void Dragging_follows_the_pointer_and_the_ends_hold_or_spring_back()
    {
        _scroll.MovementType = MovementType.Clamped;
        // Dragging up by 300 pixels moves the list by 300, half of its range of 600.
        _ui.Host.Drag(new Vector2(200, 550), new Vector2(200, 250));
        Assert.Equal(300f, Y, 3);
        Assert.Equal(0.5f, _scroll.VerticalNormalizedPosition, 3);

        // The first drag would reach 300 + 340 = 640 and is held at 600, and the second starts
        // from the end and must not move it.
        _ui.Host.Drag(new Vector2(200, 550), new Vector2(200, 210));
        _ui.Host.Drag(new Vector2(200, 550), new Vector2(200, 210));
        Assert.Equal(600f, Y, 3);

        _scroll.MovementType = MovementType.Elastic;
        _ui.Host.PointerDown(new Vector2(200, 300));
        _ui.Host.RunFrame();
        _ui.Host.PointerMove(new Vector2(200, 200));
        _ui.Host.RunFrame();
        // Pulled 100 past the end, the list gives less than that.
        Assert.InRange(Y, 600.5f, 699f);
        _ui.Host.PointerUp(new Vector2(200, 200));
        // With the pointer released, the elastic pull needs time to bring the list back to its
        // end.
        _ui.Host.RunSeconds(1);
        Assert.Equal(600f, Y, 1);

        _scroll.Inertia = true;
        // Drags down, so Y falls from 600 and a flick must carry it lower still.
        _ui.Host.Drag(new Vector2(200, 300), new Vector2(200, 500), steps: 4);
        var released = Y;
        _ui.Host.RunFrames(3);
        Assert.True(Y < released - 1f, "A flick keeps the list moving after the release.");
        _ui.Host.RunSeconds(5);
        Assert.Equal(Vector2.Zero, _scroll.Velocity);
        Assert.Empty(_ui.Host.Errors);
    }

    [Fact]
    public void The_list_is_clipped_to_its_viewport_scrolls_by_wheel_and_a_drag_on_an_item_does_not_click_it()
    {
        var quads = _ui.Quads;
        var row = quads[^1];
        Assert.NotEqual(0, row.Clip);
        Assert.Equal(new RectInt(50, 200, 300, 400), _ui.Host.DrawList.Clips[row.Clip]);

        // The press lands on the row, which spans y 200 to 300, yet it must scroll the list and
        // not click. It also leaves the row partly above the viewport, so the next check aims at a
        // spot where only clipping hides it.
        _ui.Host.Drag(new Vector2(200, 250), new Vector2(200, 150));
        Assert.Equal(0, _clicks);
        Assert.True(Y > 50f);

        // Pressed outside the viewport the row is hidden, so nothing of the list is hit there.
        Assert.Null(_ui.Host.World.Get<Engine.UI.UiSystem>().HitTest(new Vector2(200, 190)));

        // Clamped, so the large wheel step that follows stops exactly at 0.
        _scroll.MovementType = MovementType.Clamped;
        _ui.Host.PointerMove(new Vector2(200, 400));
        _ui.Host.Input.Enqueue(new PointerEvent(PointerEventKind.Wheel, new Vector2(200, 400), 0, new Vector2(0, 10)));
        _ui.Host.RunFrame();
        Assert.Equal(0f, Y, 3);
        // The row is back at its starting place, and one click here shows that the button works
        // and that the drag was what held back the earlier click.
        _ui.Host.Tap(new Vector2(200, 250));
        Assert.Equal(1, _clicks);
    }
}
