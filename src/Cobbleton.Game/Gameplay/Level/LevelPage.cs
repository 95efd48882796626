using Cobbleton.Game.UI.Elements;
using Cobbleton.Game.UI.Mvp;
using Cobbleton.Game.UI.Service;
using Cobbleton.Game.UI.Views;

namespace Cobbleton.Game.Gameplay.Level;

/// <summary>The page shown while the merge gameplay runs; its view stays loaded between visits.</summary>
public sealed class LevelPage(UIModelBaseFactory modelFactory, UIPresenterBaseFactory presenterFactory)
    : Page<LevelPageModel, LevelPageView, LevelPagePresenter, ILevelPageViewShowParams>(modelFactory, presenterFactory);

public sealed class LevelPageModel(LevelPage element) : UIModelBase<LevelPage>(element);

public interface ILevelPageViewShowParams : IUIViewShowParams;

public sealed class LevelPageViewShowParams : ILevelPageViewShowParams;
