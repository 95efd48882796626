using Cobbleton.Game.UI.Elements;
using Cobbleton.Game.UI.Mvp;
using Cobbleton.Game.UI.Service;
using Cobbleton.Game.UI.Views;

namespace Cobbleton.Game.Flow.Loading;

/// <summary>The loading page; its view is the "LoadingPage" object the start scene brings under "Canvases".</summary>
public sealed class LoadingPage(UIModelBaseFactory modelFactory, UIPresenterBaseFactory presenterFactory)
    : Page<LoadingPageMainModel, LoadingPageMainView, LoadingPageMainPresenter, LoadingPageViewShowParams>(modelFactory, presenterFactory);

public sealed class LoadingPageMainModel(LoadingPage element) : UIModelBase<LoadingPage>(element);

public sealed class LoadingPageViewShowParams : IUIViewShowParams;
