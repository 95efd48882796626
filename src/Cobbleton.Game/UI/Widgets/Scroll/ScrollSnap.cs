using Cobbleton.Engine.Core;
using Cobbleton.Engine.UI.Controls;
using Cobbleton.Engine.UI.Events;

namespace Cobbleton.Game.UI.Widgets.Scroll;

/// <summary>
/// Pages a horizontal scroll area: each child of the content is a page. A drag that ends more than
/// <see cref="PageThreshold"/> of a page away (or flicked) moves one page that way; otherwise the page springs back.
/// </summary>
public sealed class ScrollSnap : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private ScrollRect? _scroll;
    private float _dragStart;
    private float? _target;

    /// <summary>The share of a page a drag must cover to turn it.</summary>
    public float PageThreshold { get; set; } = 0.2f;

    /// <summary>Per second, the share of the way left to the page that the content covers.</summary>
    public float SnapSpeed { get; set; } = 10f;

    public int CurrentPage { get; private set; }

    public event Action<int>? OnPageChanged;

    private int PageCount => Scroll?.Content?.ChildCount ?? 0;

    private ScrollRect? Scroll => _scroll ??= GetComponent<ScrollRect>();

    public void GoToPage(int page)
    {
        if (PageCount == 0)
            return;
        page = Math.Clamp(page, 0, PageCount - 1);
        _target = PageCount > 1 ? page / (float)(PageCount - 1) : 0f;
        if (page != CurrentPage)
        {
            CurrentPage = page;
            OnPageChanged?.Invoke(page);
        }
    }

    public void OnBeginDrag(PointerEventData data)
    {
        _target = null;
        _dragStart = data.PressPosition.X;
    }

    public void OnDrag(PointerEventData data) { }

    public void OnEndDrag(PointerEventData data)
    {
        if (Scroll?.Viewport is not { } viewport)
            return;
        var moved = data.Position.X - _dragStart;
        var page = CurrentPage;
        // The content follows the finger, so a drag to the left shows the next page.
        if (MathF.Abs(moved) > viewport.Size.X * PageThreshold)
            page += moved < 0 ? 1 : -1;
        GoToPage(page);
    }

    protected override void LateUpdate()
    {
        if (_target is not { } target || Scroll is not { IsDragging: false } scroll)
            return;
        scroll.StopMovement();
        var current = scroll.HorizontalNormalizedPosition;
        var next = current + ((target - current) * Math.Clamp(GameObject.World.Time.UnscaledDeltaTime * SnapSpeed, 0f, 1f));
        if (MathF.Abs(target - next) < 0.001f)
        {
            next = target;
            _target = null;
        }
        scroll.HorizontalNormalizedPosition = next;
    }
}
