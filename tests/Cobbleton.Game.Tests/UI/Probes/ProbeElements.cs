using Cobbleton.Engine.Core;
using Cobbleton.Game.UI;
using Cobbleton.Game.UI.Elements;
using Cobbleton.Game.UI.Mvp;
using Cobbleton.Game.UI.Views;

namespace Cobbleton.Game.Tests.UI.Probes;

/// <summary>Binds the probe elements. Each has a view template of its name in the fixtures, except <see cref="GhostPopup"/>.</summary>
public static class ProbeElements
{
    public static void Bind()
    {
        Bind<ProbePopup, ProbePopupView>();
        Bind<MainPage, KeptPageView>();
        Bind<AnimatedPopup, AnimatedPopupView>();
        Bind<StrayHidePopup, StrayHidePopupView>();
        Bind<GhostPopup, GhostPopupView>();
    }

    private static void Bind<TElement, TView>()
        where TElement : UIElement<ProbeModel<TElement>, TView, ProbePresenter<ProbeModel<TElement>, TView>, ProbeShowParams>
        where TView : Component, IUIElementView<ProbeShowParams> =>
        UIElementsInstaller.BindUIElement<TElement, ProbeModel<TElement>, TView, ProbePresenter<ProbeModel<TElement>, TView>, ProbeShowParams>();
}

/// <summary>A popup without animations.</summary>
public sealed class ProbePopup(UIModelBaseFactory models, UIPresenterBaseFactory presenters)
    : Popup<ProbeModel<ProbePopup>, ProbePopupView, ProbePresenter<ProbeModel<ProbePopup>, ProbePopupView>, ProbeShowParams>(models, presenters);

public sealed class ProbePopupView : UIViewBase<ProbePresenter<ProbeModel<ProbePopup>, ProbePopupView>, ProbeShowParams>;

/// <summary>A page named as the main page, whose view is kept on hide.</summary>
public sealed class MainPage(UIModelBaseFactory models, UIPresenterBaseFactory presenters)
    : Page<ProbeModel<MainPage>, KeptPageView, ProbePresenter<ProbeModel<MainPage>, KeptPageView>, ProbeShowParams>(models, presenters);

public sealed class KeptPageView : UIViewBase<ProbePresenter<ProbeModel<MainPage>, KeptPageView>, ProbeShowParams>;

/// <summary>A popup with "Show" and "Hide" states of a quarter second each.</summary>
public sealed class AnimatedPopup(UIModelBaseFactory models, UIPresenterBaseFactory presenters)
    : Popup<ProbeModel<AnimatedPopup>, AnimatedPopupView, ProbePresenter<ProbeModel<AnimatedPopup>, AnimatedPopupView>, ProbeShowParams>(models, presenters);

public sealed class AnimatedPopupView : UIViewBase<ProbePresenter<ProbeModel<AnimatedPopup>, AnimatedPopupView>, ProbeShowParams>;

/// <summary>A popup whose "Hide" clip plays in a state of another name, so playing "Hide" enters nothing.</summary>
public sealed class StrayHidePopup(UIModelBaseFactory models, UIPresenterBaseFactory presenters)
    : Popup<ProbeModel<StrayHidePopup>, StrayHidePopupView, ProbePresenter<ProbeModel<StrayHidePopup>, StrayHidePopupView>, ProbeShowParams>(models, presenters);

public sealed class StrayHidePopupView : UIViewBase<ProbePresenter<ProbeModel<StrayHidePopup>, StrayHidePopupView>, ProbeShowParams>;

/// <summary>A popup without a view template.</summary>
public sealed class GhostPopup(UIModelBaseFactory models, UIPresenterBaseFactory presenters)
    : Popup<ProbeModel<GhostPopup>, GhostPopupView, ProbePresenter<ProbeModel<GhostPopup>, GhostPopupView>, ProbeShowParams>(models, presenters);

public sealed class GhostPopupView : UIViewBase<ProbePresenter<ProbeModel<GhostPopup>, GhostPopupView>, ProbeShowParams>;
