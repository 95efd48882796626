using Cobbleton.Game.UI.Views;

namespace Cobbleton.Game.Flow.Pages;

/// <summary>The main page's view; the map itself is drawn by the gameplay's cameras.</summary>
public sealed class MainPageView : UIViewBase<MainPagePresenter, IMainPageViewShowParams>;
