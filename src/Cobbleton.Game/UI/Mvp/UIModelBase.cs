using Cobbleton.Game.UI.Service;

namespace Cobbleton.Game.UI.Mvp;

/// <summary>The base of an element's model: it knows the element it belongs to.</summary>
public abstract class UIModelBase<TUIElement> : ModelBase, IUIModel
    where TUIElement : IUIElement
{
    protected readonly TUIElement _uiElement;

    protected UIModelBase(TUIElement uiElement) => _uiElement = uiElement;

    public IUIElement UIElement => _uiElement;
}
