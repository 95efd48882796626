using Cobbleton.Game.UI.Elements;
using Cobbleton.Game.UI.Mvp;
using Cobbleton.Game.UI.Service;

namespace Cobbleton.Game.UI.Pages;

/// <summary>An empty page: the main page of the launch state, before any real page is shown.</summary>
public sealed class DummyPage : Page<DummyPageModel, DummyPageView, DummyPagePresenter, IDummyPageViewShowParams>
{
    public DummyPage(UIModelBaseFactory modelFactory, UIPresenterBaseFactory presenterBaseFactory)
        : base(modelFactory, presenterBaseFactory) { }
}

/// <summary>The empty page's model.</summary>
public sealed class DummyPageModel : UIModelBase<DummyPage>
{
    public DummyPageModel(DummyPage uiElement)
        : base(uiElement) { }
}

/// <summary>The empty page's presenter.</summary>
public sealed class DummyPagePresenter : UIPresenterBase<DummyPageModel, DummyPageView, IDummyPageViewShowParams>
{
    public DummyPagePresenter(DummyPageModel model)
        : base(model) { }
}

/// <summary>Marks the empty page's show parameters.</summary>
public interface IDummyPageViewShowParams : IUIViewShowParams;

/// <summary>The empty page's show parameters; they carry nothing.</summary>
public sealed class DummyPageViewShowParams : IDummyPageViewShowParams;
