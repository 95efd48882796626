using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Input;
using Cobbleton.Engine.UI;
using Cobbleton.Game.Core.Events;
using Cobbleton.Game.Gameplay.Configs;

namespace Cobbleton.Game.Flow.Swipe;

/// <summary>
/// Turns a horizontal drag of the pointer into one swipe event, checked once a frame while listening. The vector
/// runs from the pointer back to the press, so a drag to the left raises <see cref="SwipeRight"/>. One press
/// raises at most one swipe.
/// </summary>
public sealed class SwipeController : IEventListener<EventUpdate>
{
    private const float ZeroLength = 0.00001f;

    private readonly float _swipeLength;
    private RectTransform? _rect;
    private Func<bool>? _cancellationPredicate;
    private Vector3 _pressPosition;
    private Vector3 _swipe;
    private bool _isSwipe;

    public SwipeController(GameConfig gameConfig) => _swipeLength = gameConfig.swipeLength;

    public event Action? SwipeLeft;

    public event Action? SwipeRight;

    public void StartListen()
    {
        _isSwipe = false;
        EventSystem.Subscribe(this);
    }

    public void StopListen()
    {
        _isSwipe = false;
        EventSystem.Unsubscribe(this);
    }

    /// <summary>The area the pointer must be in while it swipes.</summary>
    public void SetRect(RectTransform rect) => _rect = rect;

    /// <summary>While this says true, a drag ends without a swipe.</summary>
    public void SetCancellationPredicate(Func<bool> predicate) => _cancellationPredicate = predicate;

    public void OnEvent(EventUpdate evnt)
    {
        if (World.Current.TryGet<InputSystem>() is { } input)
            Check(input);
    }

    private void Check(InputSystem input)
    {
        var position = new Vector3(input.PointerPosition, 0f);
        if (input.PointerWentDown)
        {
            _pressPosition = position;
            _isSwipe = true;
        }
        else if (!_isSwipe)
            return;
        if (!input.IsPointerHeld)
            return;
        // The rectangle's canvas projects through the UI camera.
        if (_rect is not null && !_rect.ContainsScreenPoint(input.PointerPosition))
            return;
        _swipe = _pressPosition - position;
        if (MathF.Abs(_swipe.X) <= _swipeLength)
            return;
        if (_cancellationPredicate?.Invoke() == true)
        {
            _isSwipe = false;
            return;
        }
        var direction = _swipe.Length() <= ZeroLength ? Vector3.Zero : Vector3.Normalize(_swipe);
        if (direction.X > 0f)
            SwipeRight?.Invoke();
        else if (direction.X < 0f)
            SwipeLeft?.Invoke();
        else
            return;
        _isSwipe = false;
    }
}
