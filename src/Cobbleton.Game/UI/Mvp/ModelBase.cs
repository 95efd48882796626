using Cobbleton.Game.UI.Service;

namespace Cobbleton.Game.UI.Mvp;

/// <summary>Marks the model side of a model, view and presenter triple.</summary>
public interface IModel;

/// <summary>The empty base of models.</summary>
public abstract class ModelBase : IModel;

/// <summary>A model that belongs to a UI element.</summary>
public interface IUIModel : IModel
{
    IUIElement UIElement { get; }
}
