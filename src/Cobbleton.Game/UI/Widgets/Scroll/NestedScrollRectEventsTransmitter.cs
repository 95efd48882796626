/*
 * Passes the drag events that reach the inner list on to an outer scroll area and its pager. Start
 * looks up the outer area if none was set and links the switch controls on both sides to each
 * other's lists. From then on each drag callback forwards its event data, skipping whatever was
 * not found.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Engine.UI.Controls;
using Cobbleton.Engine.UI.Events;

namespace Cobbleton.Game.UI.Widgets.Scroll;

/// <summary>
/// Lets a drag that starts on an inner list also move the outer scroll area around it (and its pager), while the two
/// switch controls decide which of them may move. Without an outer scroll area it does nothing.
/// </summary>
public sealed class NestedScrollRectEventsTransmitter : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private ScrollRect? _secondScrollToTransmitTo;
    private ScrollSnap? _snap;
    private ScrollControl? _scrollControl;
    private ScrollRectControl? _scrollControl1;

    /// <summary>
    /// Set it before Start if the outer area is known: the pager follows each change, but the
    /// switch controls are linked only in Start.
    /// </summary>
    public ScrollRect? SecondScrollToTransmitTo
    {
        get => _secondScrollToTransmitTo;
        set
        {
            if (_secondScrollToTransmitTo == value)
                return;
            _secondScrollToTransmitTo = value;
            _snap = value?.GetComponent<ScrollSnap>();
        }
    }

    protected override void Start()
    {
        _scrollControl1 = GetComponent<ScrollRectControl>();
        if (_secondScrollToTransmitTo is null)
        {
            // Begins at the parent, so a scroll area on this same object is not taken for the
            // outer one, and stops at the nearest match; the setter fetches the pager too.
            for (var node = Transform.Parent; node is not null && _secondScrollToTransmitTo is null; node = node.Parent)
                SecondScrollToTransmitTo = node.GameObject.GetComponent<ScrollRect>();
        }
        else
            _snap = _secondScrollToTransmitTo.GetComponent<ScrollSnap>();
        if (_secondScrollToTransmitTo is null)
        {
            Log.Warning($"'{GameObject.Name}' has no outer scroll area to pass its drags to.");
            return;
        }
        _scrollControl = _secondScrollToTransmitTo.GetComponent<ScrollControl>();
        _scrollControl?.Init(GetComponent<RecyclableScrollView>());
        _scrollControl1?.Init(_secondScrollToTransmitTo);
    }

    public void OnInitializePotentialDrag(PointerEventData data) => _secondScrollToTransmitTo?.OnInitializePotentialDrag(data);

    public void OnBeginDrag(PointerEventData data)
    {
        _secondScrollToTransmitTo?.OnBeginDrag(data);
        _snap?.OnBeginDrag(data);
    }

    public void OnDrag(PointerEventData data)
    {
        // The control gets the event first, so whatever it switches is in place when the outer
        // area handles the same movement.
        _scrollControl?.OnDrag(data);
        _secondScrollToTransmitTo?.OnDrag(data);
        _snap?.OnDrag(data);
    }

    public void OnEndDrag(PointerEventData data)
    {
        // Same order as in OnDrag: control, outer area, then pager.
        _scrollControl?.OnEndDrag(data);
        _secondScrollToTransmitTo?.OnEndDrag(data);
        _snap?.OnEndDrag(data);
    }
}
