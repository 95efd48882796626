using Cobbleton.Engine.UI.Events;

namespace Cobbleton.Engine.UI.Controls;

/// <summary>A control that raises <see cref="OnClick"/> when it is pressed and released without a drag.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData data)
    {
        if (IsActiveAndEnabled && IsInteractable())
            OnClick.Invoke();
    }
}
