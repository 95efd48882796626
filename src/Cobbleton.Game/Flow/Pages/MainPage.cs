/*
 * Declares the main page's element, model, presenter and show parameters, which add no members to
 * their UI base classes. The page, its view and its presenter are typed on an interface for the
 * parameters, so another class implementing it fits without changing them.
 */
using Cobbleton.Game.UI.Elements;
using Cobbleton.Game.UI.Mvp;
using Cobbleton.Game.UI.Service;
using Cobbleton.Game.UI.Views;

namespace Cobbleton.Game.Flow.Pages;

/// <summary>The page of the mall map; its view stays loaded between visits.</summary>
public sealed class MainPage(UIModelBaseFactory modelFactory, UIPresenterBaseFactory presenterFactory)
    : Page<MainPageModel, MainPageView, MainPagePresenter, IMainPageViewShowParams>(modelFactory, presenterFactory);

public sealed class MainPageModel(MainPage element) : UIModelBase<MainPage>(element);

public sealed class MainPagePresenter(MainPageModel model) : UIPresenterBase<MainPageModel, MainPageView, IMainPageViewShowParams>(model);

public interface IMainPageViewShowParams : IUIViewShowParams;

public sealed class MainPageViewShowParams : IMainPageViewShowParams;
