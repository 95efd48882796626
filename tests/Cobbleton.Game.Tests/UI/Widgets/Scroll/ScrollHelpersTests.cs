/*
 * Sends drag events straight to the scroll helpers, or moves the content by hand, and checks the
 * paging, event relaying, cell reuse and wrapping that follow. The constructor builds a horizontal
 * area of three pages whose first page holds a vertical list, and runs one frame before a test
 * begins. The tests on paging and dragging use that nested pair, the long-list test gives its
 * inner list a counting source, and the endless-list tests build their own objects in the same
 * host.
 */
using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.UI;
using Cobbleton.Engine.UI.Controls;
using Cobbleton.Engine.UI.Events;
using Cobbleton.Game.UI.Widgets.Scroll;
using Cobbleton.Testing;

namespace Cobbleton.Game.Tests.UI.Widgets.Scroll;

/// <summary>
/// The scroll helpers on a nested pair: an outer paged area (scroll rect, snap, <see cref="ScrollControl"/>) around
/// an inner recyclable list (with the relay and a <see cref="ScrollRectControl"/>), and an endless list.
/// </summary>
public sealed class ScrollHelpersTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ScrollRect _outer;
    private readonly ScrollControl _outerControl;
    private readonly RecyclableScrollView _inner;
    private readonly ScrollRectControl _innerControl;
    private readonly NestedScrollRectEventsTransmitter _relay;

    public ScrollHelpersTests()
    {
        _host.World.MakeCurrent();
        var outer = Rect("Outer", null, new Vector2(1000, 1000));
        _outer = outer.GameObject.AddComponent<ScrollRect>();
        _outer.Viewport = outer;
        // Three pages of 1000 in a viewport of 1000 leave 2000 to scroll, so the page at index 1
        // sits at 1000 / 2000 = 0.5 of the range.
        _outer.Content = Rect("Pages", outer, new Vector2(3000, 1000));
        _outer.Vertical = false;
        outer.GameObject.AddComponent<ScrollSnap>();
        _outerControl = outer.GameObject.AddComponent<ScrollControl>();
        var list = Rect("List", _outer.Content, new Vector2(1000, 1000));
        _inner = list.GameObject.AddComponent<RecyclableScrollView>();
        _inner.Viewport = list;
        _inner.Content = Rect("Items", list, new Vector2(1000, 0));
        _inner.Horizontal = false;
        _innerControl = list.GameObject.AddComponent<ScrollRectControl>();
        // No target is assigned here: the relay finds the outer scroll rect by itself, which the
        // swipe test asserts.
        _relay = list.GameObject.AddComponent<NestedScrollRectEventsTransmitter>();
        Rect("Page2", _outer.Content, new Vector2(1000, 1000)).AnchoredPosition = new Vector2(1000, 0);
        Rect("Page3", _outer.Content, new Vector2(1000, 1000)).AnchoredPosition = new Vector2(2000, 0);
        _host.RunFrames(1);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Anchors and pivot all sit at the top left, so the size delta is the real size and an
    /// anchored position is an offset from the parent's top left corner. Y grows upwards, so rows
    /// further down have negative values.
    /// </summary>
    private static RectTransform Rect(string name, Transform? parent, Vector2 size)
    {
        var rect = (RectTransform)new GameObject(name, parent, typeof(RectTransform)).Transform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);
        rect.Pivot = new Vector2(0, 1);
        rect.SizeDelta = size;
        return rect;
    }

    private static PointerEventData Step(float dx, float dy) => new() { Delta = new Vector2(dx, dy) };

    [Theory]
    [InlineData(0.005f, 0.005f, false, false)]
    [InlineData(5f, 0f, true, false)]
    [InlineData(0f, 5f, false, true)]
    [InlineData(5f, 5f, false, true)]
    public void A_drag_step_marks_the_control_of_its_direction_and_a_tiny_one_clears_both(float dx, float dy, bool horizontal, bool vertical)
    {
        // Both controls are first set scrolling along their own axis, so that the tiny step has a
        // state to clear.
        _outerControl.OnDrag(Step(20, 0));
        _innerControl.OnDrag(Step(0, 20));
        if (!horizontal && !vertical)
        {
            _outerControl.OnDrag(Step(dx, dy));
            _innerControl.OnDrag(Step(dx, dy));
            Assert.False(_outerControl.IsScrolling);
            Assert.False(_innerControl.IsScrolling);
            return;
        }
        // Ending the first drags keeps them from deciding the outcome of the step under test.
        _outerControl.OnEndDrag(Step(0, 0));
        _innerControl.OnEndDrag(Step(0, 0));

        // Both controls receive the same step, and only the one whose axis wins may report
        // scrolling. An even step of (5, 5) counts as vertical.
        _outerControl.OnDrag(Step(dx, dy));
        _innerControl.OnDrag(Step(dx, dy));

        Assert.Equal(horizontal, _outerControl.IsScrolling);
        Assert.Equal(vertical, _innerControl.IsScrolling);
    }

    [Fact]
    public void A_horizontal_swipe_through_the_relay_switches_the_inner_list_off_and_back_on_the_frame_after_it_ends()
    {
        Assert.Same(_outer, _relay.SecondScrollToTransmitTo);
        // The step is not purely horizontal: 30 across against 2 up still has to count as a
        // horizontal swipe.
        _relay.OnDrag(Step(30, 2));
        _host.RunFrames(1);
        Assert.False(_inner.Enabled);
        Assert.True(_outer.Enabled);

        _relay.OnEndDrag(Step(0, 0));
        // The list comes back on a later frame, not inside the end-drag call, so a frame must run
        // before the check.
        _host.RunFrames(1);
        Assert.True(_inner.Enabled);
    }

    [Fact]
    public void A_long_drag_to_the_left_turns_the_outer_area_to_the_next_page()
    {
        var snap = _outer.GetComponent<ScrollSnap>()!;
        // The pointer travels from x = 800 to x = 500, which is 300 to the left in a 1000 wide
        // page. The events enter through the inner list's relay, so the page turns only if they
        // reach the outer area.
        _relay.OnBeginDrag(new PointerEventData { PressPosition = new Vector2(800, 500), Position = new Vector2(800, 500) });
        _relay.OnEndDrag(new PointerEventData { PressPosition = new Vector2(800, 500), Position = new Vector2(500, 500) });
        // The turn takes time, so enough frames run for the position to settle on the page.
        _host.RunFrames(120);

        Assert.Equal(1, snap.CurrentPage);
        Assert.Equal(0.5f, _outer.HorizontalNormalizedPosition, 2);
    }

    [Fact]
    public void A_long_list_keeps_a_few_cells_and_fills_each_with_the_item_in_view()
    {
        var source = new NumberedSource();
        _inner.CellSize = 100;
        _inner.ReloadData(source);
        // Ten cells of 100 fill the 1000 high viewport and two more are kept spare. The content is
        // still sized for all the items: 1000 * 100 = 100,000.
        Assert.Equal(12, _inner.Cells.Count);
        Assert.Equal(100_000, _inner.Content!.Size.Y, 0);

        // Scrolling by 50,050 puts the top edge halfway into item 500 (50,050 / 100 = 500.5), so
        // the twelve cells hold items 500 to 511.
        _inner.Content.AnchoredPosition = new Vector2(0, 50_050);
        _host.RunFrames(1);

        Assert.Equal("500", _inner.Cells[0].GameObject.Name);
        Assert.Equal(-50_000, _inner.Cells[0].AnchoredPosition.Y);
        Assert.Equal("511", _inner.Cells[11].GameObject.Name);
        // Twelve fills on loading and twelve after the jump: each cell is filled once more, and
        // the items skipped in between cost nothing.
        Assert.Equal(12 + 12, source.Fills);
    }

    [Fact]
    public void An_endless_list_of_ten_items_a_hundred_apart_wraps_an_item_past_five_hundred()
    {
        var area = Rect("Endless", null, new Vector2(300, 1000));
        var scroll = area.GameObject.AddComponent<ScrollRect>();
        scroll.Viewport = area;
        scroll.Content = Rect("Items", area, new Vector2(300, 1000));
        scroll.Horizontal = false;
        // The items lie at 0, -100 and so on down to -900, so one full turn of the list is 1000
        // long.
        for (var i = 0; i < 10; i++)
            Rect("Item" + i, scroll.Content, new Vector2(300, 100)).AnchoredPosition = new Vector2(0, -100 * i);
        var endless = area.GameObject.AddComponent<CustomInfinityScroll>();
        endless.Init();
        endless.SubscribeScroll();
        Assert.Equal(MovementType.Unrestricted, scroll.MovementType);

        scroll.Content.AnchoredPosition = new Vector2(0, 500);
        // The argument is zero in both calls, so the wrap has to follow from the content's
        // position. At exactly 500 nothing moves yet; the limit must be exceeded.
        endless.OnScroll(Vector2.Zero);
        Assert.Equal(0, scroll.Content.GetChild(0).GetComponent<RectTransform>()!.AnchoredPosition.Y);

        scroll.Content.AnchoredPosition = new Vector2(0, 501);
        endless.OnScroll(Vector2.Zero);
        // The wrap also changes the order of the children, so Item0 is looked up by name. It has
        // moved down by a full turn, from 0 to -1000, just below Item9 at -900.
        var first = (RectTransform)scroll.Content.Children.First(c => c.GameObject.Name == "Item0");
        Assert.Equal(-1000, first.AnchoredPosition.Y);
        Assert.Equal("Item9", scroll.Content.GetChild(0).GameObject.Name);
    }

    [Fact]
    public void An_endless_list_without_a_scroll_rect_reports_and_stays_inactive()
    {
        var endless = new GameObject("Bare").AddComponent<CustomInfinityScroll>();
        // Without a scroll rect the three calls must pass without throwing, and the problem must
        // appear in the host's error list.
        endless.Init();
        endless.SubscribeScroll();
        endless.OnScroll(Vector2.Zero);
        Assert.Contains(_host.Errors, e => e.Message.Contains("no scroll rect", StringComparison.Ordinal));
    }

    private sealed class NumberedSource : IRecyclableScrollSource
    {
        public int Fills { get; private set; }

        public int ItemCount => 1000;

        public RectTransform CreateCell(RectTransform content) => Rect("cell", content, new Vector2(1000, 100));

        /// <summary>
        /// The index becomes the cell's name, which lets the test read which item a cell holds.
        /// </summary>
        public void SetCell(RectTransform cell, int index)
        {
            cell.GameObject.Name = index.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Fills++;
        }
    }
}
