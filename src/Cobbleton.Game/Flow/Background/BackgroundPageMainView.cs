using Cobbleton.Game.UI.Views;

namespace Cobbleton.Game.Flow.Background;

/// <summary>The background page's view; its look is its template.</summary>
public sealed class BackgroundPageMainView : UIViewBase<BackgroundPageMainPresenter, IBackgroundPageViewShowParams>;
