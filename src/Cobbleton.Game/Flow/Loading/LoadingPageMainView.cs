using Cobbleton.Game.UI.Progress;
using Cobbleton.Game.UI.Views;

namespace Cobbleton.Game.Flow.Loading;

/// <summary>The loading page's view with its progress bar.</summary>
public sealed class LoadingPageMainView : UIViewBase<LoadingPageMainPresenter, LoadingPageViewShowParams>
{
    public LoadingPanel? loadingPanel;

    public void SetSliderValue(int value) => loadingPanel?.AddSliderValue(value);
}
