using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.UI.Events;

namespace Cobbleton.Game.UI.Widgets.Scroll;

/// <summary>
/// Switches one scroller off while a drag clearly belongs to another, and back on the frame after it stops. The
/// subclass says which drags count as scrolling the other way.
/// </summary>
public abstract class ScrollSwitchControl<TScroll> : Component, IDragHandler, IEndDragHandler
    where TScroll : Component
{
    private bool _isScrolling;
    private TScroll? _scroll2;
    private bool _scroll2Enabled;

    public bool IsScrolling => _isScrolling;

    public void Init(TScroll? scroll)
    {
        _scroll2 = scroll;
        _scroll2Enabled = scroll?.Enabled ?? false;
    }

    public void OnDrag(PointerEventData eventData)
    {
        var delta = eventData.Delta;
        if (delta.Length() <= 0.01f)
            _isScrolling = false;
        else if (Decide(delta) is { } scrolling)
            _isScrolling = scrolling;
    }

    public void OnEndDrag(PointerEventData eventData) => _isScrolling = false;

    protected override void Update()
    {
        if (_scroll2 is null)
            return;
        if (_isScrolling && _scroll2Enabled)
        {
            _scroll2.Enabled = false;
            _scroll2Enabled = false;
        }
        else if (!_isScrolling && !_scroll2Enabled)
        {
            _scroll2.Enabled = true;
            _scroll2Enabled = true;
        }
    }

    /// <summary>For a drag step longer than 0.01: true or false to set or clear the mark, null to leave it.</summary>
    protected abstract bool? Decide(Vector2 delta);
}
