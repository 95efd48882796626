/*
 * Relays a button's clicks as a parameterless event while listening is on. Both constructors only
 * settle which button to use; SetListenState attaches or detaches the private click handler, and
 * that handler asks the predicate before it raises onTriggered.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Engine.UI.Controls;
using Cobbleton.Game.Core.Helpers;

namespace Cobbleton.Game.Core.Triggers;

/// <summary>Fires when a UI button is clicked and the optional predicate allows it.</summary>
public sealed class ButtonTrigger : ITrigger, IListener
{
    private readonly Button? _button;
    private readonly Func<bool>? _isCanTriggerPredicate;

    public ButtonTrigger(Button button, Func<bool>? isCanTriggerPredicate = null)
    {
        _button = button;
        _isCanTriggerPredicate = isCanTriggerPredicate;
    }

    /// <summary>The button found at <paramref name="path"/> below <paramref name="searchRoot"/>.</summary>
    public ButtonTrigger(Transform searchRoot, string path, Func<bool>? isCanTriggerPredicate = null)
    {
        // A failed lookup leaves the button null, which turns SetListenState and SetInteractable
        // into no-ops instead of errors.
        if (Utilites.TryFindUIElement(searchRoot, path, out var found))
            _button = found!.GetComponent<Button>();
        _isCanTriggerPredicate = isCanTriggerPredicate;
    }

    public event Action? onTriggered;

    public void SetListenState(bool state)
    {
        if (_button is null)
            return;
        if (state)
            _button.OnClick.AddListener(OnClick);
        else
            _button.OnClick.RemoveListener(OnClick);
    }

    public void SetInteractable(bool value)
    {
        if (_button is not null)
            _button.Interactable = value;
    }

    private void OnClick()
    {
        // The predicate is asked at each click, not when listening starts, so it judges the state
        // of that moment.
        if (_isCanTriggerPredicate is null || _isCanTriggerPredicate())
            onTriggered?.Invoke();
    }
}
