namespace Cobbleton.Game.UI.Mvp;

/// <summary>Marks the view side of a model, view and presenter triple.</summary>
public interface IView;

/// <summary>Marks a view of the UI.</summary>
public interface IUIView : IView;

/// <summary>A view that its element binds to the element's presenter.</summary>
public interface IUIViewWithPresenter<in TPresenter>
{
    void Init(TPresenter presenter);
}
