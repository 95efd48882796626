using Cobbleton.Engine.Core;
using Cobbleton.Game.UI.Elements;
using Cobbleton.Game.UI.Mvp;
using Cobbleton.Game.UI.Service;

namespace Cobbleton.Game.Flow.Loading;

/// <summary>The loading page's presenter: the bar hears the loading steps only while the page is shown.</summary>
public sealed class LoadingPageMainPresenter(LoadingPageMainModel model)
    : UIPresenterBase<LoadingPageMainModel, LoadingPageMainView, LoadingPageViewShowParams>(model)
{
    public static event Action<int>? SetSliderValue;

    /// <summary>Moves the bar by <paramref name="value"/> percent.</summary>
    public static void SetLoadingValue(int value)
    {
        Log.Warning($"[Loading] {value}%");
        SetSliderValue?.Invoke(value);
    }

    public override void SubscribeView(LoadingPageMainView view)
    {
        base.SubscribeView(view);
        SetSliderValue += view.SetSliderValue;
    }

    public override void UnsubscribeView(LoadingPageMainView view)
    {
        base.UnsubscribeView(view);
        SetSliderValue -= view.SetSliderValue;
    }
}
