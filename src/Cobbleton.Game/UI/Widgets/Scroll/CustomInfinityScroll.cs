/*
 * Wraps the items of a scroll area by shifting each one a whole list length when it passes a
 * margin on either side. Init finds the scroll rect and the layout components and must come before
 * SubscribeScroll, which attaches OnScroll. The first scroll after that measures the spacing and
 * switches the layout off, and later scrolls reuse those numbers. After children are added or
 * removed, UpdateItemsCount rereads them and makes the next scroll measure again.
 */
using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.UI;
using Cobbleton.Engine.UI.Controls;
using Cobbleton.Engine.UI.Layout;

namespace Cobbleton.Game.UI.Widgets.Scroll;

/// <summary>
/// Makes a one-direction scroll area endless: once the items have been laid out, the layout is switched off and an
/// item that scrolls more than half the list's length past the area's origin is moved to the other end.
/// An item's place is measured as the content's position plus the item's, both anchored in the area.
/// </summary>
public sealed class CustomInfinityScroll : Component
{
    private ScrollRect? _scrollRect;
    private HorizontalOrVerticalLayoutGroup? _verticalLayoutGroup;
    private HorizontalOrVerticalLayoutGroup? _horizontalLayoutGroup;
    private GridLayoutGroup? _gridLayoutGroup;
    private ContentSizeFitter? _contentSizeFitter;
    private bool _isVertical;
    private bool _isHorizontal;
    private readonly List<RectTransform> _items = new();
    private int _itemCount;
    private float _recordOffsetX;
    private float _recordOffsetY;
    private float _disableMarginX;
    private float _disableMarginY;
    private bool _hasDisabledGridComponents;
    private bool _isScrollSubscribed;

    public void Init()
    {
        _scrollRect = GetComponent<ScrollRect>();
        if (_scrollRect?.Content is not { } content)
        {
            Log.Error($"CustomInfinityScroll on '{GameObject.Name}': no scroll rect with content found.");
            // Left null so that subscribing and scrolling return early.
            _scrollRect = null;
            return;
        }
        // The content has to travel past its own bounds without being held or pulled back, or the
        // list would stop at its ends.
        _scrollRect.MovementType = MovementType.Unrestricted;
        UpdateItemsCount();
        _verticalLayoutGroup = content.GameObject.GetComponent<VerticalLayoutGroup>();
        _horizontalLayoutGroup = content.GameObject.GetComponent<HorizontalLayoutGroup>();
        _gridLayoutGroup = content.GameObject.GetComponent<GridLayoutGroup>();
        _contentSizeFitter = content.GameObject.GetComponent<ContentSizeFitter>();
        _isHorizontal = _scrollRect.Horizontal;
        _isVertical = _scrollRect.Vertical;
        // Only reported: both flags stay set and OnScroll goes on to handle both axes.
        if (_isHorizontal && _isVertical)
            Log.Error($"CustomInfinityScroll on '{GameObject.Name}': scrolling in both directions is not supported.");
    }

    public void UpdateItemsCount()
    {
        _items.Clear();
        if (_scrollRect?.Content is { } content)
            foreach (var child in content.Children)
                if (child is RectTransform item)
                    _items.Add(item);
        // Without content the list is empty and the count 0, which OnScroll treats as nothing to
        // wrap.
        _itemCount = _items.Count;
        _hasDisabledGridComponents = false;
    }

    public void SubscribeScroll()
    {
        // Does nothing until Init has found a scroll rect; the flag keeps OnScroll from being
        // added twice.
        if (_scrollRect is null || _isScrollSubscribed)
            return;
        _isScrollSubscribed = true;
        _scrollRect.OnValueChanged.AddListener(OnScroll);
    }

    public void UnsubscribeScroll()
    {
        _isScrollSubscribed = false;
        _scrollRect?.OnValueChanged.RemoveListener(OnScroll);
    }

    /// <summary>Measures the spacing from the first two items and switches the layout off, which would undo each move.</summary>
    public void DisableGridComponents()
    {
        // Fewer than two items give no spacing to measure; such a list does not wrap.
        if (_itemCount >= 2)
        {
            if (_isVertical)
            {
                // Assumes even spacing, as only the first pair is measured: six items with the
                // first two at Y 0 and -100 give a spacing of 100 and a margin of 100 * 6 * 0.5 =
                // 300.
                _recordOffsetY = MathF.Abs(_items[1].AnchoredPosition.Y - _items[0].AnchoredPosition.Y);
                _disableMarginY = _recordOffsetY * _itemCount * 0.5f;
            }
            if (_isHorizontal)
            {
                _recordOffsetX = MathF.Abs(_items[1].AnchoredPosition.X - _items[0].AnchoredPosition.X);
                _disableMarginX = _recordOffsetX * _itemCount * 0.5f;
            }
        }
        // The layout components go off for short lists too, and any of them may be missing.
        SetEnabled(_verticalLayoutGroup, false);
        SetEnabled(_horizontalLayoutGroup, false);
        SetEnabled(_gridLayoutGroup, false);
        SetEnabled(_contentSizeFitter, false);
        _hasDisabledGridComponents = true;
    }

    public void OnScroll(Vector2 pos)
    {
        if (_scrollRect?.Content is not { } content)
            return;
        // Left until a scroll arrives, because the items must already stand where the layout puts
        // them when the spacing is measured.
        if (!_hasDisabledGridComponents)
            DisableGridComponents();
        if (_itemCount < 2)
            return;
        // Goes through the separate item list, so changing the order of the content's children
        // below does not disturb the loop.
        foreach (var item in _items)
        {
            var p = content.AnchoredPosition + item.AnchoredPosition;
            // The comparison is strict, so an item exactly on the margin stays where it is.
            if (_isHorizontal && p.X > _disableMarginX)
            {
                // A full list length keeps the spacing even: with six items 100 apart, one at 310
                // lands at 310 - 600 = -290, just inside the opposite margin of -300.
                item.AnchoredPosition -= new Vector2(_recordOffsetX * _itemCount, 0);
                // In a row laid out from left to right the item leaving on the right is the last
                // child, so the last child becomes the first.
                content.GetChild(content.ChildCount - 1).SetAsFirstSibling();
            }
            else if (_isHorizontal && p.X < -_disableMarginX)
            {
                item.AnchoredPosition += new Vector2(_recordOffsetX * _itemCount, 0);
                content.GetChild(0).SetAsLastSibling();
            }
            if (_isVertical && p.Y > _disableMarginY)
            {
                // The same shift along Y, checked apart from X.
                item.AnchoredPosition -= new Vector2(0, _recordOffsetY * _itemCount);
                content.GetChild(content.ChildCount - 1).SetAsFirstSibling();
            }
            else if (_isVertical && p.Y < -_disableMarginY)
            {
                item.AnchoredPosition += new Vector2(0, _recordOffsetY * _itemCount);
                content.GetChild(0).SetAsLastSibling();
            }
        }
    }

    private static void SetEnabled(Component? component, bool enabled)
    {
        if (component is not null)
            component.Enabled = enabled;
    }
}
