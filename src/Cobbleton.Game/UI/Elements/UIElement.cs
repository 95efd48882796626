using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Assets;
using Cobbleton.Game.Core.Helpers;
using Cobbleton.Game.UI.Mvp;
using Cobbleton.Game.UI.Service;
using Cobbleton.Game.UI.Views;

namespace Cobbleton.Game.UI.Elements;

/// <summary>
/// A page or popup: one object tying a model, a presenter and a view of its own kinds, driven by the UI service.
/// The element owns its view: it binds one found in the scene or loads one by key, and releases a loaded one on hide.
/// </summary>
public abstract class UIElement<TModel, TView, TPresenter, TViewShowParams> : IUIServiceElement<TViewShowParams>
    where TModel : class, IUIModel
    where TView : Component, IUIElementView<TViewShowParams>
    where TPresenter : class, IUIPresenter<TView, TViewShowParams>
    where TViewShowParams : IUIViewShowParams
{
    private readonly UIModelBaseFactory _modelFactory;
    private readonly UIPresenterBaseFactory _uiPresenterBaseFactory;
    private TModel? _model;
    private TPresenter? _presenter;
    private TView? _view;
    private bool _isReferenceLoaded;

    // The element is one instance for the run, so this is the one container of its kind.
    private Transform? _viewContainer;

    protected UIElement(UIModelBaseFactory modelFactory, UIPresenterBaseFactory presenterBaseFactory)
    {
        _modelFactory = modelFactory;
        _uiPresenterBaseFactory = presenterBaseFactory;
    }

    public string Key => GetType().Name;

    public bool IsElementInitialized => false;

    public TModel Model => _model ??= _modelFactory.Create<TModel>(this) ?? throw new InvalidOperationException($"{Key} has no model of {typeof(TModel).Name}.");

    public TPresenter Presenter => _presenter ??= _uiPresenterBaseFactory.Create<TPresenter>(Model) ?? throw new InvalidOperationException($"{Key} has no presenter of {typeof(TPresenter).Name}.");

    public async Task Init(Transform viewContainer)
    {
        if (Key is "LoadingPage" or "UILoadingPopup")
        {
            BindSceneView();
            return;
        }
        await CreateView(viewContainer);
    }

    Task IUIServiceElement.Show(Transform viewContainer, Func<Task<IUIElement>> showLoadingTask, Func<Task<IUIElement>> hideLoadingTask, IUIViewShowParams? parameters) =>
        Show(viewContainer, showLoadingTask, hideLoadingTask, parameters is TViewShowParams typed ? typed : default);

    /// <summary>Loads the view when there is none, lets the presenter hear it and prepare, and shows it.</summary>
    public virtual async Task Show(Transform viewContainer, Func<Task<IUIElement>> showLoadingTask, Func<Task<IUIElement>> hideLoadingTask, TViewShowParams? parameters)
    {
        if (!TryGetView(out var view))
            view = await CreateView(viewContainer);
        var presenter = Presenter;
        presenter.SubscribeView(view);
        ViewEvents.Attach(view, presenter);
        try
        {
            await presenter.PreViewShow(view, parameters);
            await view.Show(parameters);
        }
        catch
        {
            // A failed show leaves no trace: the presenter stops hearing the view and the view is off again.
            presenter.UnsubscribeView(view);
            ViewEvents.Detach(view, presenter);
            if (!view.IsDestroyed)
                view.GameObject.SetActive(false);
            throw;
        }
    }

    /// <summary>Hides the view; a view loaded by key is released afterwards, except that of the level and main pages.</summary>
    public async Task Hide()
    {
        if (!TryGetView(out var view))
            throw new InvalidOperationException($"{Key} has no view to hide.");
        var presenter = Presenter;
        try
        {
            await view.Hide();
        }
        finally
        {
            presenter.UnsubscribeView(view);
            ViewEvents.Detach(view, presenter);
        }
        if (!_isReferenceLoaded || Key is "LevelPage" or "MainPage")
            return;
        view.OnDestroying();
        AddressablesManager.Release<GameObject>(view.GameObject);
        presenter.OnViewDestroyed();
        _view = null;
    }

    public void Update()
    {
        if (_view is not null)
            ((IUIElementView)_view).Update();
    }

    public bool GetActiveState() => TryGetView(out var view) && view.GetActiveState();

    public bool IsAnimPlaying() => TryGetView(out var view) && view.IsAnimPlaying;

    public bool TryGetView([MaybeNullWhen(false)] out TView view)
    {
        view = _view;
        return view is { IsDestroyed: false };
    }

    /// <summary>Instantiates the view's template (key <see cref="Key"/>) under the container and binds it.</summary>
    protected async Task<TView> CreateView(Transform viewContainer)
    {
        var go = await AddressablesManager.LoadAwaitable<GameObject>(Key, viewContainer)
            ?? throw new InvalidOperationException($"The view template '{Key}' could not be loaded.");
        go.Transform.SetParent(viewContainer, keepWorldPosition: false);
        go.Name = Key;
        _isReferenceLoaded = true;
        try
        {
            var view = ViewOf(go);
            InitializeView(view);
            return view;
        }
        catch
        {
            _view = null;
            AddressablesManager.Release<GameObject>(go);
            throw;
        }
    }

    /// <summary>Binds a loaded view and puts it at the container's origin.</summary>
    protected void InitializeView(TView view)
    {
        // Placed after binding, which switches the object off: a root canvas that is on drives its own rectangle.
        Bind(view);
        var transform = view.Transform;
        transform.LocalPosition = Vector3.Zero;
        transform.LocalScale = Vector3.One;
        transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Takes the view object of this key under "Canvases" as it stands; without one, the first show loads it.</summary>
    private void BindSceneView()
    {
        if (_viewContainer is not { IsDestroyed: false })
            _viewContainer = UISceneObjects.FindCanvases();
        if (!Utilites.TryFindUIElement(_viewContainer, Key, out var go))
            return;
        Bind(ViewOf(go!));
    }

    private void Bind(TView view)
    {
        _view = view;
        if (view is not IUIViewWithPresenter<TPresenter> bindable)
            throw new InvalidOperationException($"The view {view.GetType().Name} of {Key} cannot be bound to a {typeof(TPresenter).Name}.");
        var presenter = Presenter;
        bindable.Init(presenter);
        presenter.SubscribeView(view);
        presenter.OnViewCreated(view);
        presenter.UnsubscribeView(view);
    }

    private TView ViewOf(GameObject go) =>
        go.GetComponent<TView>() ?? throw new InvalidOperationException($"The view object '{go.Name}' of {Key} has no {typeof(TView).Name}.");
}
