using Cobbleton.Game.UI.Elements;
using Cobbleton.Game.UI.Mvp;
using Cobbleton.Game.UI.Service;
using Cobbleton.Game.UI.Views;

namespace Cobbleton.Game.Flow.Background;

/// <summary>The full-screen page kept beneath the main and level pages for the whole run.</summary>
public sealed class BackgroundPage(UIModelBaseFactory modelFactory, UIPresenterBaseFactory presenterFactory)
    : Page<BackgroundPageMainModel, BackgroundPageMainView, BackgroundPageMainPresenter, IBackgroundPageViewShowParams>(modelFactory, presenterFactory);

public sealed class BackgroundPageMainModel(BackgroundPage element) : UIModelBase<BackgroundPage>(element);

public sealed class BackgroundPageMainPresenter(BackgroundPageMainModel model)
    : UIPresenterBase<BackgroundPageMainModel, BackgroundPageMainView, IBackgroundPageViewShowParams>(model);

public interface IBackgroundPageViewShowParams : IUIViewShowParams;

/// <summary>Whether this is the first launch; the page looks the same either way.</summary>
public sealed class BackgroundPageViewShowParams(bool isFirstLaunch) : IBackgroundPageViewShowParams
{
    public bool IsFirstLaunch { get; } = isFirstLaunch;
}
