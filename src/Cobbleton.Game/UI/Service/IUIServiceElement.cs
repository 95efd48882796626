using Cobbleton.Engine.Core;

namespace Cobbleton.Game.UI.Service;

/// <summary>What the UI service drives on an element: binding its view, showing, hiding and the per-frame update.</summary>
public interface IUIServiceElement : IUIElement
{
    bool IsElementInitialized { get; }

    /// <summary>Binds the element's view, or creates it inactive under <paramref name="viewContainer"/>.</summary>
    Task Init(Transform viewContainer);

    Task Hide();

    void Update();

    /// <summary>Whether the element has a view whose object is active in the hierarchy.</summary>
    bool GetActiveState();

    bool IsAnimPlaying();

    /// <summary>Shows the view; the two callbacks would show and hide the loading popup around a slow load.</summary>
    Task Show(Transform viewContainer, Func<Task<IUIElement>> showLoadingTask, Func<Task<IUIElement>> hideLoadingTask, IUIViewShowParams? parameters);
}

/// <summary>An element whose show takes parameters of <typeparamref name="TViewShowParams"/>.</summary>
public interface IUIServiceElement<in TViewShowParams> : IUIServiceElement
    where TViewShowParams : IUIViewShowParams
{
    Task Show(Transform viewContainer, Func<Task<IUIElement>> showLoadingTask, Func<Task<IUIElement>> hideLoadingTask, TViewShowParams? parameters);
}
