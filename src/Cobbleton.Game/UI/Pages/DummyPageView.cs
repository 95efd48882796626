using Cobbleton.Game.UI.Views;

namespace Cobbleton.Game.UI.Pages;

/// <summary>The empty page's view.</summary>
public sealed class DummyPageView : UIViewBase<DummyPagePresenter, IDummyPageViewShowParams>;
